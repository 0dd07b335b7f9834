/*
 * Runs two-player races without a display and checks that the cars share one track yet keep their
 * own input, clock, marker and standing. Each test builds a fresh DuoFixture, which loads the race
 * scene and steps one frame; all but the countdown test then call Released to step on until the
 * phase is Racing. Cars are moved by placing them (Into, PutAt) or by holding keys and pad sticks,
 * partly through Press and TapPause. Input and placement take effect only as the host steps, so a
 * step comes between an action and the asserts on it.
 */
using System.Numerics;
using Skyway.Engine.Input;
using Skyway.Game.duo;
using Skyway.Game.track.course;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.duo;

/// <summary>The two-player race: the countdown holds both, each player's input, checkpoints,
/// respawns and fall are their own, the first over the line wins, and either pause holds both.</summary>
public sealed class DuoRaceTests
{
    [Fact]
    public void The_countdown_holds_both_cars_then_releases_both_clocks_in_the_same_step()
    {
        using var game = new DuoFixture(DuoFixture.Career23);
        var starts = new[] { game.P1.Transform.Position, game.P2.Transform.Position };
        // Both throttles are held from the start, so a car that ignores the countdown gives itself
        // away by creeping. The release must fall between 7.8 and 9.3 seconds of stepping.
        game.Host.HoldKey(Key.W);
        game.Host.HoldKey(Key.UpArrow);
        game.Host.StepSeconds(7.8f);
        Assert.Equal(DuoPhase.Countdown, game.Race.Phase);
        foreach (var (racer, start) in game.Race.racers.Zip(starts))
        {
            Assert.False(racer.RaceClock.Started);
            // Settling on its springs moves a car up and down, not along the ground.
            Assert.True(Flat(start, racer.Transform.Position) < 0.1f, $"player {racer.index + 1} crept {Flat(start, racer.Transform.Position):0.00} m");
        }
        game.Host.StepSeconds(1.5f);
        Assert.Equal(DuoPhase.Racing, game.Race.Phase);
        // Steps are whole counts, so equality means that both clocks started in the same step. The
        // next assert rules out the trivial match of two clocks still at zero.
        Assert.Equal(game.P1.RaceClock.Steps, game.P2.RaceClock.Steps);
        Assert.True(game.P1.RaceClock.Steps > 0);
        foreach (var (racer, start) in game.Race.racers.Zip(starts))
            Assert.True(Flat(start, racer.Transform.Position) > 0.5f, $"player {racer.index + 1} did not drive off");
    }

