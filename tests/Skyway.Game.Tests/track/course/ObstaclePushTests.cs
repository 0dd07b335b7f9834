using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.track.course;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.track.course;

public class ObstaclePushTests
{
    /// <summary>A car parked where a placed obstacle sweeps the road is shoved: the obstacle's
    /// parts are solid and turned as a kinematic body, not drawn only.</summary>
    /// <param name="fromPivot">How far from below the pivot, towards the middle of the road, the car stands.</param>
    [Theory]
    [InlineData("fananim", 3.5f)]              // sweeping flat over the deck
    [InlineData("sawcogtrack4anim", 2.5f)]     // a disc rising beside the road
    [InlineData("hammerstandrotateanim", 0f)]  // swinging across the road from above
    [InlineData("windmillanim", 0f)]
    [InlineData("rodboxrotatelvl12", 0f)]      // a paddle turning along its lane
    public void A_car_standing_in_an_obstacles_sweep_is_pushed(string rotator, float fromPivot)
    {
        var course = CourseCatalogue.Shipped.All.First(c => c.Play == "career" && c.Pieces.Any(p => p.Rotator == rotator));
        var piece = course.Pieces.First(p => p.Rotator == rotator);
        var road = course.RacingLine.MinBy(p => Vector3.Distance(p, piece.Position));
        // Into the sweep, from the post towards the middle of the road, on the deck.
        var across = Vector3.Normalize(new Vector3(road.X - piece.Position.X, 0f, road.Z - piece.Position.Z));
        var spot = new Vector3(piece.Position.X, road.Y - 0.5f, piece.Position.Z) + across * fromPivot;

        CarController car = null!;
        using var host = new HeadlessHost(new HostOptions { RethrowErrors = true });
        host.Catalogue.Register("Race", scene =>
        {
            scene.Instantiate(CourseBuilder.Build(scene, course), Vector3.Zero, Quaternion.Identity).SetActive(true);
            car = CarFactory.Build(scene, "Car", spot, Transform.FromEuler(piece.Rotation));
        });
        host.LoadSceneNow("Race");
        host.StepSeconds(1f);
        var settled = car.Transform.Position;
        host.StepSeconds(4f);
        Assert.True(Vector3.Distance(settled, car.Transform.Position) > 1f, $"{rotator} on {course.Name} left the car at {car.Transform.Position}");
    }
}
