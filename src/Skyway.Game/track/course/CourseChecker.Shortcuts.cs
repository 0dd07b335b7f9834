using System.Numerics;

namespace Skyway.Game.track.course;

// The finish is won by driving the course: a car that misses a bend early on and rolls on does not
// come to it across open ground.
public static partial class CourseChecker
{
    /// <summary>From any point of the racing line more than <see cref="ShortcutLine"/> metres of line
    /// before the finish, the finish lies at least <see cref="ShortcutReach"/> metres off in a straight
    /// line, or a rail stands between.</summary>
    public const float ShortcutLine = 500f;
    public const float ShortcutReach = 150f;

    private static void CheckShortcuts(Course c, CourseSurface surface, Action<string> fail)
    {
        var along = Along(c.RacingLine);
        int index = Array.FindIndex(c.Volumes, v => v.Tag == CourseTags.Finish);
        var finish = c.Volumes[index].Position;
        float end = PlaceOnLine(c.RacingLine, along, finish);
        for (int i = 0; i < c.RacingLine.Length && along[i] < end - ShortcutLine; i++)
        {
            var p = c.RacingLine[i];
            float d = Vector2.Distance(new(p.X, p.Z), new(finish.X, finish.Z));
            if (d >= ShortcutReach || surface.RailBetween(p, finish)) continue;
            fail($"volume {index} 'Finish' lies {d:0} m in a straight line from the racing line {along[i]:0} m along it, {end - along[i]:0} m of line before the finish, " +
                $"with no rail between: a car that leaves the course there reaches the finish by rolling on");
        }
    }
}
