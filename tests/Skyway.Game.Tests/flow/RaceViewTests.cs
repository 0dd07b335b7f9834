/*
 * Launches races headless through RaceFixture and checks what RaceView reports of them: the car,
 * the phase, whether the controls are given, the checkpoint and the ramp feet. Each test drives
 * the host by time, key or trigger, then takes RaceView.Of the scene active at that moment, so
 * later states are read from a newly taken view.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Game.flow;
using Skyway.Game.race;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.flow;

public sealed class RaceViewTests
{
    [Fact]
    public void The_view_shows_the_players_car_as_it_moves_and_the_checkpoint_once_reached()
    {
        using var game = new RaceFixture().Launch("career:1:1");
        var view = RaceView.Of(game.Host.ActiveScene!);

        Assert.True(view.Running);
        Assert.True(view.HasControls);
        Assert.Equal(new CarView(game.Car), view.PlayerCar);
        Assert.True(view.PlayerCar.Drivable);
        Assert.False(view.CheckpointReached);

        game.Host.Input.SetKeyDown(Skyway.Engine.Input.Key.UpArrow);
        game.Host.StepSeconds(2f);
        var car = RaceView.Of(game.Host.ActiveScene!).PlayerCar;
        Assert.Equal(game.Car.Transform.Position, car.Position);
        Assert.Equal(game.Car.Transform.Forward, car.Forward);
        Assert.True(car.SpeedKmh > 10f, $"{car.SpeedKmh} km/h after two seconds on the throttle");

        game.EnterWithCar("Savepoint");
        Assert.True(RaceView.Of(game.Host.ActiveScene!).CheckpointReached);
        // The checkpoint alone must leave the phase at Racing; only entering Finish afterwards
        // leads to Won, which is waited for because it need not come at once.
        Assert.Equal(RacePhase.Racing, RaceView.Of(game.Host.ActiveScene!).Phase);
        game.EnterWithCar("Finish");
        game.Host.StepUntil("the view shows the race won", () => RaceView.Of(game.Host.ActiveScene!).Phase == RacePhase.Won, 2000);
    }

    [Fact]
    public void Multiplayer_keeps_the_controls_from_the_view_until_the_countdown_ends()
    {
        using var game = new RaceFixture().Launch("multi:1");
        Assert.Equal(RacePhase.Countdown, RaceView.Of(game.Host.ActiveScene!).Phase);
        Assert.False(RaceView.Of(game.Host.ActiveScene!).HasControls);
        game.Host.StepSeconds(9f);
        Assert.True(RaceView.Of(game.Host.ActiveScene!).HasControls);
    }

    [Fact]
    public void After_the_race_scene_is_left_the_view_shows_no_race()
    {
        using var game = new RaceFixture().Launch("career:1:1");
        game.Host.LoadSceneNow("MAIN MENU");

        var view = RaceView.Of(game.Host.ActiveScene!);

        Assert.False(view.Running);
        Assert.False(view.HasControls);
        // With no race there is no car to hand out, so PlayerCar throws rather than returning an
        // empty one; Running tells the two cases apart beforehand.
        Assert.Throws<InvalidOperationException>(() => view.PlayerCar);
    }

    [Fact]
    public void A_ramps_foot_is_on_the_racing_line_at_the_end_the_car_drives_up_from()
    {
        using var game = new RaceFixture().Launch("career:1:1");
        var view = RaceView.Of(game.Host.ActiveScene!);
        var feet = new List<Vector3> { Vector3.One }; // what was in the list goes
        view.RampFeet(feet);

        var ramps = new List<WedgeCollider>();
        game.Race.currentLvlffff!.GetComponentsInChildren(ramps);
        var foot = Assert.Single(feet);
        var line = new LineCursor(view.Line!);
        int nearest = line.NearestSegment(foot);
        Assert.True(line.Distance(nearest, foot) < 8f, $"the foot is {line.Distance(nearest, foot):0.0} m off the line");
        // The segment's vector points the way the cars drive. A positive dot product puts the
        // ramp's position ahead of the foot: with the line running 10 m along -Z and the ramp 4 m
        // further on, it is +40, while a foot at the far end would give a negative value.
        var ahead = line.Point(nearest + 1) - line.Point(nearest);
        Assert.True(Vector3.Dot(ahead, Assert.Single(ramps).Transform.Position - foot) > 0f, "the foot is at the ramp's far end");
    }
}