    /// <summary>
    /// Distance over the ground: the height is dropped, so (0, 1, 0) to (3, 5, 4) gives 5 and
    /// bouncing on the springs adds nothing.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>
    /// Keys against keys, keys against a pad, and pad against pad. The last pair gives the second
    /// pad to player 1, so controls that followed the player's index instead of the choice would
    /// fail.
    /// </summary>
    public static TheoryData<DuoControls, DuoControls> Pairs => new()
    {
        { DuoControls.LeftKeys, DuoControls.RightKeys },
        { DuoControls.RightKeys, DuoControls.Pad1 },
        { DuoControls.Pad2, DuoControls.Pad1 },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Each_player_s_throttle_reaches_only_their_own_car(DuoControls first, DuoControls second)
    {
        using var game = new DuoFixture(DuoFixture.Career23, first, second).Released();
        foreach (var (racer, controls) in new[] { (game.P1, first), (game.P2, second) })
        {
            Press(game, controls, true);
            game.Host.Step(3);
            Assert.Equal(1f, racer.Controller.LastInput.Throttle);
            Assert.Equal(0f, game.Race.Other(racer).Controller.LastInput.Throttle);
            // Let go and step before the other player's turn; otherwise this throttle would still
            // read 1 when the next pass expects 0 from this car.
            Press(game, controls, false);
            game.Host.Step(3);
        }
    }

    [Fact]
    public void Checkpoints_and_respawns_are_each_player_s_own()
    {
        using var game = new DuoFixture(DuoFixture.Career23).Released();
        var before = game.P2.Transform.Position;
        // Respawning before a checkpoint does nothing.
        game.Host.HoldKey(Key.R);
        // The tap has no marker to go back to, and it must not create one either.
        game.Host.Step(2);
        game.Host.ReleaseKey(Key.R);
        Assert.Null(game.P1.Marker);

        var checkpoint = game.Checkpoint(1);
        game.Into(game.P1, checkpoint);
        Assert.NotNull(game.P1.Marker);
        Assert.Null(game.P2.Marker);
        Assert.True(checkpoint.ActiveSelf, "the checkpoint stays for the other player");

        // Player 1 goes back to it; player 2's car is not touched.
        DuoFixture.PutAt(game.P1, checkpoint.Transform.Position + new Vector3(0f, 0f, -40f));
        game.Host.Step();
        // Taken just before the key goes down, so only what happens during the respawn counts. The
        // half metre allowed below leaves room for a free car to settle.
        var p2At = game.P2.Transform.Position;
        game.Host.HoldKey(Key.R);
        game.Host.Step(2);
        game.Host.ReleaseKey(Key.R);
        Assert.True(Vector3.Distance(game.P1.Transform.Position, game.P1.RespawnPosition(game.P1.Marker!)) < 0.2f);
        Assert.True(game.P1.Body!.IsKinematic, "held still just after the respawn");
        Assert.True(Vector3.Distance(p2At, game.P2.Transform.Position) < 0.5f, "player 2 was moved by player 1's respawn");
        // Outlasts the hold that follows a respawn, after which the body is handed back to the
        // physics.
        game.Host.StepSeconds(0.6f);
        Assert.False(game.P1.Body!.IsKinematic);
        // Backspace is player 2's respawn, and player 2 has no checkpoint yet.
        game.Host.HoldKey(Key.Backspace);
        game.Host.Step(2);
        game.Host.ReleaseKey(Key.Backspace);
        Assert.Null(game.P2.Marker);

        // Player 2 takes the same checkpoint later: their own marker, a lane of their own, and the split behind player 1.
        game.Into(game.P2, checkpoint);
        // The marker is one shared object, while RespawnPosition gives each racer a different
        // place for it. The lane therefore depends on the racer and not on the marker, which keeps
        // two cars from respawning inside each other.
        Assert.Same(game.P1.Marker, game.P2.Marker);
        Assert.NotEqual(game.P1.RespawnPosition(checkpoint.GetChild(0)), game.P2.RespawnPosition(checkpoint.GetChild(0)));
        // Both clocks started together and player 2 gets here later, so the split against player 1
        // is positive.
        Assert.StartsWith("+", game.P2.hud.splitLabel.Text, StringComparison.Ordinal);
        _ = before;
    }

    [Fact]
    public void A_fall_puts_only_that_player_out_and_the_other_drives_on_to_win()
    {
        using var game = new DuoFixture(DuoFixture.Career23).Released();
        game.Into(game.P1, game.Volume(CourseTags.Crash));
        Assert.Equal(DuoStanding.Falling, game.P1.Standing);
        // Falling is a passing state: by 1.6 seconds it has become Out and the car's object is
        // switched off. The race itself stays in Racing while the other player can still finish.
        game.Host.StepSeconds(1.6f);
        Assert.Equal(DuoStanding.Out, game.P1.Standing);
        Assert.False(game.P1.SceneObject.ActiveSelf);
        Assert.Equal(DuoPhase.Racing, game.Race.Phase);
        // The other still drives and races the clock.
        int steps = game.P2.RaceClock.Steps;
        game.Host.HoldKey(Key.UpArrow);
        game.Host.Step(30);
        Assert.Equal(1f, game.P2.Controller.LastInput.Throttle);
        Assert.True(game.P2.RaceClock.Steps > steps);
        game.Into(game.P2, game.Volume(CourseTags.Finish));
        Assert.Same(game.P2, game.Race.Winner);
        Assert.Equal(DuoPhase.Over, game.Race.Phase);
        var result = DuoResult.Of(game.Race);
        // A player who is out has "out" in place of a time, and the exit code is 0 because
        // somebody won; with no winner it is 1.
        Assert.Equal($"result: p2 time1=out time2={DuoResult.Seconds(game.P2)}", result.ToString());
        Assert.Equal(0, result.ExitCode);
    }

    [Fact]
    public void The_first_over_the_line_wins_and_the_other_s_time_shows_when_they_arrive()
    {
        using var game = new DuoFixture(DuoFixture.Career23).Released();
        game.Host.StepSeconds(2f);
        game.Into(game.P2, game.Volume(CourseTags.Finish));
        Assert.Same(game.P2, game.Race.Winner);
        Assert.Equal(1, game.P2.Place);
        double winning = game.P2.RaceClock.Seconds;
        Assert.Contains("WINNER", game.P2.hud.banner.Text, StringComparison.Ordinal);
        // One finisher doesn't end the race; it goes on until the other player has finished or is
        // out too.
        Assert.Equal(DuoPhase.Racing, game.Race.Phase);
        Assert.Null(game.P1.FinishTime);

        game.Host.StepSeconds(3f);
        // An exact match after three more seconds shows that the winner's clock stopped at the
        // line.
        Assert.Equal(winning, game.P2.RaceClock.Seconds);
        game.Into(game.P1, game.Volume(CourseTags.Finish));
        Assert.Same(game.P2, game.Race.Winner);
        Assert.Equal(2, game.P1.Place);
        // The clocks started level and player 1 ran at least three seconds longer, so the gap must
        // be about 3; 2.9 leaves a margin for rounding.
        Assert.True(game.P1.FinishTime > winning + 2.9, $"second time {game.P1.FinishTime} against {winning}");
        Assert.Contains("2ND", game.P1.hud.banner.Text, StringComparison.Ordinal);
        Assert.Equal(DuoPhase.Over, game.Race.Phase);

        // The end panel comes up EndPanelSeconds after the race is over; the extra tenth steps
        // safely past that moment.
        game.Host.StepSeconds(DuoRace.EndPanelSeconds + 0.1f);
        Assert.True(game.Race.endPanel.ActiveSelf);
        Assert.Equal("BO WINS!", game.Race.endTitle.Text);
        Assert.Contains(Skyway.Game.records.RaceTimes.Format(winning), game.Race.endLines[1].Text, StringComparison.Ordinal);
        Assert.Contains(Skyway.Game.records.RaceTimes.Format(game.P1.FinishTime!.Value), game.Race.endLines[0].Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Both_falling_ends_the_race_with_nobody_winning()
    {
        using var game = new DuoFixture(DuoFixture.Career23).Released();
        game.Into(game.P1, game.Volume(CourseTags.Crash));
        game.Into(game.P2, game.Volume(CourseTags.Crash));
        // Counted from the second fall, so both players have had time to go from Falling to Out.
        game.Host.StepSeconds(1.6f);
        Assert.Equal(DuoPhase.Over, game.Race.Phase);
        Assert.Null(game.Race.Winner);
        var result = DuoResult.Of(game.Race);
        Assert.Equal("result: none time1=out time2=out", result.ToString());
        Assert.Equal(1, result.ExitCode);
    }

    /// <summary>
    /// The last number is the index of the player who pauses. The cases cover Escape for player 1,
    /// P for player 2 on the keys, and the Start button for player 2 on a pad.
    /// </summary>
    [Theory]
    [InlineData(DuoControls.LeftKeys, DuoControls.RightKeys, 0)]
    [InlineData(DuoControls.LeftKeys, DuoControls.RightKeys, 1)]
    [InlineData(DuoControls.LeftKeys, DuoControls.Pad1, 1)]
    public void Either_player_s_pause_holds_both_cars_and_both_clocks(DuoControls first, DuoControls second, int pauser)
    {
        using var game = new DuoFixture(DuoFixture.Career23, first, second).Released();
        Press(game, first, true);
        Press(game, second, true);
        // Both cars must be moving before the pause, or standing still afterwards would prove
        // nothing.
        game.Host.StepSeconds(1f);
        var controls = pauser == 0 ? first : second;
        TapPause(game, controls, pauser == 0 ? Key.Escape : Key.P);
        Assert.True(game.Race.Paused);
        Assert.True(game.Race.pausePanel.ActiveSelf);
        // ToArray fixes the values now. Without it the query would run again inside the loop below
        // and compare each car with itself.
        var at = game.Race.racers.Select(r => r.Transform.Position).ToArray();
        var steps = game.Race.racers.Select(r => r.RaceClock.Steps).ToArray();
        game.Host.StepSeconds(0.5f);
        for (int i = 0; i < 2; i++)
        {
            Assert.True(game.Race.racers[i].Controller.IsHeld);
            Assert.True(Vector3.Distance(at[i], game.Race.racers[i].Transform.Position) < 0.01f, $"player {i + 1} moved while paused");
            Assert.Equal(steps[i], game.Race.racers[i].RaceClock.Steps);
        }
        TapPause(game, controls, pauser == 0 ? Key.Escape : Key.P);
        Assert.False(game.Race.Paused);
        // The throttles pressed before the pause were never let go, so both cars should pull away
        // again with no new input.
        game.Host.StepSeconds(0.5f);
        foreach (var racer in game.Race.racers)
        {
            Assert.False(racer.Controller.IsHeld);
            Assert.True(racer.Controller.SpeedKmh > 5f, $"player {racer.index + 1} did not go on");
        }
    }

    [Fact]
    public void The_two_cars_collide_as_bodies()
    {
        using var game = new DuoFixture(DuoFixture.Career23).Released();
        var start = game.P1.Transform;
        // Player 2 parked in player 1's way, player 1 drives into it.
        DuoFixture.PutAt(game.P2, start.Position + start.Forward * 9f);
        game.Host.Step();
        var parked = game.P2.Transform.Position;
        float closest = float.MaxValue;
        game.Host.HoldKey(Key.W);
        // The gap is sampled on each frame because the final distance alone can't tell a push from
        // a car that passed straight through.
        for (int i = 0; i < 150; i++)
        {
            game.Host.Step();
            closest = MathF.Min(closest, Vector3.Distance(game.P1.Transform.Position, game.P2.Transform.Position));
        }
        Assert.True(closest > 1.5f, $"the cars' middles came within {closest:0.00} m: one drove through the other");
        Assert.True(Vector3.Distance(parked, game.P2.Transform.Position) > 1f, "the parked car was not pushed");
    }

    /// <summary>
    /// Sets full throttle or none for one player's controls, which lasts until the next call; the
    /// caller must step the host for it to be read. Pad1 is pad index 0, and Pad2 is index 1. A pad
    /// is set as connected with its steering centred.
    /// </summary>
    private static void Press(DuoFixture game, DuoControls controls, bool down)
    {
        switch (controls)
        {
            case DuoControls.LeftKeys or DuoControls.RightKeys:
                game.Host.Input.SetKey(controls == DuoControls.LeftKeys ? Key.W : Key.UpArrow, down);
                break;
            default:
                game.Host.Input.Pad(controls == DuoControls.Pad1 ? 0 : 1).Set(true, 0f, down ? 1f : 0f);
                break;
        }
    }

    /// <summary>
    /// Presses pause for one frame, then lets go and steps once more, so that a second tap counts
    /// as a new press and resumes the race. The key is used only for players on the keyboard; pad
    /// players press Start whatever is passed.
    /// </summary>
    private static void TapPause(DuoFixture game, DuoControls controls, Key key)
    {
        if (controls is DuoControls.Pad1 or DuoControls.Pad2)
        {
            var pad = game.Host.Input.Pad(controls == DuoControls.Pad1 ? 0 : 1);
            pad.SetButton(PadButton.Start, true);
            game.Host.Step();
            pad.SetButton(PadButton.Start, false);
        }
        else
        {
            game.Host.HoldKey(key);
            game.Host.Step();
            game.Host.ReleaseKey(key);
        }
        game.Host.Step();
    }
}
