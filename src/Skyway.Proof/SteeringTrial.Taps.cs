using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Vehicles;

namespace Skyway.Proof;

public static partial class SteeringTrial
{
    /// <param name="YawRate">Mean yaw rate over whole rhythms of taps, degrees per second (positive right).</param>
    /// <param name="Duty">Share of the car's physics steps that ran with the key down (the frames and the steps round
    /// each tap a little).</param>
    public readonly record struct TapsResult(float YawRate, float Duty);

    /// <summary>Taps the right arrow <paramref name="rate"/> times a second at <paramref name="speed"/> m/s, each
    /// tap down for <paramref name="duty"/> of its period; after a second to take up the rhythm, measures the
    /// mean yaw rate over <paramref name="seconds"/>.</summary>
    public static TapsResult Taps(float speed, float rate, float duty, int car = 0, float seconds = 3f)
    {
        using var host = Cruising(speed, car, out var view);
        const float warmUp = 1f;
        double start = host.Clock.Time;
        float turned = 0f, elapsed = 0f;
        int steps = 0, down = 0;
        var heading = view.Forward;
        while (true)
        {
            float t = (float)(host.Clock.Time - start);
            if (t >= warmUp + seconds) break;
            bool pressed = KeyDown(t, rate, duty);
            host.Input.SetKey(Key.RightArrow, pressed);
            double stepped = host.Clock.FixedTime;
            host.Step();
            var now = view.Forward;
            if (t >= warmUp)
            {
                turned += Rotations.YawBetween(heading, now);
                elapsed += host.Clock.DeltaTime;
            }
            heading = now;
            if (t >= warmUp && stepped != host.Clock.FixedTime)
            {
                steps++;
                if (pressed) down++;
            }
        }
        host.Input.SetKeyUp(Key.RightArrow);
        return new TapsResult(turned / MathF.Max(elapsed, 1e-3f), steps == 0 ? 0f : (float)down / steps);
    }

    /// <summary>One tap of the right arrow, <paramref name="seconds"/> long, at <paramref name="speed"/> m/s:
    /// how far the car turns from the press until it has settled two seconds after the release, degrees.</summary>
    public static float Tap(float speed, float seconds, int car = 0)
    {
        using var host = Cruising(speed, car, out var view);
        var heading = view.Forward;
        float turned = 0f;
        double start = host.Clock.Time;
        host.Input.SetKeyDown(Key.RightArrow);
        while (host.Clock.Time - start < seconds - HeadlessHost.FrameSeconds / 2f) turned += Turn(host, view, ref heading);
        host.Input.SetKeyUp(Key.RightArrow);
        while (host.Clock.Time - start < seconds + 2f) turned += Turn(host, view, ref heading);
        return turned;
    }

    private static float Turn(HeadlessHost host, CarView car, ref Vector3 heading)
    {
        host.Step();
        var now = car.Forward;
        float d = Rotations.YawBetween(heading, now);
        heading = now;
        return d;
    }

    /// <summary>Down from each tap's start for its share of the period; the press and the release fall on the
    /// frame nearest their moment, so over a rhythm the frames keep the duty.</summary>
    private static bool KeyDown(float t, float rate, float duty)
    {
        const float frame = HeadlessHost.FrameSeconds;
        int k = (int)MathF.Round(t / frame);
        float period = 1f / rate;
        int n = (int)MathF.Floor(k * frame / period);
        for (int m = n - 1; m <= n + 1; m++)
            if (k >= (int)MathF.Round(m * period / frame) && k < (int)MathF.Round((m + duty) * period / frame)) return true;
        return false;
    }
}
