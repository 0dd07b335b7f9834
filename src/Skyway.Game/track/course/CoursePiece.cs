using System.Numerics;

namespace Skyway.Game.track.course;

/// <summary>
/// A piece of the course: road, ramp, rail, pillar, moving obstacle, scenery, mountain, blimp,
/// plane, gun or a brake-zone switch (see <see cref="PieceKinds"/>). Position and rotation
/// place the piece's pivot; size is its extent in its own frame (width, height, length).
/// </summary>
public sealed record CoursePiece
{
    /// <summary>Unique within the course; the object's name in the scene.</summary>
    public required string Id { get; init; }

    public required string Kind { get; init; }

    public required Vector3 Position { get; init; }

    public Vector3 Rotation { get; init; }

    public required Vector3 Size { get; init; }

    /// <summary>Material name of the theme's palette; the kind's own when absent.</summary>
    public string? Material { get; init; }

    /// <summary>Form of an obstacle or scenery piece (see <see cref="PieceShapes"/>).</summary>
    public string? Shape { get; init; }

    /// <summary>The rotator class that turns an obstacle, e.g. "fananim".</summary>
    public string? Rotator { get; init; }

    /// <summary>The <c>speed</c> field given to a rotator class that has one.</summary>
    public float? Speed { get; init; }

    /// <summary>A brake-zone switch: "levelfivebrakezone" or "levelsixbrake".</summary>
    public string? Switch { get; init; }

    /// <summary>A brake-zone switch: whether its zones are on as the course leaves them.</summary>
    public bool ZonesOn { get; init; }
}
