namespace Skyway.Game.track.land;

/// <summary>What a piece of the land is drawn with.</summary>
public enum LandSurface
{
    /// <summary>The terrain, coloured per point by height and slope.</summary>
    Ground,

    Water,

    /// <summary>Trees, rocks, cacti and the buildings' roofs, coloured per vertex.</summary>
    Scenery,

    /// <summary>The buildings' walls under the window texture; lit from within at night.</summary>
    Facade,
}
