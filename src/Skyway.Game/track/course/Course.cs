using System.Numerics;

namespace Skyway.Game.track.course;

/// <summary>
/// One course as its data file describes it: the pieces, the start markers, the racing line
/// and the tagged volumes. Lengths in metres, angles in degrees (Euler, applied Z, then X, then Y, as <see cref="Skyway.Engine.Core.Transform"/> takes them),
/// the course's own frame: +Y up, the start facing -Z.
/// </summary>
public sealed record Course
{
    /// <summary>The file's name without extension, e.g. "career-3-04".</summary>
    public required string Name { get; init; }

    /// <summary>"career", "multi" or "free".</summary>
    public required string Play { get; init; }

    /// <summary>Career mode 1 … 5; 0 for the other play types.</summary>
    public int Mode { get; init; }

    /// <summary>Level number 1 … 10; 0 for free drive.</summary>
    public int Level { get; init; }

    /// <summary>"night", "city", "snowy", "rainy" or "desert": the scenery and materials.</summary>
    public required string Theme { get; init; }

    /// <summary>Width of the main road, for people reading the file; the pieces carry their own sizes.</summary>
    public float RoadWidth { get; init; }

    /// <summary>The autopilot's winning time of the course, seconds on the race clock, in the
    /// free car (multiplayer: the best car); the medals' par times are multiples of it.</summary>
    public float AuthorTime { get; init; }

    public required CourseStart Start { get; init; }

    /// <summary>The line the AI driver follows from the start to beyond the finish.</summary>
    public required Vector3[] RacingLine { get; init; }

    /// <summary>The opponent's line in multiplayer (its own lane).</summary>
    public Vector3[]? OpponentLine { get; init; }

    public required CoursePiece[] Pieces { get; init; }

    public required CourseCheckpoint[] Checkpoints { get; init; }

    public required CourseVolume[] Volumes { get; init; }
}
