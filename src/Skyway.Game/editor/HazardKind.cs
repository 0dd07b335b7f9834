namespace Skyway.Game.editor;

/// <summary>One moving obstacle of the game's catalogue: the player's name for it, its rotator class,
/// its shape, how it stands, and its rate where the class takes one (with the range a player may set).</summary>
public sealed record HazardKind(string Name, string Rotator, string Shape, HazardMount Mount, float? Speed = null, float MinSpeed = 0f, float MaxSpeed = 0f)
{
    /// <summary>True when a player can set this obstacle's rate.</summary>
    public bool HasRate => Speed is not null;
}
