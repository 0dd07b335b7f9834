namespace Skyway.Game.replay;

/// <summary>Whether a replay can be watched.</summary>
public enum ReplayLoad
{
    Ready,

    /// <summary>The file is missing, damaged, truncated or no replay.</summary>
    Damaged,

    /// <summary>The course is not among the game's courses.</summary>
    UnknownCourse,

    /// <summary>The course has changed since the race (another content hash).</summary>
    CourseChanged,
}
