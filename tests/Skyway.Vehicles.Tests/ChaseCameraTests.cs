/*
 * Runs a chase camera and a scripted car in a headless scene and checks where the camera stands
 * and looks. Each test gets its own scene from Chase(), steps it long enough for the camera to
 * settle, then compares its pose with points worked out from the car's transform at that moment.
 * Following limits are fractions of camera.view, so they move with its tuning. The car keeps its
 * scripted input throughout, so a camera that holds still is told apart from one that follows.
 */
using System.Numerics;
using Skyway.Vehicles;

namespace Skyway.Vehicles.Tests;

public class ChaseCameraTests
{
    private static (Skyway.Engine.Core.HeadlessHost Host, CarController Car, ChaseCamera Camera) Chase()
    {
        var host = TestHost.Loaded(s =>
        {
            Fixture.Ground(s, 1000f);
            var car = Track.Car(s, "car", Vector3.Zero, yawDegrees: 90f); // facing −X
            var rig = s.CreateObject("rig");
            // High up and off to the car's side: behind a car facing −X is +X, so the camera has
            // to travel to its place.
            rig.Transform.Position = new Vector3(0f, 30f, 40f);
            rig.AddComponent<ChaseCamera>().target = car.Transform;
        });
        var car = host.Find("car");
        var camera = host.ActiveScene!.Find("rig")!.GetComponent<ChaseCamera>()!;
        ScriptedDriver.On(car, new DriveInput(0f, 0.5f));
        return (host, car, camera);
    }

    /// <summary>
    /// The gap between two unit directions, close to the angle in radians when small: 0.02 is about
    /// 1.1°.
    /// </summary>
    private static float LookError(ChaseCamera camera, Vector3 point) =>
        Vector3.Distance(camera.Transform.Forward, Vector3.Normalize(point - camera.Transform.Position));

    private static Vector3 Focus(CarController car) => car.Transform.Position + Vector3.UnitY * ChaseCamera.FocusHeight;

    /// <summary>The point down the road it looks at on a straight.</summary>
    private static Vector3 Ahead(ChaseCamera camera, CarController car) =>
        car.Transform.Position + Vector3.UnitY * camera.view.LookHeight + Vector3.Normalize(car.Transform.Forward with { Y = 0f }) * camera.view.LookAhead;

    [Fact]
    public void It_settles_behind_and_above_the_car_looking_at_it()
    {
        var (host, car, camera) = Chase();
        host.StepSeconds(4f);
        var offset = camera.Transform.Position - car.Transform.Position;
        // Flattened, so the car's pitch does not leak into the distance behind; height is checked
        // apart.
        var back = -Vector3.Normalize(car.Transform.Forward with { Y = 0f });
        Assert.InRange(Vector3.Dot(offset, back), camera.view.Distance * 0.9f, camera.view.Distance * 1.1f);
        Assert.InRange(offset.Y, camera.view.Height * 0.8f, camera.view.Height * 1.2f);
        Assert.True(LookError(camera, Ahead(camera, car)) < 0.02f);
    }

    [Fact]
    public void Stopped_it_stays_put_but_keeps_watching_disabled_it_does_nothing_and_enabled_again_it_follows()
    {
        var (host, car, camera) = Chase();
        host.StepSeconds(3f);
        camera.StopFollowing();
        var stoppedAt = camera.Transform.Position;
        host.StepSeconds(2f);
        Assert.Equal(stoppedAt, camera.Transform.Position);
        // Once stopped it aims at the car itself, not at the point down the road.
        Assert.True(LookError(camera, Focus(car)) < 0.02f);

        // No frame runs between these two calls, so the camera is still at stoppedAt when
        // disabled.
        camera.Follow();
        camera.Enabled = false;
        var rotation = camera.Transform.Rotation;
        host.StepSeconds(1f);
        Assert.Equal(stoppedAt, camera.Transform.Position);
        Assert.Equal(rotation, camera.Transform.Rotation);

        camera.Enabled = true;
        host.StepSeconds(4f);
        // This straight-line distance includes the camera's height, hence the looser upper limit.
        Assert.InRange(Vector3.Distance(camera.Transform.Position, car.Transform.Position), camera.view.Distance * 0.9f, camera.view.Distance * 1.3f);
    }

    [Fact]
    public void On_board_it_rides_fixed_to_the_car_and_behind_again_it_glides_back()
    {
        var (host, car, camera) = Chase();
        host.StepSeconds(2f);
        // The car faces −Z, so a distance of −1.2 puts the camera 1.2 m ahead of its origin.
        camera.view = new ChaseView(-1.2f, 1.3f, 0.5f, 20f, OnBoard: true);
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            // The pose must be read after the step, and is the drawn one, which the camera has to
            // match in each frame.
            var pose = car.Transform.DrawLocalToWorld;
            Assert.True(Vector3.Distance(Vector3.Transform(new Vector3(0f, 1.3f, -1.2f), pose), camera.Transform.Position) < 1e-3f);
            Assert.True(LookError(camera, Vector3.Transform(new Vector3(0f, 0.5f, -20f), pose)) < 1e-3f);
        }

        camera.view = ChaseView.Default;
        host.Step();
        // On board it sat √(1.2² + 1.3²) ≈ 1.77 m from the car's origin, so one frame may add
        // about 1.2 m.
        Assert.True(Vector3.Distance(camera.Transform.Position, car.Transform.Position) < 3f, "it glides back rather than jumping");
        host.StepSeconds(3f);
        var offset = camera.Transform.Position - car.Transform.Position;
        Assert.InRange(Vector3.Dot(offset, -Vector3.Normalize(car.Transform.Forward with { Y = 0f })), camera.view.Distance * 0.9f, camera.view.Distance * 1.1f);
    }
}
