/*
 * Checks that a race is timed only while the player can drive. RaceRecords holds the race clock:
 * it starts when the car drives off and stands still during a pause. The car itself is held by the
 * pause and, in multiplayer, until the countdown ends. The last two tests cover RaceTimes, which
 * turns seconds into text, with tenths in Running and hundredths in Format.
 */
using System.Numerics;
using Skyway.Engine.Input;
using Skyway.Engine.Physics;
using Skyway.Game.race;
using Skyway.Game.records;

namespace Skyway.Game.Tests.race;

public sealed class FairTimeTests
{
    private static RaceRecords Records(RaceFixture game) => game.Race.GetComponent<RaceRecords>()!;

    /// <summary>
    /// Drops the height, so that a car settling or riding a slope does not count as having driven.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Fact]
    public void The_pause_panel_holds_the_car_where_it_stands_with_the_clock_and_lets_it_go_on_as_it_was()
    {
        using var game = new RaceFixture().Launch("career:1:3");
        game.Host.HoldKey(Key.UpArrow);
        game.Host.StepSeconds(1.5f);
        var body = game.Car.GetComponent<Rigidbody>()!;
        var before = body.Velocity;
        Assert.True(before.Length() > 5f, $"the car drives off ({before.Length()} m/s)");

        game.Race.Pause();
        // Place and clock are read after Pause, so they are the values the pause must keep.
        var held = game.Car.Transform.Position;
        double clock = Records(game).RaceClock.Seconds;
        // Thirty real seconds behind the panel, the throttle still down: three of the world's seconds.
        game.Host.StepSeconds(3f);
        Assert.True(Vector3.Distance(held, game.Car.Transform.Position) < 0.001f, $"the car moved to {game.Car.Transform.Position} from {held}");
        Assert.Equal(clock, Records(game).RaceClock.Seconds);
        Assert.False(game.Race.levelFailPanel.ActiveSelf);

        game.Race.Resume();
        // No step has run since Resume, so Resume itself must already have given the car its old
        // velocity back.
        Assert.True(Vector3.Distance(before, body.Velocity) < 0.05f, $"resumed at {body.Velocity}, paused at {before}");
        game.Host.StepSeconds(0.5f);
        Assert.True(Flat(game.Car.Transform.Position - held).Length() > 3f, "the car drives on after the pause");
        // Half a second of driving was stepped; the bound leaves 0.05 for frame rounding.
        Assert.True(Records(game).RaceClock.Seconds > clock + 0.45);
    }

    [Fact]
    public void No_key_drives_the_car_before_the_countdown_releases_a_multiplayer_race()
    {
        using var game = new RaceFixture().Launch("multi:2:0");
        var start = game.Car.Transform.Position;
        game.Host.HoldKey(Key.UpArrow);
        game.Host.HoldKey(Key.LeftArrow);
        // Stops half a second short of the eight-second countdown, with throttle and steering both
        // held.
        game.Host.StepSeconds(7.5f);
        Assert.False(game.Race.controler_buttons.ActiveSelf);
        Assert.True(Flat(game.Car.Transform.Position - start).Length() < 0.05f, $"the car crept to {game.Car.Transform.Position}");

        game.Host.ReleaseKey(Key.LeftArrow);
        // This makes nine seconds in all. The throttle was never let go, so it must work without a
        // fresh press, and about one second is left to cover the two metres.
        game.Host.StepSeconds(1.5f);
        Assert.True(game.Race.controler_buttons.ActiveSelf);
        Assert.True(Flat(game.Car.Transform.Position - start).Length() > 2f, "the held throttle drives once the race is released");
    }

    [Theory]
    [InlineData("career:1:3")]
    [InlineData("free")]
    public void Reading_the_hint_before_driving_off_costs_no_time(string race)
    {
        using var game = new RaceFixture().Launch(race);
        var clock = Records(game).RaceClock;
        game.Host.StepSeconds(4f);
        Assert.False(clock.Started);
        // No steps may have been counted either, so the wait cannot turn up in the time later.
        Assert.Equal(0, clock.Steps);

        game.Host.HoldKey(Key.UpArrow);
        game.Host.StepUntil("the car drives off", () => clock.Started, 30);
        double off = game.Clock.Time;
        game.Host.StepSeconds(2f);
        // StepUntil returns after the frame in which the clock started, so the two times can
        // differ by a frame or so; the uneven bounds allow for that.
        Assert.InRange(clock.Seconds, game.Clock.Time - off - 0.02, game.Clock.Time - off + 0.04);
    }

    /// <summary>
    /// Digits are cut, not rounded: 3599.99 stays 59:59.9 and does not become an hour. 3725.36 is
    /// 3600 + 120 + 5.36, so it reads 1:02:05.3 or 1:02:05.36, with the minutes padded once hours
    /// show.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0:00.0", "0:00.00")]
    [InlineData(599.94, "9:59.9", "9:59.94")]
    [InlineData(600.0, "10:00.0", "10:00.00")]
    [InlineData(3599.99, "59:59.9", "59:59.99")]
    [InlineData(3600.0, "1:00:00.0", "1:00:00.00")]
    [InlineData(3725.36, "1:02:05.3", "1:02:05.36")]
    [InlineData(40000.0, "11:06:40.0", "11:06:40.00")]
    public void The_clock_reads_on_past_ten_minutes_with_hours_from_the_first_hour(double seconds, string running, string record)
    {
        Assert.Equal(running, RaceTimes.Running(seconds));
        Assert.Equal(record, RaceTimes.Format(seconds));
    }

    [Fact]
    public void Past_ten_minutes_the_running_clock_makes_a_minute_of_texts_at_once_and_nothing_while_it_ticks()
    {
        // Fills the texts for the whole minute from 12:00 before the count of bytes is taken. The
        // loop runs from 12:34.0 to just short of 12:39.9, inside that minute, so it must find
        // each text ready made.
        RaceTimes.Running(754.0);
        // Counts this thread alone, so tests running beside this one do not disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (double t = 754.0; t < 759.9; t += 0.02) RaceTimes.Running(t);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Both times fall in the tenth 12:35.0, so they must share one string object, not just
        // equal text.
        Assert.Same(RaceTimes.Running(755.0), RaceTimes.Running(755.04));
    }
}
