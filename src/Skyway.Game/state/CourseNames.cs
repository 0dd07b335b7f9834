namespace Skyway.Game.state;

/// <summary>The names of the 61 courses, as their files and records are named.</summary>
public static class CourseNames
{
    public const string Free = "free";

    public static string Career(int mode, int level) => $"career-{mode}-{level:00}";

    public static string Multi(int level) => $"multi-{level:00}";
}
