/*
 * Checks the shipped courses as a set: which obstacles and switches appear where, how difficulty
 * grows, and whether finishes and respawn markers sit where a race needs them. All tests read one
 * lazily loaded catalogue. The private helpers at the end turn a course into the figures compared,
 * and positions are put in order by the index of their nearest racing line point.
 */
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.track.course;

public class CourseSetTests
{
    private static readonly Lazy<CourseCatalogue> Shipped = new(CourseCatalogue.LoadShipped);

    [Fact]
    public void Every_rotator_class_turns_on_some_course()
    {
        // OfType drops the null rotators of pieces that do not turn.
        var used = Shipped.Value.All.SelectMany(c => c.Pieces).Select(p => p.Rotator).OfType<string>().ToHashSet();
        // Comparing with an empty list makes a failure print the names of the unused rotators.
        Assert.Equal([], RotatorClasses.Names.Where(n => !used.Contains(n)).Order());
        Assert.Equal(27, RotatorClasses.Names.Count());
    }

    [Fact]
    public void The_brake_zone_switches_stand_on_multiplayer_8_and_9_only_and_hold_zones()
    {
        foreach (var course in Shipped.Value.All)
        {
            var switches = course.Pieces.Where(p => p.Kind == PieceKinds.BrakeZones).ToArray();
            string? expected = course.Name switch { "multi-09" => "levelfivebrakezone", "multi-08" => "levelsixbrake", _ => null };
            // A course without a switch gives null, which matches the default case above; two
            // switches on one course make SingleOrDefault throw.
            Assert.Equal(expected, switches.SingleOrDefault()?.Switch);
            // A zone belongs to a switch when its Group equals the switch's Id.
            foreach (var s in switches) Assert.Contains(course.Volumes, v => v.Group == s.Id && v.Tag == CourseTags.BrakeZone);
        }
        Assert.All(Enumerable.Range(1, 10), l => Assert.Contains(Shipped.Value.Multi(l).Volumes, v => v.Tag == CourseTags.BrakeZone));
    }

    [Fact]
    public void Multiplayer_courses_have_the_opponents_finish_on_the_players_finish_line()
    {
        foreach (var level in Enumerable.Range(1, 10))
        {
            var c = Shipped.Value.Multi(level);
            var mine = c.Volumes.Single(v => v.Tag == CourseTags.Finish);
            var theirs = c.Volumes.Single(v => v.Tag == CourseTags.OpponentFinish);
            Assert.True((mine.Position - theirs.Position).Length() < 1f && mine.Size.X >= c.RoadWidth, c.Name);
            Assert.True(c.RoadWidth >= 16f, $"{c.Name}: {c.RoadWidth} m is too narrow for two cars");
        }
    }

    /// <summary>Within each mode and from mode to mode the courses get longer, narrower, fuller of
    /// obstacles and wider of gap.</summary>
    [Fact]
    public void Courses_get_harder_level_by_level_and_mode_by_mode()
    {
        var figures = new List<(string Name, float Length, int Obstacles, float Width, float Gap)>();
        // The order of these loops matters: neighbours in the list are compared below, so entry
        // 10, mode 2 level 1, is held against entry 9, mode 1 level 10, and Chunk(10) later cuts
        // the list into modes.
        for (int mode = 1; mode <= 5; mode++)
            for (int level = 1; level <= 10; level++)
            {
                var c = Shipped.Value.Career(mode, level);
                figures.Add((c.Name, LineLength(c), Obstacles(c), c.RoadWidth, WidestGap(c)));
            }
        for (int i = 1; i < figures.Count; i++)
        {
            var (was, now) = (figures[i - 1], figures[i]);
            Assert.True(now.Width <= was.Width, $"{now.Name} is wider than {was.Name}");
            Assert.True(now.Obstacles >= was.Obstacles, $"{now.Name} has fewer obstacles than {was.Name}");
            // The 0.01 allows for float rounding between jumps meant to be equal.
            Assert.True(now.Gap >= was.Gap - 0.01f, $"{now.Name} has a smaller jump than {was.Name}");
        }
        // Length wanders with the sections drawn, but the trend holds from mode to mode.
        var byMode = figures.Chunk(10).Select(m => m.Average(f => f.Length)).ToArray();
        for (int m = 1; m < 5; m++) Assert.True(byMode[m] > byMode[m - 1], $"mode {m + 1} is not longer than mode {m}");
        Assert.True(figures[^1].Length > 1.8f * figures[0].Length);
    }

    [Fact]
    public void Every_course_has_checkpoints_with_respawn_markers_on_its_racing_line_before_the_finish()
    {
        foreach (var c in Shipped.Value.All)
        {
            var finish = c.Volumes.Single(v => v.Tag == CourseTags.Finish).Position;
            var line = c.RacingLine;
            int finishIndex = Nearest(line, finish);
            foreach (var cp in c.Checkpoints)
            {
                int i = Nearest(line, cp.Respawn.Position);
                Assert.True((line[i] - cp.Respawn.Position).Length() < 3f, $"{c.Name}: respawn marker off the racing line");
                // Strictly less: a marker whose nearest point is also the finish's counts as too
                // late.
                Assert.True(i < finishIndex, $"{c.Name}: checkpoint after the finish");
            }
        }
    }

    /// <summary>
    /// Tubes are ruled out before Rotator is read, so they may lack one; any other obstacle without
    /// a rotator would throw here.
    /// </summary>
    private static int Obstacles(Course c) => c.Pieces.Count(p => p.Kind == PieceKinds.Obstacle && p.Shape is not (PieceShapes.Tube) && !p.Rotator!.StartsWith("loading", StringComparison.Ordinal));

    /// <summary>
    /// Reads a jump's length from the Z size of its crash volume. Only volumes under 30 m long and
    /// wider than the road count, so of lengths 12, 18 and 600 the answer is 18. A course with none
    /// gives 0 instead of making Max throw.
    /// </summary>
    private static float WidestGap(Course c) => c.Volumes.Where(v => v.Tag == CourseTags.Crash && v.Size.Z < 30f && v.Size.X > c.RoadWidth).Select(v => v.Size.Z).DefaultIfEmpty(0f).Max();

    /// <summary>
    /// Adds up the straight steps between neighbouring points; a line of one point has length 0.
    /// </summary>
    private static float LineLength(Course c)
    {
        float length = 0f;
        for (int i = 1; i < c.RacingLine.Length; i++) length += (c.RacingLine[i] - c.RacingLine[i - 1]).Length();
        return length;
    }

    /// <summary>
    /// Squared lengths give the same order without a root, and on a tie the earlier point wins. The
    /// line must not be empty, since callers index it with the result.
    /// </summary>
    private static int Nearest(System.Numerics.Vector3[] line, System.Numerics.Vector3 p)
    {
        int best = 0;
        for (int i = 1; i < line.Length; i++)
            if ((line[i] - p).LengthSquared() < (line[best] - p).LengthSquared()) best = i;
        return best;
    }
}
