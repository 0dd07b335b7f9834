using System.Numerics;

namespace Skyway.Vehicles;

/// <summary>Dimensions and tuning of a car made by <see cref="CarFactory"/>. Lengths in metres.</summary>
public sealed record CarSetup
{
    public float Mass { get; init; } = 1200f;

    /// <summary>The body's collision box: width, height and length.</summary>
    public Vector3 BodySize { get; init; } = new(1.8f, 0.6f, 4.2f);

    /// <summary>Height of the underside of the body above the car's origin (the ground at rest).</summary>
    public float GroundClearance { get; init; } = 0.3f;

    public float WheelRadius { get; init; } = 0.36f;

    /// <summary>Distance between the left and right wheels, and between the front and rear axles.</summary>
    public float Track { get; init; } = 1.6f;
    public float WheelBase { get; init; } = 2.6f;

    public float SuspensionDistance { get; init; } = 0.3f;
    public float Spring { get; init; } = 38000f;
    public float Damper { get; init; } = 4200f;

    /// <summary>Centre of mass above the car's origin; low keeps it on its wheels.</summary>
    public float CenterOfMassHeight { get; init; } = 0.35f;

    public float TopSpeed { get; init; } = 180f;

    /// <summary>False for a car that only an AI driver drives (it stands parked until then).</summary>
    public bool PlayerControlled { get; init; } = true;
}
