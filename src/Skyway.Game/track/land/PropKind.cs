namespace Skyway.Game.track.land;

/// <summary>The kinds of scenery the land grows; each comes in several shapes (see <see cref="PropShapes"/>).</summary>
public enum PropKind
{
    Tree,
    Pine,
    Rock,
    Cactus,
    House,
    Block,
    Tower,
}
