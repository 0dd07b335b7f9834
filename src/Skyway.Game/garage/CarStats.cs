namespace Skyway.Game.garage;

/// <summary>
/// Turns a car's driving figures into its four stat bars, each on a fixed scale so bars compare
/// across the whole catalogue: top speed, the 0–100 km/h time at full throttle, how sharply the
/// steering turns the car in a 20 km/h hairpin, and the sideways grip in a 60 km/h corner (the
/// tyres' grip, with the downforce that adds to it).
/// </summary>
/// <remarks>The estimates follow the car controller's own rules (torque until the engine's power
/// runs out, steering lock narrowing with speed), so they hold for the cars as they really drive.</remarks>
public static class CarStats
{
    /// <summary>Top speed that fills the speed bar, km/h.</summary>
    public const float FullSpeedKmh = 240f;

    /// <summary>0–100 km/h times that fill the acceleration bar completely and not at all, seconds.</summary>
    public const float FullBarSprintSeconds = 2.5f;
    public const float EmptyBarSprintSeconds = 8f;

    /// <summary>Speed at which handling is judged, km/h, and the turn rates there that fill the bar
    /// completely and not at all, degrees per second.</summary>
    public const float HandlingSpeedKmh = 20f;
    public const float FullTurnRate = 85f;
    public const float EmptyTurnRate = 55f;

    /// <summary>Sideways grip that fills the grip bar, and the speed of the corner it is judged in, km/h.</summary>
    public const float FullGrip = 2f;
    public const float GripSpeedKmh = 60f;

    /// <summary>The controller narrows the steering lock linearly up to this speed, m/s.</summary>
    public const float SteerNarrowingSpeed = 45f;

    public const float Gravity = 9.81f;
    private const float SprintStep = 0.005f;

    public static VehicleInfo From(CarFigures f) => new()
    {
        speed = SpeedBar(f.TopSpeedKmh),
        acceleration = AccelerationBar(SprintSeconds(f)),
        handling = HandlingBar(TurnRate(f, HandlingSpeedKmh)),
        grip = GripBar(CorneringGrip(f, GripSpeedKmh)),
    };

    public static float SpeedBar(float topSpeedKmh) => Bar(topSpeedKmh / FullSpeedKmh);

    public static float AccelerationBar(float sprintSeconds) =>
        Bar((EmptyBarSprintSeconds - sprintSeconds) / (EmptyBarSprintSeconds - FullBarSprintSeconds));

    public static float HandlingBar(float turnRate) => Bar((turnRate - EmptyTurnRate) / (FullTurnRate - EmptyTurnRate));

    /// <param name="grip">Sideways grip as a multiple of the car's weight; at full lock a car holds
    /// about nine tenths of it, as its front tyres give out first.</param>
    public static float GripBar(float grip) => Bar(grip / FullGrip);

    /// <summary>The tyres' sideways grip at <paramref name="kmh"/> as a multiple of the car's weight: the downforce adds load.</summary>
    public static float CorneringGrip(CarFigures f, float kmh)
    {
        float v = kmh / 3.6f;
        return f.Grip * (1f + f.Downforce * v * v / (f.MassKg * Gravity));
    }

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
