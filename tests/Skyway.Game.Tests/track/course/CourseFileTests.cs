/*
 * Ties the shipped course files to the generator and pins down what the loader and checker refuse.
 * The first tests compare files with CourseJson.Write and send a course through Write and Parse.
 * The rest damage one thing, in the text of free.json, in a generated course or in a file's name,
 * and require a CourseFormatException whose message points at it. Text faults go through
 * CourseLoader.Parse, faults in a built course through CourseChecker.Check, and the file name
 * through LoadAll.
 */
using Skyway.CourseGen;
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.track.course;

public class CourseFileTests
{
    /// <summary>
    /// Loading waits for the first use of Value, so a bad file fails the test that reads it and not
    /// the class's initializer.
    /// </summary>
    private static readonly Lazy<CourseCatalogue> Shipped = new(CourseCatalogue.LoadShipped);

    [Fact]
    public void Every_shipped_course_loads_passes_the_check_and_is_what_the_generator_writes()
    {
        var catalogue = Shipped.Value; // throws, naming the file, if any is missing or malformed
        // Fifty career courses, ten multiplayer and the free one make 61. The loop below walks the
        // generator's courses, so only this count would notice an extra shipped file.
        Assert.Equal(61, catalogue.All.Count);
        foreach (var laid in CourseSet.All())
        {
            // The author time comes from the generator's races, which the tool's --check runs again.
            var course = laid with { AuthorTime = catalogue.All.Single(c => c.Name == laid.Name).AuthorTime };
            string file = Path.Combine(CourseCatalogue.ShippedDirectory, course.Name + ".json");
            // The match is on the whole text, so a difference in spacing, line ends or number
            // format fails as surely as a moved piece.
            Assert.True(File.ReadAllText(file) == CourseJson.Write(course), $"{course.Name}.json is not what the generator writes: run tools/Skyway.CourseGen");
        }
    }

    [Fact]
    public void A_written_course_reads_back_equal()
    {
        var course = RoadCourse.Career(3, 4) with { AuthorTime = 41.5f };
        var back = CourseLoader.Parse(CourseJson.Write(course), "career-3-04.json");
        // Compared as written text because arrays such as Pieces compare by reference, so two
        // equal courses would not count as equal.
        Assert.Equal(CourseJson.Write(course), CourseJson.Write(back));
        Assert.Equal(course.Pieces.Length, back.Pieces.Length);
    }

    /// <summary>Each fault of a small edit to a good file, and the words the error must carry.</summary>
    [Theory]
    [InlineData("\"rotator\": \"fananim\"", "\"rotator\": \"fanannim\"", "piece", "fanannim")]
    [InlineData("\"kind\": \"road\"", "\"kind\": \"raod\"", "road-01", "raod")]
    [InlineData("\"size\": [490, 1, 525]", "\"size\": [490, 0, 525]", "road-01", "positive")]
    [InlineData("\"size\": [490, 1, 525]", "\"size\": [490, 1]", "line", "three numbers")]
    [InlineData("\"tag\": \"Finish\"", "\"tag\": \"Finsh\"", "volume", "Finsh")]
    [InlineData("\"theme\": \"city\"", "\"theme\": \"beach\"", "theme", "beach")]
    [InlineData("\"play\": \"free\",", "", "line", "play")]
    [InlineData("\"id\": \"bank-02\"", "\"id\": \"bank-01\"", "bank-01", "twice")]
    [InlineData("\"shape\": \"tower\"", "\"shape\": \"towr\"", "piece", "towr")]
    [InlineData("\"kind\": \"road\"", "\"knd\": \"road\"", "line", "knd")]
    [InlineData("\"racingLine\": [", "\"racingLine\": [,", "line", "racingLine")]
    public void A_malformed_course_is_refused_with_an_error_naming_the_file_and_the_piece(string find, string replace, string where, string what)
    {
        string good = File.ReadAllText(Path.Combine(CourseCatalogue.ShippedDirectory, "free.json"));
        // Without this an edit that no longer occurs in free.json would fail inside ReplaceFirst
        // with a range error that says nothing of the cause.
        Assert.Contains(find, good);
        string bad = ReplaceFirst(good, find, replace);

        var error = Assert.Throws<CourseFormatException>(() => CourseLoader.Parse(bad, "free.json"));
        Assert.StartsWith("free.json: ", error.Message);
        // The place may be worded in either case, but the offending word must appear exactly as it
        // was typed.
        Assert.Contains(where, error.Message, StringComparison.OrdinalIgnoreCase);
        Assert.Contains(what, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(CourseTags.Finish)]
    [InlineData(CourseTags.SlowMotion)]
    [InlineData(CourseTags.SlowMotionFinish)]
    [InlineData(CourseTags.DisableCarButton)]
    [InlineData(CourseTags.Crash)]
    public void A_course_without_a_volume_the_race_needs_is_refused(string tag)
    {
        var course = RoadCourse.Career(1, 1);
        // Drops every volume with the tag, since one left over would still meet the rule.
        var without = course with { Volumes = course.Volumes.Where(v => v.Tag != tag).ToArray() };
        var error = Assert.Throws<CourseFormatException>(() => CourseChecker.Check(without, "career-1-01.json"));
        // The quotes are part of the match, so a message about a longer tag that merely contains
        // this one does not pass.
        Assert.Contains($"\"{tag}\"", error.Message);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_course_without_an_author_time_is_refused(float authorTime)
    {
        // NaN is in the cases because every ordered comparison with it is false: a test for "zero
        // or less" alone would let it through.
        var course = RoadCourse.Career(1, 1) with { AuthorTime = authorTime };
        var error = Assert.Throws<CourseFormatException>(() => CourseChecker.Check(course, "career-1-01.json"));
        Assert.Contains("authorTime", error.Message);
        // The same course passes with a real time, which shows that the author time was all that
        // was wrong with it.
        CourseChecker.Check(course with { AuthorTime = 30f }, "career-1-01.json");
    }

    [Fact]
    public void A_file_named_otherwise_than_its_course_is_refused()
    {
        string dir = Directory.CreateTempSubdirectory("skyway-courses").FullName;
        try
        {
            // The copy still calls itself free inside, so only the file's name disagrees.
            File.Copy(Path.Combine(CourseCatalogue.ShippedDirectory, "free.json"), Path.Combine(dir, "free-copy.json"));
            var error = Assert.Throws<CourseFormatException>(() => CourseLoader.LoadAll(dir));
            Assert.Contains("free-copy.json", error.Message);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// Swaps only the first match, so a text that occurs many times yields a single fault: "bc" in
    /// "abcabc" is found at 1, and the result is "a", the replacement, then "abc". The text must
    /// occur, as an index of -1 makes the slice throw.
    /// </summary>
    private static string ReplaceFirst(string text, string find, string replace)
    {
        int at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }
}
