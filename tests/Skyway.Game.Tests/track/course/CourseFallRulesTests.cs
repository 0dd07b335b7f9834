using System.Numerics;
using Skyway.CourseGen;
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.track.course;

public class CourseFallRulesTests
{
    private const string File = "career-2-06.json";

    // The generator races the author time in after laying a course out; any will do for these rules.
    private static Course Timed(Course c) => c with { AuthorTime = 60f };

    private static Course Good() => Timed(RoadCourse.Career(2, 6));

    private static string Broken(Course c) =>
        Assert.Throws<CourseFormatException>(() => CourseChecker.Check(c, File)).Message;

    /// <summary>
    /// Takes the index of the nearest racing line point and counts 5 m for each step, so point 12
    /// gives 60. The result moves in 5 m steps and starts at the line's first point, which is why
    /// callers subtract the start's own value.
    /// </summary>
    private static float Along(Course c, Vector3 p) =>
        c.RacingLine.Select((q, i) => (q, i)).MinBy(x => Vector3.DistanceSquared(x.q, p)).i * 5f;

    [Fact]
    public void Generated_courses_keep_the_fall_rules()
    {
        foreach (var course in CourseSet.All()) CourseChecker.Check(Timed(course), course.Name);
    }

    [Fact]
    public void Checkpoints_more_than_250_m_apart_are_refused_naming_both()
    {
        var c = Good();
        var ordered = c.Checkpoints.OrderBy(cp => Along(c, cp.Position)).ToList();
        // Only the two ends of the ordered list stay, so they become checkpoints 0 and 1 in the
        // message.
        var sparse = c with { Checkpoints = [ordered[0], ordered[^1]] };
        string message = Broken(sparse);
        Assert.StartsWith(File, message);
        Assert.Contains("checkpoint 1 lies", message);
        Assert.Contains("after checkpoint 0", message);
        Assert.Contains("250", message);
    }

    [Theory]
    [InlineData(6f, 4f, true)]    // beside the road, just below it: a fall ends before Respawn can save it
    [InlineData(0f, 9f, true)]    // right under the deck, too shallow
    [InlineData(6f, 12f, false)]  // deep enough
    [InlineData(30f, 4f, false)]  // far off to the side, where no car falling off the edge goes
    public void A_crash_volume_too_close_under_the_road_is_refused_naming_it_and_the_road(float aside, float below, bool refused)
    {
        var c = Good();
        // With no rotation about X or Y, half of Size.X is the distance from the slab's centre to
        // its edge along world X.
        int index = Array.FindIndex(c.Pieces, p => p.Kind == PieceKinds.Road && p.Rotation.X == 0f && p.Rotation.Y == 0f && p.Position.Y > -2f);
        var road = c.Pieces[index];
        float top = road.Position.Y + road.Size.Y / 2f;
        var volume = new CourseVolume
        {
            Tag = CourseTags.Crash,
            Position = road.Position + new Vector3(road.Size.X / 2f + aside, 0f, 0f) with { Y = top - below - 1.5f },
            Size = new Vector3(4f, 3f, 10f),
        };
        var changed = c with { Volumes = [.. c.Volumes, volume] };
        if (!refused)
        {
            CourseChecker.Check(changed, File);
            return;
        }
        string message = Broken(changed);
        Assert.StartsWith(File, message);
        // The new volume was appended, so its index equals the old length.
        Assert.Contains($"volume {c.Volumes.Length} 'Crash'", message);
        Assert.Contains($"'{road.Id}'", message);
    }
}
