using Skyway.Game.records;
using Skyway.Game.track.course;

namespace Skyway.Game.race;

/// <summary>
/// What a course's records and ghost are kept under. A shipped course keeps its name, as records always
/// have, its record tied to the content hash of its file: a record won on another shape of it is kept
/// aside, never compared with a run on this one. A player's course is kept under its content hash, so an
/// edit is a new course to the records and leaves the old shape's records alone.
/// </summary>
public static class RecordKeys
{
    public const string PlayerPrefix = "course-";

    /// <summary>The key of a shipped course, its record tied to the file's shape now.</summary>
    public static string OfShipped(RecordBook book, Course course)
    {
        book.Stamp(course.Name, CourseHash.Of(course));
        return course.Name;
    }

    /// <summary>The key of a player's course of content hash <paramref name="hash"/>.</summary>
    public static string OfPlayerCourse(string hash) => PlayerPrefix + hash;

    /// <summary>At start-up: every record kept before records carried a hash belongs to the shipped file
    /// of today, and takes its hash, so no later change of the file costs the player a record.</summary>
    public static void StampShipped(RecordBook book, CourseCatalogue courses)
    {
        foreach (string name in book.WithoutHash)
            if (courses.All.FirstOrDefault(c => c.Name == name) is { } course) book.Stamp(name, CourseHash.Of(course));
    }
}
