namespace Skyway.Engine.UI;

/// <summary>How an <see cref="Image"/> shows only part of itself by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>Always whole; the fill amount is ignored.</summary>
    None,
    Horizontal,
    Vertical,
    /// <summary>A pie, sweeping a full turn at fill amount 1.</summary>
    Radial360,
}
