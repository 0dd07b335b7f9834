/*
 * Launches whole races through RaceFixture and reads the clock that the race's RaceRecords
 * component holds, in career, multiplayer and free drive. The tests step the host in game seconds
 * and compare the clock with the game's own time. To prove that a clock has stopped, they read it,
 * step one second more and expect the same value.
 */
using Skyway.Game.race;

namespace Skyway.Game.Tests.race;

public sealed class RaceClockTests
{
    private static RaceRecords Records(RaceFixture game) => game.Race.GetComponent<RaceRecords>()!;

    [Fact]
    public void The_clock_counts_game_time_from_the_start_through_slow_motion_and_stands_at_the_finish()
    {
        using var game = new RaceFixture().Launch("career:1:3");
        var clock = Records(game).RaceClock;
        double start = game.Clock.Time;

        game.Host.StepSeconds(1.5f);
        Assert.InRange(clock.Seconds, game.Clock.Time - start - 0.04, game.Clock.Time - start + 0.02);
        Assert.True(Records(game).clockLabel!.SceneObject.ActiveInHierarchy);

        game.EnterWithCar("lerpcamtrue");
        Assert.Equal(0.35f, game.Clock.TimeScale);
        double before = clock.Seconds, real = game.Clock.UnscaledTime;
        // StepSeconds counts game time, so one second at a scale of 0.35 takes about 1 / 0.35 =
        // 2.86 s of real time. The bound of 2.5 below rests on that.
        game.Host.StepSeconds(1f);
        Assert.InRange(clock.Seconds - before, 0.98, 1.04);
        Assert.True(game.Clock.UnscaledTime - real > 2.5, "slow motion took longer in real time");

        // Still in slow motion: the touch shows at the next fixed step.
        game.EnterWithCar("Finish");
        game.Host.StepUntil("the touch stops the clock", () => clock.Stopped, 10);
        double finished = clock.Seconds;
        game.Host.StepSeconds(1f);
        Assert.True(game.Race.LevelCompletePanel.ActiveSelf);
        Assert.Equal(finished, clock.Seconds);
        Assert.Equal(finished, Records(game).Outcome!.Value.Time);
        // The running clock shows whole tenths, as a stopwatch does.
        Assert.Equal("0:" + (Math.Floor(finished * 10) / 10).ToString("00.0", System.Globalization.CultureInfo.InvariantCulture), Records(game).clockLabel!.Text);
    }

    [Fact]
    public void In_multiplayer_the_clock_waits_for_the_countdown()
    {
        using var game = new RaceFixture().Launch("multi:2:0");
        var clock = Records(game).RaceClock;

        game.Host.StepSeconds(7.9f);
        Assert.False(clock.Started);
        Assert.Equal(0, clock.Steps);
        Assert.Equal("0:00.0", Records(game).clockLabel!.Text);

        // This brings the total to 8.5 s. A reading of 0.3 to 0.6 s then puts the clock's start
        // between 7.9 and 8.2 s after launch.
        game.Host.StepSeconds(0.6f);
        Assert.True(game.Race.controler_buttons.ActiveSelf);
        Assert.InRange(clock.Seconds, 0.3, 0.6);
    }

    [Fact]
    public void Free_drive_keeps_its_own_timer_and_shows_no_race_clock_but_a_crash_stops_it()
    {
        using var game = new RaceFixture().Launch("free");
        Assert.False(Records(game).clockLabel!.SceneObject.ActiveInHierarchy);
        Assert.True(game.Race.timer.ActiveInHierarchy);

        game.Host.StepSeconds(1f);
        game.EnterWithCar("Crash");
        game.Host.StepSeconds(2f);
        Assert.True(game.Race.levelFailPanel.ActiveSelf);
        double failed = Records(game).RaceClock.Seconds;
        game.Host.StepSeconds(1f);
        Assert.Equal(failed, Records(game).RaceClock.Seconds);
        Assert.Null(Records(game).Book.Get("free"));
    }
}
