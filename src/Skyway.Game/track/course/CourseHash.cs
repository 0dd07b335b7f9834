using System.Security.Cryptography;
using System.Text.Json;

namespace Skyway.Game.track.course;

/// <summary>
/// The content hash of a course: what the race plays (its theme, start, lines, pieces, checkpoints and
/// volumes, as its file writes them), not its name or author time, so a renamed course keeps its
/// records and a course laid in memory hashes as the same course read back from its file.
/// Records, ghosts and replays are tied to it: a course of another shape has another hash.
/// </summary>
public static class CourseHash
{
    /// <summary>Hex digits of the hash: 64 bits, as file names and record keys carry it.</summary>
    public const int Length = 16;

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Course, string> Known = new();

    /// <summary>The hash of <paramref name="course"/>, worked out once per course object (a course is never changed in place).</summary>
    public static string Of(Course course) => Known.GetValue(course, Compute);

    private static string Compute(Course course)
    {
        var content = course with { Name = "", AuthorTime = 0f };
        var bytes = JsonSerializer.SerializeToUtf8Bytes(content, CourseJson.Default.Course);
        return Convert.ToHexStringLower(SHA256.HashData(bytes), 0, Length / 2);
    }

    /// <summary>True for text shaped like a hash this game writes.</summary>
    public static bool IsHash(string? text) => text is { Length: Length } && text.All(char.IsAsciiHexDigitLower);
}
