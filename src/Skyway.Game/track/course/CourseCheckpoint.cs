using System.Numerics;

namespace Skyway.Game.track.course;

/// <summary>A "Savepoint" volume across the road and the respawn marker that becomes its first child.</summary>
public sealed record CourseCheckpoint
{
    public required Vector3 Position { get; init; }

    public Vector3 Rotation { get; init; }

    public required Vector3 Size { get; init; }

    public required CoursePose Respawn { get; init; }
}
