using System.Numerics;

namespace Skyway.Game.track.course;

/// <summary>A tagged trigger volume (see <see cref="CourseTags"/>): a box of <see cref="Size"/> centred on <see cref="Position"/>.</summary>
public sealed record CourseVolume
{
    public required string Tag { get; init; }

    public required Vector3 Position { get; init; }

    public Vector3 Rotation { get; init; }

    public required Vector3 Size { get; init; }

    /// <summary>The id of the brake-zone switch whose zones this volume belongs to.</summary>
    public string? Group { get; init; }
}
