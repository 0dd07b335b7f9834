/*
 * Feeds CourseLoader damaged copies of the shipped free.json and checks the wording of the
 * refusal. One theory edits the raw text, the other sets a top-level field to null through the
 * JSON tree. Both pass the result to AssertRefused, which writes it to a temporary directory and
 * loads that directory.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.track.course;

/// <summary>Course files broken by hand in the ways that used to crash instead of refusing the file.</summary>
public class DamagedCourseTests
{
    private static string Good => File.ReadAllText(Path.Combine(CourseCatalogue.ShippedDirectory, "free.json"));

    /// <summary>
    /// The find texts must match the file character for character, spaces and line breaks included,
    /// so reformatting free.json means updating them. The 3e38 row is still below the float maximum
    /// of about 3.4e38, so it tests a finite but absurd coordinate.
    /// </summary>
    public static TheoryData<string, string, string> Edits() => new()
    {
        // find in free.json, replace with, words the error must carry
        { "\"pieces\": [", "\"pieces\": [null, ", "piece 0 is null" },
        { "\"start\": {\"car\": {\"position\": [-200, 0.6, -25]}, ", "\"start\": {\"car\": null, ", "start car" },
        { "\"checkpoints\": [", "\"checkpoints\": [null, ", "checkpoint 0 is null" },
        { "\"volumes\": [", "\"volumes\": [null, ", "volume 0 is null" },
        { "\"respawn\": {\"position\": [-200, 0.8, -35]}", "\"respawn\": null", "checkpoint 0 respawn" },
        { "\"size\": [490, 1, 525]", "\"size\": [1e9, 1, 525]", "road-01" },
        { "\"size\": [490, 1, 525]", "\"size\": [490, 10001, 525]", "over 10000" },
        { "\"position\": [0, -0.5, -237.5], \"size\": [490, 1, 525]", "\"position\": [0, -0.5, -100001], \"size\": [490, 1, 525]", "farther than 100000" },
        { "\"start\": {\"car\": {\"position\": [-200, 0.6, -25]}", "\"start\": {\"car\": {\"position\": [2e5, 0.6, -25]}", "start car" },
        { "\"racingLine\": [\n    [-200, 0.5, -10]", "\"racingLine\": [\n    [-200, 0.5, 3e38]", "racingLine" },
        { "\"id\": \"road-01\"", "\"id\": null", "no id" },
        { "\"kind\": \"road\"", "\"kind\": null", "kind" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_damaged_course_is_refused_naming_the_file_and_what_is_wrong(string find, string replace, string what)
    {
        // Without this check a find text that no longer matches would leave the file sound, and
        // the failure would wrongly point at the loader.
        Assert.Contains(find, Good);
        // Replace changes every occurrence, so a find text meant for one place has to be unique in
        // the file.
        AssertRefused(Good.Replace(find, replace, StringComparison.Ordinal), what);
    }

    [Theory]
    [InlineData("start")]
    [InlineData("racingLine")]
    [InlineData("pieces")]
    [InlineData("checkpoints")]
    [InlineData("volumes")]
    public void A_null_part_is_refused_naming_it(string field)
    {
        // JsonNode.Parse rejects comments by default; skipping them lets a commented file through.
        var course = JsonNode.Parse(Good, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        // Leaves the property present with a null value, which is a different case from a missing
        // one.
        course[field] = null;
        AssertRefused(course.ToJsonString(), field);
    }

    private static void AssertRefused(string bad, string what)
    {
        string dir = Directory.CreateTempSubdirectory("skyway-damaged").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "free.json"), bad);
            // Through the start-up path: read side by side, every failure one CourseFormatException.
            var error = Assert.Throws<CourseFormatException>(() => CourseLoader.LoadAll(dir));
            Assert.StartsWith("free.json: ", error.Message);
            Assert.Contains(what, error.Message, StringComparison.Ordinal);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
