namespace Skyway.Game.state;

/// <summary>The picture quality the player asks for.</summary>
public enum QualityTier
{
    /// <summary>Everything on; edges smoothed where the graphics driver can afford it.</summary>
    Auto,

    /// <summary>Everything on, edges smoothed.</summary>
    High,

    /// <summary>No edge smoothing, shadows or particles, and a shorter draw distance.</summary>
    Low,
}
