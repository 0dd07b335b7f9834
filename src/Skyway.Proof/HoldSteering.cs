namespace Skyway.Proof;

/// <summary>
/// Steers by holding: the key stays down while the turn wanted is beyond a dead band, and is let go
/// as soon as it is within it.
/// </summary>
public sealed class HoldSteering : SteeringStyle
{
    /// <summary>Share of a held key's turn within which no key is held.</summary>
    public const float DeadBand = 0.35f;

    public override string Name => "holder";

    public override float KeyDown(float wanted, float period) =>
        MathF.Abs(wanted) > DeadBand ? MathF.CopySign(float.PositiveInfinity, wanted) : 0f;
}
