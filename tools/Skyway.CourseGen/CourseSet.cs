/*
 * Yields the career courses mode by mode, then multiplayer, then the free park, building them
 * lazily and afresh on each enumeration.
 */
using Skyway.Game.track.course;

namespace Skyway.CourseGen;

/// <summary>All 61 courses, in catalogue order.</summary>
public static class CourseSet
{
    public static IEnumerable<Course> All()
    {
        for (int mode = 1; mode <= 5; mode++)
            for (int level = 1; level <= 10; level++) yield return RoadCourse.Career(mode, level);
        for (int level = 1; level <= 10; level++) yield return RoadCourse.Multi(level);
        yield return FreePark.Build();
    }
}
