/*
 * Saves, lists, reads, imports, exports and deletes player courses against a real temporary
 * folder, which each test gets for itself and Dispose removes. Courses are built in a
 * CourseEditor, written through PlayerCourseFiles or as hand-altered JSON text, then read back and
 * compared. The tests hold two rules together: a file that can't be read in full is reported but
 * left untouched, and only a course proved in this folder counts as playable.
 */
using System.Text;
using Skyway.Engine.Core;
using Skyway.Game.editor;
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.editor;

public sealed class PlayerCourseFilesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-courses").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Each call builds a new instance over the same folder, so whatever a second instance lists
    /// must have come from disk and not from memory.
    /// </summary>
    private PlayerCourseFiles Files() => new(_dir, new DiagnosticLog());

    [Fact]
    public void A_saved_course_loads_back_identical_and_keeps_its_proof()
    {
        var editor = Courses.Jumping();
        Courses.Do(editor, new SetTheme(CourseThemes.Desert));
        // The proof is set after the theme change and is part of what must survive the round trip:
        // 27.5 has to come back as the author time.
        editor.MarkVerified(27.5f);
        var files = Files();
        // A null path means the save was refused; the reason then becomes the failure message
        // instead of a bare null error.
        string path = files.Save(editor, null, out string? why) ?? throw new Xunit.Sdk.XunitException(why);
        Assert.Equal(Path.Combine(_dir, PlayerCourseFiles.Folder, "jumping.json"), path);

        var read = Assert.Single(files.List());
        Assert.Null(read.Damage);
        // Both forms are compared, the editor's chain of pieces and the course laid from it,
        // because the file carries the two side by side.
        Assert.Equal(Courses.Snapshot(editor.Course), Courses.Snapshot(read.Chain!));
        Assert.Equal(CourseJson.Write(editor.Laid.Course), CourseJson.Write(read.Course!));
        Assert.Equal((editor.Hash, true, 27.5f), (read.Hash, read.Playable, read.Course!.AuthorTime));
        var reopened = read.Open()!;
        Assert.Equal((editor.Hash, 27.5f), (reopened.Hash, reopened.Course.AuthorTime));

        // A second course of the same name takes a file of its own; a name is never a path.
        var other = new CourseEditor(EditorCourse.New("../../Jumping"));
        // The dots and slashes are dropped, which leaves "jumping"; that file exists by now, so
        // the number 2 is added. In the next case "/etc/passwd" becomes "etc-passwd" and stays
        // inside the folder.
        Assert.Equal(Path.Combine(_dir, PlayerCourseFiles.Folder, "jumping-2.json"), files.Save(other, null, out _));
        var odd = new CourseEditor(EditorCourse.New("/etc/passwd"));
        Assert.Equal(Path.Combine(_dir, PlayerCourseFiles.Folder, "etc-passwd.json"), files.Save(odd, null, out _));
    }

    /// <summary>
    /// Pairs a kind of damage with a part of the reason expected for it. Words such as "truncated"
    /// or "chain" select an alteration in the test; the other entries are themselves the whole text
    /// of the file.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "truncated", "its text is no JSON" },
        { "{\"name\": 1}", "not a Skyway course file" },
        { "shipped", "a course of the game's own" },
        { "newer", "made by a newer version of the game" },
        { "edited", "content hash does not match" },
        { "chain", "its editor chain cannot be read" },
        { "", "its text is no JSON" },
        { "[1, 2]", "no JSON object" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_damaged_or_foreign_file_is_listed_with_its_reason_and_never_written_over(string kind, string reason)
    {
        var editor = new CourseEditor(EditorCourse.New());
        string good = Encoding.UTF8.GetString(PlayerCourseFormat.Write(editor.Course, editor.Laid.Course));
        // Each alteration breaks one thing in a good file. "edited" changes a road width from 12
        // to 13 and leaves the stored hash alone, so only the hash comparison can notice it.
        string text = kind switch
        {
            "truncated" => good[..(good.Length / 2)],
            "shipped" => CourseJson.Write(CourseCatalogue.Shipped.Career(1, 1)),
            "newer" => good.Replace("\"formatVersion\": 1", "\"formatVersion\": 2", StringComparison.Ordinal),
            "edited" => good.Replace("\"roadWidth\": 12,", "\"roadWidth\": 13,", StringComparison.Ordinal),
            "chain" => good.Replace("\"pieces\":[", "\"pieces\":[\"x\",", StringComparison.Ordinal),
            _ => kind,
        };
        // Replace returns the text unchanged when its pattern isn't found, so this catches a
        // change in the written layout that would leave the file undamaged.
        Assert.NotEqual(good, text);
        string path = Path.Combine(_dir, PlayerCourseFiles.Folder, "bad.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);

        var listed = Assert.Single(Files().List());
        Assert.True(listed.Damaged);
        Assert.Contains(reason, listed.Damage);
        Assert.Null(listed.Open());

        // Saving over the damaged path and exporting to it must both be refused, and the final
        // comparison shows that the bytes of text on disk are still the same.
        Assert.Null(Files().Save(editor, path, out string? why));
        Assert.Contains("kept as it is", why);
        Assert.False(PlayerCourseFiles.Export(editor, path, out _));
        Assert.Equal(text, File.ReadAllText(path));
    }

    [Fact]
    public void A_chain_s_numbers_from_a_file_are_kept_within_their_limits_whatever_the_file_says()
    {
        var editor = new CourseEditor(EditorCourse.New());
        Courses.Do(editor, new PlaceHazard(1, new PlacedHazard("fananim")));
        string text = Encoding.UTF8.GetString(PlayerCourseFormat.Write(editor.Course, editor.Laid.Course));
        // Fifty hazards exceed the count allowed, and each one also carries a place, side, reach
        // and speed far out of range.
        string hazards = string.Join(",", Enumerable.Repeat("""{"rotator":"fananim","at":9,"side":7,"reach":1e30,"speed":-1e30}""", 50));
        text = text.Replace("\"length\":30,", "\"length\":1e30,", StringComparison.Ordinal)
            .Replace("\"radius\":60,", "\"radius\":-5,", StringComparison.Ordinal)
            .Replace("""[{"rotator":"fananim","at":0.5,"side":1,"reach":3,"speed":null}]""", $"[{hazards}]", StringComparison.Ordinal);
        string path = Path.Combine(_dir, "odd.json");
        File.WriteAllText(path, text);

        var chain = PlayerCourseFiles.Read(path).Open()!.Course;
        // Length 1e30 comes back as the longest allowed and radius -5 as the smallest.
        Assert.Equal((ChainPiece.MaxLength, ChainPiece.MinRadius), (chain.Pieces[1].Length, chain.Pieces[2].Radius));
        var hazard = chain.Pieces[1].Hazards;
        Assert.Equal(ChainPiece.MaxHazards, hazard.Count);
        // Place 9 is held to 1, side 7 to 1, and speed -1e30 comes out as 60.
        Assert.Equal((1f, 1, 60f), (hazard[0].At, hazard[0].Side, hazard[0].Speed));
        // Limits on single numbers aren't enough by themselves: the chain must also lay out into a
        // course whose shape passes the checker.
        var laid = new CourseEditor(chain).Laid.Course;
        CourseChecker.CheckShape(laid, "odd");
    }

    [Fact]
    public void An_import_is_checked_and_added_as_a_draft_and_a_duplicate_is_a_draft_of_its_own()
    {
        var editor = Courses.Jumping();
        editor.MarkVerified(30f);
        string outside = Path.Combine(_dir, "from-a-friend.json");
        // The exported file still counts as playable when read where it lies; it is the import
        // that takes the proof away, while the hash stays equal.
        Assert.True(PlayerCourseFiles.Export(editor, outside, out _));
        Assert.True(PlayerCourseFiles.Read(outside).Playable);

        var files = Files();
        var imported = files.Import(outside);
        Assert.Equal((false, false, editor.Hash), (imported.Damaged, imported.Playable, imported.Hash));
        Assert.StartsWith(Path.Combine(_dir, PlayerCourseFiles.Folder), imported.Path);

        var copy = files.Duplicate(imported);
        Assert.Equal(("Jumping copy", false), (copy.Name, copy.Playable));
        Assert.Equal(2, files.List().Count);
        Assert.True(files.Delete(copy, out _));
        // Delete refuses a course outside the player's folder, so the friend's file must still
        // exist afterwards.
        Assert.False(files.Delete(PlayerCourseFiles.Read(outside), out _));
        Assert.True(File.Exists(outside));

        File.WriteAllText(outside, "{}");
        var refused = files.Import(outside);
        Assert.True(refused.Damaged);
        // One import is left after the copy was deleted, and the refused file must not have been
        // added beside it.
        Assert.Single(files.List());
    }
}
