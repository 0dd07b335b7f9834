/*
 * Checks the progress strip and the speedometer in the race's HUD against places and speeds the
 * tests work out themselves. StripOf supplies the strip, a separate cursor over the course's
 * racing line and the finish's distance along it. Hold then puts a car at a share of that
 * distance, a host step lets the gauges refresh, and AssertAt compares the marker with the share.
 * Distances are divided by the way to the finish, not by the full line, so 1 means the finish
 * line.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.race;
using Skyway.Game.track.course;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.race;

public sealed class RaceGaugesTests
{
    private const float Tolerance = 0.01f; // of the strip's length

    [Fact]
    public void The_players_marker_stands_at_the_cars_share_of_the_line_to_the_finish_also_after_a_jump_back()
    {
        using var game = new RaceFixture().Launch("career:2:4", stillCamera: true);
        var (strip, line, finish) = StripOf(game);
        // The last check puts the car 10 m beyond the finish, so the line must have room for it
        // there.
        Assert.True(finish < line.Length - 20f, "the line runs on past the finish");

        // The closing 0.3 after 0.95 is the jump back: a strip that searched the line only onwards
        // would leave its marker near the end.
        foreach (float share in new[] { 0.05f, 0.2f, 0.35f, 0.5f, 0.65f, 0.8f, 0.95f, 0.3f })
        {
            Hold(game.Car, line.PointAt(share * finish));
            game.Host.Step();
            AssertAt(strip, strip.player, share, $"car at {share:0.00} of the way to the finish");
        }
        // Past the finish line, on the run-off: at the strip's end.
        Hold(game.Car, line.PointAt(finish + 10f));
        game.Host.Step();
        AssertAt(strip, strip.player, 1f, "car past the finish");
    }

    [Fact]
    public void The_checkpoints_stand_on_the_strip_in_their_order_along_the_course_at_their_share_of_the_line()
    {
        using var game = new RaceFixture().Launch("career:4:7", stillCamera: true);
        var (strip, line, finish) = StripOf(game);
        // Ticks and checkpoints are paired by index, so the order of these children is the order
        // the strip has to keep.
        var checkpoints = game.Race.currentLvlffff!.FindChild("Checkpoints")!.Children.ToArray();

        var ticks = strip.ticks.Children.Select(t => t.GetComponent<UIRect>()!).ToArray();

        Assert.Equal(checkpoints.Length, ticks.Length);
        Assert.All(ticks, t => Assert.True(t.SceneObject.ActiveSelf));
        for (int i = 0; i < ticks.Length; i++)
        {
            // The expected share is the checkpoint's distance over the finish's: 300 m along with
            // the finish at 1200 m gives 0.25.
            AssertAt(strip, ticks[i], line.Locate(checkpoints[i].Transform.Position) / finish, $"checkpoint {i}");
            if (i > 0) Assert.True(ticks[i].AnchoredPosition.X >= ticks[i - 1].AnchoredPosition.X, $"checkpoint {i} stands before checkpoint {i - 1}");
        }
    }

    [Fact]
    public void In_multiplayer_the_rivals_marker_follows_the_opponent_and_a_ghost_car_gets_a_marker_while_it_drives()
    {
        using var game = new RaceFixture().Launch("multi:3:1", stillCamera: true);
        var (strip, line, finish) = StripOf(game);
        var opponent = game.Race.ai_cars[1];
        Assert.False(strip.ghost.SceneObject.ActiveSelf);

        // Rival, player and ghost get clearly different shares (0.4, 0.1 and 0.7), so a marker
        // following the wrong car fails.
        Hold(opponent, line.PointAt(0.4f * finish));
        Hold(game.Car, line.PointAt(0.1f * finish));
        game.Host.Step();
        Assert.True(strip.rival.SceneObject.ActiveSelf);
        AssertAt(strip, strip.rival, 0.4f, "opponent");
        AssertAt(strip, strip.player, 0.1f, "player");

        // A bare object serves as the ghost, since the strip needs its position and whether it is
        // active.
        var ghost = game.Host.ActiveScene!.CreateObject("Ghost");
        ghost.Transform.Position = line.PointAt(0.7f * finish);
        game.Race.progressStrip.ghostCar = ghost;
        game.Host.Step();
        Assert.True(strip.ghost.SceneObject.ActiveSelf);
        AssertAt(strip, strip.ghost, 0.7f, "ghost");

        // The strip still refers to the ghost here. Its marker must go because the object is
        // inactive, not because the reference was cleared.
        ghost.SetActive(false);
        game.Host.Step();
        Assert.False(strip.ghost.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("career:1:3")]
    [InlineData("free")]
    public void Without_an_opponent_the_rivals_marker_stays_hidden(string race)
    {
        using var game = new RaceFixture().Launch(race, stillCamera: true);
        var (strip, _, _) = StripOf(game);
        game.Host.Step(10);
        Assert.True(strip.player.SceneObject.ActiveSelf);
        Assert.False(strip.rival.SceneObject.ActiveSelf);
        Assert.False(strip.ghost.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_speedometer_reads_the_cars_speed_and_its_bar_fills_with_it_without_allocating()
    {
        using var game = new RaceFixture().Launch("career:1:2", autopilot: true);
        var meter = Hud<Speedometer>(game);
        var car = game.Car.GetComponent<CarController>()!;
        var seen = new HashSet<string>();
        for (int i = 0; i < 20; i++)
        {
            game.Host.StepSeconds(0.5f);
            // The reading is the absolute speed rounded to a whole number, so reversing at -12.6
            // km/h shows 13.
            Assert.Equal(((int)MathF.Round(MathF.Abs(car.SpeedKmh))).ToString(System.Globalization.CultureInfo.InvariantCulture), meter.speedText.Text);
            Assert.Equal(Math.Clamp(MathF.Abs(car.SpeedKmh) / meter.fullScaleKmh, 0f, 1f), meter.bar.FillAmount, 3);
            seen.Add(meter.speedText.Text);
        }
        // Without this, a car that never moved would satisfy the comparisons above with twenty
        // equal readings.
        Assert.True(seen.Count > 5, "the reading hardly changed while the car drove");

        var strip = Hud<ProgressStrip>(game);
        var line = strip.Line!;
        // Refresh is called directly, with no host step, so the measurement covers the gauges and
        // not the rest of the frame. Moving the car by a 200th of the line's length each time
        // gives the strip a new position to work on.
        Assert.Equal(0, SteadyAllocations.Of(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                game.Car.Transform.Position = new Vector3(0f, 1f, -i * line.Length / 200f);
                meter.Refresh();
                strip.Refresh();
            }
        }));
    }

    [Fact]
    public void After_the_car_panel_swaps_the_car_the_gauges_follow_the_new_car()
    {
        using var game = new RaceFixture().Launch("career:1:2", autopilot: true);
        var meter = Hud<Speedometer>(game);
        var (strip, line, finish) = StripOf(game);
        // The first car drives for a while before the swap, so gauges still bound to it would show
        // its place and speed, not those of the new car.
        game.Host.StepSeconds(3f);
        var first = game.Car;
        game.Race.unlockCarGamePlay(GamePlayManager.CarPanelButtons[^1]);
        Assert.NotSame(first, game.Car);

        Hold(game.Car, line.PointAt(0.6f * finish));
        game.Host.Step();
        AssertAt(strip, strip.player, 0.6f, "the new car at 0.6 of the way");
        var car = game.Car.GetComponent<CarController>()!;
        Assert.Equal(Speedometer.Reading(car.SpeedKmh), meter.speedText.Text);
    }

    // The strip, the placed course's racing line and the metres along it to the finish line.
    private static (ProgressStrip Strip, LineCursor Line, float Finish) StripOf(RaceFixture game)
    {
        var strip = Hud<ProgressStrip>(game);
        // The strip gets one frame before its Line is required to be there.
        game.Host.Step();
        Assert.NotNull(strip.Line);
        var path = game.Race.currentLvlffff!.FindChild(CourseBuilder.RacingLine)!.GetComponent<WaypointPath>()!;
        // A cursor of the test's own, so looking up points here does not touch the one the strip
        // uses.
        var line = new LineCursor(path, fromAbove: false);
        return (strip, line, line.Locate(game.InLevel(CourseTags.Finish).Transform.Position));
    }

    private static T Hud<T>(RaceFixture game) where T : Behaviour =>
        game.Host.ActiveScene!.Find("HUD")!.GetComponentInChildren<T>()!;

    private static void AssertAt(ProgressStrip strip, UIRect mark, float share, string what)
    {
        float width = strip.track.SizeDelta.X;
        // The anchored X counts from the strip's start: at a width of 400, a marker at 100 stands
        // at 0.25, and the tolerance allows it 4 units either way.
        float at = mark.AnchoredPosition.X / width;
        Assert.True(MathF.Abs(at - share) < Tolerance, $"{what}: marked at {at:0.000} of the strip, not {share:0.000}");
    }

    // Holds the car still at a point of the line for the frame that follows.
    private static void Hold(SceneObject car, Vector3 at)
    {
        RaceFixture.PutAt(car, at);
        // Kinematic keeps gravity and the car's own drive from moving it during the step. It is
        // not switched back, so a held car stays held until it is placed again.
        if (car.GetComponent<Skyway.Engine.Physics.Rigidbody>() is { } body) body.IsKinematic = true;
    }
}
