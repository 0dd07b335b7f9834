namespace Skyway.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the coming fixed step.</summary>
    Force,

    /// <summary>m/s² whatever the mass, over the coming fixed step.</summary>
    Acceleration,

    /// <summary>N·s, at once.</summary>
    Impulse,

    /// <summary>m/s whatever the mass, at once.</summary>
    VelocityChange,
}
