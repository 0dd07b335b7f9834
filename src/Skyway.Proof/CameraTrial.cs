using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.Physics;
using Skyway.Game.content;
using Skyway.Game.garage;
using Skyway.Game.race;
using Skyway.Game.state;
using Skyway.Vehicles;

namespace Skyway.Proof;

/// <summary>
/// How far the chase camera trails its car in a steady bend, measured on a wide flat pad: a garage
/// car, with the race's view of it, is brought to a speed, held there by a steady throttle, and the
/// right arrow is held down until the car circles steadily. The trail is the angle, seen from above,
/// between the way the car points and the way the camera looks, or the line from the camera to the
/// car, whichever is larger.
/// </summary>
public static class CameraTrial
{
    /// <param name="ViewDeg">Mean angle from the car's nose to the way the camera looks, degrees (positive: the view trails).</param>
    /// <param name="PlaceDeg">Mean angle from the car's nose to the line from the camera to the car, degrees (positive: the camera trails).</param>
    /// <param name="SlipDeg">Mean angle from the car's nose to its travel, degrees (positive: the travel trails).</param>
    /// <param name="YawRate">The car's mean yaw rate, degrees per second.</param>
    /// <param name="MaxDeg">The largest trail of view or place over the whole hold, the turn in included, degrees.</param>
    public readonly record struct Result(float ViewDeg, float PlaceDeg, float SlipDeg, float YawRate, float MaxDeg)
    {
        /// <summary>How far the camera trails: the larger of its view's and its place's trail.</summary>
        public float TrailDeg => MathF.Max(MathF.Abs(ViewDeg), MathF.Abs(PlaceDeg));
    }

    /// <summary>Holds the key for <paramref name="holdSeconds"/> at <paramref name="speed"/> m/s in garage car
    /// <paramref name="car"/>, seen in <paramref name="view"/>, and measures over the second half of the hold.</summary>
    public static Result Run(float speed, int car = 0, CameraView view = CameraView.Chase, float holdSeconds = 4f)
    {
        using var host = new HeadlessHost(new HostOptions { RandomSeed = 1 });
        host.Catalogue.Register("Trial", s => Build(s, car, view));
        host.LoadSceneNow("Trial");
        var body = host.ActiveScene!.Find("Car")!;
        var seen = new CarView(body);
        var rigid = body.GetComponent<Rigidbody>()!;
        var camera = host.ActiveScene.Find("Rig")!.Transform;

        void Cruise()
        {
            float throttle = Math.Clamp(0.15f + (speed - seen.SpeedKmh / 3.6f) * 0.8f, -1f, 1f);
            host.Input.SetAnalogAxis("Vertical", throttle == 0f ? 1e-4f : throttle);
            host.Step();
        }

        double start = host.Clock.Time;
        while (host.Clock.Time - start < 15f && !(MathF.Abs(seen.SpeedKmh / 3.6f - speed) < 0.3f && host.Clock.Time > 3f)) Cruise();
        host.Input.SetKeyDown(Key.RightArrow);
        float held = 0f, look = 0f, place = 0f, slip = 0f, rate = 0f, max = 0f;
        int samples = 0;
        while (held < holdSeconds)
        {
            Cruise();
            held += host.Clock.DeltaTime;
            // Turning right, a trailing direction lies to the left of the nose: the angle from it to the nose is positive.
            var nose = Flat(body.Transform.DrawForward);
            float lookNow = Rotations.YawBetween(Flat(camera.Forward), nose);
            float placeNow = Rotations.YawBetween(Flat(body.Transform.DrawPosition - camera.Position), nose);
            max = MathF.Max(max, MathF.Max(MathF.Abs(lookNow), MathF.Abs(placeNow)));
            if (held < holdSeconds / 2f) continue;
            look += lookNow;
            place += placeNow;
            slip += Rotations.YawBetween(Flat(rigid.Velocity), nose);
            rate += seen.YawRate;
            samples++;
        }
        return new Result(look / samples, place / samples, slip / samples, rate / samples, max);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    private static void Build(Scene scene, int car, CameraView view)
    {
        var ground = scene.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);
        var figures = GarageCatalogue.Cars[car].Figures;
        var controller = CarFactory.Build(scene, "Car", new Vector3(0f, 0f, 1500f), Quaternion.Identity, figures.ToSetup());
        figures.ApplyTo(controller);
        var rig = scene.CreateObject("Rig");
        rig.Transform.Position = new Vector3(0f, 3f, 1507f);
        var chase = rig.AddComponent<ChaseCamera>();
        chase.target = controller.Transform;
        chase.view = ChaseViews.For(ContentLibrary.Shared.Cars.Player(car))[(int)view];
    }
}
