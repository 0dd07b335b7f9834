using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Game.garage;
using Skyway.Vehicles;

namespace Skyway.Proof;

/// <summary>
/// How a garage car answers a held steering key, measured on a wide flat pad: brought to a speed and
/// held there by a steady throttle, the right arrow is held down, then let go. Everything goes through
/// the player's own controls, as a person's fingers would, and the car is read through its
/// <see cref="CarView"/> alone.
/// </summary>
public static class SteeringTrial
{
    /// <summary>Yaw rate below which the car counts as settled after the key is let go, degrees per second.</summary>
    public const float SettledRate = 2f;

    /// <param name="YawRate">Steady yaw rate with the key held, degrees per second (positive right).</param>
    /// <param name="PeakYawRate">The highest yaw rate seen while the key was held, degrees per second.</param>
    /// <param name="SettleSeconds">From letting go until the yaw rate stays under <see cref="SettledRate"/>.</param>
    /// <param name="Wobble">The largest yaw rate against the turn after it, degrees per second (a swing back).</param>
    public readonly record struct Result(float YawRate, float PeakYawRate, float SettleSeconds, float Wobble);

    /// <summary>Holds the key for <paramref name="holdSeconds"/> at <paramref name="speed"/> m/s in garage car
    /// <paramref name="car"/>, with the handbrake (Space) held too when <paramref name="handbrake"/>.</summary>
    public static Result Run(float speed, int car = 0, float holdSeconds = 2f, bool handbrake = false)
    {
        using var host = new HeadlessHost(new HostOptions { RandomSeed = 1 });
        host.Catalogue.Register("Trial", s => Build(s, car));
        host.LoadSceneNow("Trial");
        var body = host.ActiveScene!.Find("Car")!;
        var view = new CarView(body);
        var cruise = body.AddComponent<Cruise>();
        cruise.speed = speed;
        cruise.car = view;

        host.Run(15f, () => MathF.Abs(view.SpeedKmh / 3.6f - speed) < 0.3f && host.Clock.Time > 3f);
        host.Run(1f, () => false);

        host.Input.SetKeyDown(Key.RightArrow);
        if (handbrake) host.Input.SetKeyDown(Key.Space);
        float held = 0f, sum = 0f, peak = 0f;
        int samples = 0;
        while (held < holdSeconds)
        {
            host.Step();
            held += host.Clock.DeltaTime;
            float rate = view.YawRate;
            peak = MathF.Max(peak, rate);
            if (held > holdSeconds / 2f) { sum += rate; samples++; }
        }
        host.Input.SetKeyUp(Key.RightArrow);
        host.Input.SetKeyUp(Key.Space);
        float since = 0f, settledAt = -1f, wobble = 0f;
        while (since < 5f)
        {
            host.Step();
            since += host.Clock.DeltaTime;
            float rate = view.YawRate;
            wobble = MathF.Max(wobble, -rate);
            if (MathF.Abs(rate) >= SettledRate) settledAt = -1f;
            else if (settledAt < 0f) settledAt = since;
        }
        return new Result(sum / Math.Max(samples, 1), peak, settledAt < 0f ? float.PositiveInfinity : settledAt, wobble);
    }

    private static void Run(this HeadlessHost host, float seconds, Func<bool> until)
    {
        double start = host.Clock.Time;
        while (host.Clock.Time - start < seconds && !until()) host.Step();
    }

    private static void Build(Scene scene, int car)
    {
        var ground = scene.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<Skyway.Engine.Physics.BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);
        var figures = GarageCatalogue.Cars[car].Figures;
        var controller = CarFactory.Build(scene, "Car", new Vector3(0f, 0f, 1500f), Quaternion.Identity, figures.ToSetup());
        figures.ApplyTo(controller);
    }

    /// <summary>Holds the car near one speed with the throttle axis, as a steady foot would.</summary>
    private sealed class Cruise : Behaviour
    {
        public float speed;
        public CarView car;

        protected override void Update()
        {
            float error = speed - car.SpeedKmh / 3.6f;
            float throttle = Math.Clamp(0.15f + error * 0.8f, -1f, 1f);
            Host.Input.SetAnalogAxis("Vertical", throttle == 0f ? 1e-4f : throttle);
        }
    }
}
