using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>
/// One player's course file as read: the course and its chain, or why it cannot be used. A damaged
/// file (one that does not parse, a course that breaks the checker's shape, a hash that does not match)
/// and a foreign one (no course of this game, or of a newer file format) carry their <see cref="Damage"/>
/// and are never written over.
/// </summary>
public sealed record PlayerCourseFile(string Path, Course? Course, EditorCourse? Chain, string? Hash, string? Damage)
{
    public bool Damaged => Damage is not null;

    /// <summary>VERIFY proved it: it plays for records and medals. Otherwise a draft, which only test-drives.</summary>
    public bool Playable => Course is { AuthorTime: > 0f };

    public string Name => Course?.Name ?? System.IO.Path.GetFileNameWithoutExtension(Path);

    public string Theme => Course?.Theme ?? "";

    /// <summary>Metres of racing line from the start to the end of the road.</summary>
    public float Length
    {
        get
        {
            if (Course is not { RacingLine: { Length: > 1 } line }) return 0f;
            float total = 0f;
            for (int i = 1; i < line.Length; i++) total += System.Numerics.Vector3.Distance(line[i - 1], line[i]);
            return total;
        }
    }

    /// <summary>An editor on a copy of the course's chain. It stays playable only if the chain lays the very
    /// course the file holds (a file from a game that lays pieces otherwise opens as a draft).</summary>
    public CourseEditor? Open()
    {
        if (Chain is null) return null;
        var editor = new CourseEditor(Chain.Copy());
        if (editor.Course.Playable && editor.Hash != Hash) editor.MarkVerified(0f);
        return editor;
    }

    /// <summary>The key of its records and ghost: its content hash.</summary>
    public string? RecordKey => Hash is { } hash ? race.RecordKeys.OfPlayerCourse(hash) : null;
}
