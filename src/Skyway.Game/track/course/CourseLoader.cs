using System.Text.Json;

namespace Skyway.Game.track.course;

/// <summary>Reads course files and checks them; every problem comes back as one clear <see cref="CourseFormatException"/>.</summary>
public static class CourseLoader
{
    /// <summary>Reads and checks one file; its name (without ".json") must be the course's name.</summary>
    public static Course Load(string path)
    {
        string source = Path.GetFileName(path);
        byte[] json;
        try { json = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CourseFormatException($"{source}: cannot be read: {e.Message}", e);
        }
        var course = Parse(json, source);
        string expected = Path.GetFileNameWithoutExtension(path);
        if (course.Name != expected) throw new CourseFormatException($"{source}: name '{course.Name}' is not the file's name '{expected}'");
        return course;
    }

    /// <summary>Parses and checks the text of a course; <paramref name="source"/> names it in errors.</summary>
    public static Course Parse(string json, string source) => Parse(System.Text.Encoding.UTF8.GetBytes(json), source);

    /// <summary>Parses and checks the UTF-8 text of a course; <paramref name="source"/> names it in errors.</summary>
    public static Course Parse(ReadOnlySpan<byte> json, string source)
    {
        Course? course;
        try { course = JsonSerializer.Deserialize(json, CourseJson.Default.Course); }
        catch (JsonException e)
        {
            string where = e.LineNumber is { } line ? $" (line {line + 1}, {e.Path})" : "";
            throw new CourseFormatException($"{source}: not a valid course file{where}: {FirstSentence(e.Message)}", e);
        }
        if (course is null) throw new CourseFormatException($"{source}: empty course file");
        try
        {
            CourseChecker.Check(course, source);
        }
        catch (Exception e) when (e is not CourseFormatException)
        {
            // A shape the checker did not foresee is still the file's fault, never a crash.
            throw new CourseFormatException($"{source}: not a valid course file: {e.GetType().Name}: {e.Message}", e);
        }
        return course;
    }

    /// <summary>Every "*.json" course of <paramref name="directory"/>, by name. The files are read
    /// side by side (start-up waits for them); a broken one throws its own error.</summary>
    public static IReadOnlyList<Course> LoadAll(string directory)
    {
        string[] files;
        try
        {
            files = [.. Directory.GetFiles(directory, "*.json").Order(StringComparer.Ordinal)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CourseFormatException($"the course folder {directory} cannot be read ({e.Message}); the game's content is incomplete: install the game again", e);
        }
        var courses = new Course[files.Length];
        try { Parallel.For(0, files.Length, i => courses[i] = Load(files[i])); }
        catch (AggregateException e)
        {
            throw e.InnerExceptions.OfType<CourseFormatException>().FirstOrDefault()
                ?? new CourseFormatException($"courses in {directory} cannot be read: {e.InnerExceptions[0].Message}", e.InnerExceptions[0]);
        }
        return courses;
    }

    // The serializer appends its own path and position, which the message above already gives.
    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return cut < 0 ? message : message[..cut];
    }
}
