namespace Skyway.Game.garage;

/// <summary>
/// Turns a car's driving figures into its four stat bars, each on a fixed scale so bars compare
/// across the whole catalogue: top speed, the 0–100 km/h time at full throttle, how sharply the
/// steering turns the car at 100 km/h, and the tyres' sideways grip.
/// </summary>
public static class CarStats
{
    /// <summary>Top speed that fills the speed bar, km/h.</summary>
    public const float FullSpeedKmh = 240f;

    /// <summary>0–100 km/h times that fill the acceleration bar completely and not at all, seconds.</summary>
    public const float FullBarSprintSeconds = 2.5f;
    public const float EmptyBarSprintSeconds = 8f;

    /// <summary>Speed at which handling is judged, km/h, and the turn rates there that fill the bar
    /// completely and not at all, degrees per second.</summary>
    public const float HandlingSpeedKmh = 100f;
    public const float FullTurnRate = 260f;
    public const float EmptyTurnRate = 140f;

    /// <summary>Sideways grip that fills the grip bar.</summary>
    public const float FullGrip = 2f;

    /// <summary>The controller narrows the steering lock linearly up to this speed, m/s.</summary>
    public const float SteerNarrowingSpeed = 45f;

    private const float Gravity = 9.81f;
    private const float SprintStep = 0.005f;

    public static VehicleInfo From(CarFigures f) => new()
    {
        speed = Bar(f.TopSpeedKmh / FullSpeedKmh),
        acceleration = Bar((EmptyBarSprintSeconds - SprintSeconds(f)) / (EmptyBarSprintSeconds - FullBarSprintSeconds)),
        handling = Bar((TurnRate(f, HandlingSpeedKmh) - EmptyTurnRate) / (FullTurnRate - EmptyTurnRate)),
        grip = Bar(f.Grip / FullGrip),
    };

    /// <summary>
    /// Seconds from a standstill to 100 km/h (or to the top speed, if lower) on the flat: the pull is
    /// the motor torque at the wheel until the engine's power runs out, held to what the tyres take.
    /// </summary>
    public static float SprintSeconds(CarFigures f)
    {
        float target = MathF.Min(100f, f.TopSpeedKmh) / 3.6f;
        float tyreLimit = f.ForwardGrip * f.MassKg * Gravity;
        float v = 0f, t = 0f;
        while (v < target && t < 60f)
        {
            float pull = MathF.Min(f.MotorTorque / f.WheelRadius, f.EnginePowerKW * 1000f / MathF.Max(v, 1f));
            v += MathF.Min(pull, tyreLimit) / f.MassKg * SprintStep;
            t += SprintStep;
        }
        return t;
    }

    /// <summary>How fast the steering at full lock turns the car at <paramref name="kmh"/>, degrees per second.</summary>
    public static float TurnRate(CarFigures f, float kmh)
    {
        float v = kmh / 3.6f;
        float lockDeg = f.MaxSteerAngle + (f.HighSpeedSteerAngle - f.MaxSteerAngle) * Math.Clamp(v / SteerNarrowingSpeed, 0f, 1f);
        return v * MathF.Tan(lockDeg * (MathF.PI / 180f)) / f.WheelBase * (180f / MathF.PI);
    }

    private static float Bar(float fraction) => Math.Clamp(fraction, 0.05f, 1f);
}
