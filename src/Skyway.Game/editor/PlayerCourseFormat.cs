/*
 * Turns a chain and the course laid from it into the bytes of one JSON file, and such bytes back
 * into a PlayerCourseFile. Write puts its own fields ahead of the text CourseJson produces; Read
 * checks those fields, takes them out and deserializes what remains as a plain course. A failed
 * check returns through Bad, so a result holds either course, chain and hash, or a reason alone.
 * The hash joins the two directions: Write stores it and Read recomputes it from the parsed
 * course.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>
/// A player's course file: the shipped courses' format (<see cref="CourseJson"/>) with three fields of
/// its own in front: <c>formatVersion</c>, <c>contentHash</c> (<see cref="CourseHash"/> of the course) and
/// <c>editor</c>, the chain it was laid from. A draft has no <c>authorTime</c>; a playable course has the
/// autopilot's. Reading trusts nothing in the file: any fault is a reason, never a crash.
/// </summary>
public static class PlayerCourseFormat
{
    /// <summary>
    /// Read accepts 1 up to this number, so after raising it Read must still understand the older
    /// layouts.
    /// </summary>
    public const int Version = 1;

    private const string VersionField = "formatVersion", HashField = "contentHash", ChainField = "editor";

    public static byte[] Write(EditorCourse chain, Course course)
    {
        string hash = CourseHash.Of(course);
        // Name, theme and author time are not stored here; Read takes them from the course when it
        // rebuilds the chain.
        var section = new ChainSection
        {
            RoadWidth = chain.RoadWidth,
            StartPiece = chain.StartPiece,
            FinishPiece = chain.FinishPiece,
            FinishAt = chain.FinishAt,
            Pieces = [.. chain.Pieces],
        };
        string body = CourseJson.Write(course);
        var text = new StringBuilder(body.Length + 4096);
        text.Append("{\n  \"").Append(VersionField).Append("\": ").Append(Version).Append(",\n");
        text.Append("  \"").Append(HashField).Append("\": \"").Append(hash).Append("\",\n");
        text.Append("  \"").Append(ChainField).Append("\": ").Append(JsonSerializer.Serialize(section, PlayerCourseJson.Default.ChainSection)).Append(",\n");
        // The header has already opened the object, so the body's first two characters are
        // skipped. This relies on CourseJson.Write starting with a brace and a one-character line
        // break.
        text.Append(body, 2, body.Length - 2);
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>Reads the bytes of the file at <paramref name="path"/> (named in the reasons).</summary>
    public static PlayerCourseFile Read(string path, ReadOnlySpan<byte> bytes)
    {
        string name = System.IO.Path.GetFileName(path);
        PlayerCourseFile Bad(string why) => new(path, null, null, null, why);
        JsonObject root;
        try
        {
            if (JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, MaxDepth = 32 }) is not JsonObject o) return Bad("not a course file: it holds no JSON object");
            root = o;
        }
        catch (JsonException e) { return Bad($"not a course file: its text is no JSON ({Line(e)})"); }
        if (!root.ContainsKey(VersionField))
            return Bad(root.ContainsKey("racingLine") ? "a course of the game's own, not a player's course (it has no formatVersion)" : "not a Skyway course file (it has no formatVersion)");
        if (root[VersionField] is not JsonValue v || !v.TryGetValue(out int version)) return Bad("its formatVersion is not a whole number");
        // Tested before the hash and chain, so a version 2 file is reported as newer, not as
        // damaged by fields this version cannot read.
        if (version > Version) return Bad($"made by a newer version of the game (course format {version}; this game reads {Version})");
        if (version < 1) return Bad($"course format {version} is no format of this game");
        if (root[HashField] is not JsonValue h || !h.TryGetValue(out string? hash) || !CourseHash.IsHash(hash)) return Bad("it has no content hash, or one that is no hash");
        ChainSection? section;
        // An unknown field inside the chain throws, because PlayerCourseJson disallows unmapped
        // members. A missing chain gives null and is refused below.
        try { section = root[ChainField]?.Deserialize(PlayerCourseJson.Default.ChainSection); }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException) { return Bad($"its editor chain cannot be read: {First(e.Message)}"); }
        if (section is null || section.Pieces is null or { Length: 0 }) return Bad("it has no editor chain");
        if (section.Pieces.Length > EditorCourse.MaxPieces) return Bad($"its chain has {section.Pieces.Length} pieces; a course holds at most {EditorCourse.MaxPieces}");
        if (section.Pieces.Any(p => p is null || p.Hazards is null)) return Bad("its editor chain has an empty piece");
        root.Remove(VersionField);
        root.Remove(HashField);
        root.Remove(ChainField);
        Course course;
        try
        {
            var read = root.Deserialize(CourseJson.Default.Course) ?? throw new CourseFormatException("empty course");
            // A draft has no author time yet; its shape keeps every rule of a course file all the same.
            CourseChecker.CheckShape(read, name);
            course = read;
        }
        catch (Exception e) when (e is JsonException or CourseFormatException or InvalidOperationException or NotSupportedException or NullReferenceException)
        {
            return Bad($"its course is damaged: {First(e.Message)}");
        }
        // Hashes the parsed course, not the file's text, so changed spacing alone does not matter.
        // The chain is not covered here; PlayerCourseFile.Open compares what it lays with this
        // hash.
        if (CourseHash.Of(course) != hash) return Bad("its content hash does not match its course: it was changed outside the game");
        // Zero passes: it marks a draft, as Playable needs a time above zero.
        if (!float.IsFinite(course.AuthorTime) || course.AuthorTime < 0f) return Bad("its authorTime is not a time");
        var chain = EditorCourse.From(course.Name, course.Theme, section.RoadWidth, section.Pieces, section.StartPiece, section.FinishPiece, section.FinishAt, course.AuthorTime);
        return new PlayerCourseFile(path, course, chain, hash, null);
    }

    private static string Line(JsonException e) => e.LineNumber is { } line ? $"line {line + 1}" : First(e.Message);

    /// <summary>
    /// Drops the position details the JSON library appends: "Bad value. Path: $.x" becomes "Bad
    /// value."
    /// </summary>
    private static string First(string message)
    {
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return cut < 0 ? message : message[..cut];
    }
}
