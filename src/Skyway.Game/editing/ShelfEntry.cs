using Skyway.Game.records;

namespace Skyway.Game.editing;

/// <summary>One card of MY COURSES: a course file as the grid shows it, or a damaged file with its reason.</summary>
public sealed record ShelfEntry
{
    public required string Path { get; init; }
    public required string Name { get; init; }
    public string Theme { get; init; } = "";
    public float Metres { get; init; }
    /// <summary>The autopilot's time; 0 for a draft.</summary>
    public float AuthorTime { get; init; }
    public bool Playable { get; init; }
    public Medal Medal { get; init; }
    /// <summary>Why the file cannot be opened; null for a sound file.</summary>
    public string? Damage { get; init; }
}
