namespace Skyway.Game.garage;

/// <summary>
/// How one car drives: the car controller's tuning and the body's wheel geometry. The stat bars
/// are worked out from these, so a faster or grippier car shows a longer bar.
/// </summary>
public sealed partial record CarFigures
{
    /// <summary>Top speed ahead, km/h.</summary>
    public required float TopSpeedKmh { get; init; }

    /// <summary>Drive torque of all four wheels together at full throttle, N·m.</summary>
    public required float MotorTorque { get; init; }

    /// <summary>Engine power at the wheels, kW.</summary>
    public required float EnginePowerKW { get; init; }

    public required float MassKg { get; init; }

    /// <summary>Sideways tyre grip: longest cornering force as a multiple of the load.</summary>
    public required float Grip { get; init; }

    /// <summary>Grip along the wheel: longest drive force as a multiple of the load.</summary>
    public float ForwardGrip { get; init; } = 1.3f;

    /// <summary>Steering lock at a standstill and at speed, degrees.</summary>
    public float MaxSteerAngle { get; init; } = 34f;
    public required float HighSpeedSteerAngle { get; init; }

    /// <summary>Downforce, N per (m/s)²: it presses a light car harder into the road than a heavy one.</summary>
    public float Downforce { get; init; } = 3f;

    public float WheelRadius { get; init; } = 0.36f;
    public float WheelBase { get; init; } = 2.6f;
}
