namespace Skyway.Proof;

/// <summary>
/// Small corrections tapped in proportion: the key goes down for the share of the decision period
/// that the turn wanted is of a held key's; a turn past <see cref="HoldFrom"/> of a held key's is held.
/// A tap too short for a finger is made at the shortest a finger makes, or not at all.
/// </summary>
public sealed class TapSteering : SteeringStyle
{
    /// <summary>Share of a held key's turn from which the key is held rather than tapped.</summary>
    public const float HoldFrom = 0.75f;

    /// <summary>The shortest tap a finger makes, seconds.</summary>
    public const float ShortestTap = 0.04f;

    public override string Name => "tapper";

    public override float KeyDown(float wanted, float period)
    {
        float share = MathF.Abs(wanted);
        if (share >= HoldFrom) return MathF.CopySign(float.PositiveInfinity, wanted);
        float seconds = share * period;
        if (seconds < ShortestTap / 2f) return 0f;
        return MathF.CopySign(MathF.Max(seconds, ShortestTap), wanted);
    }
}
