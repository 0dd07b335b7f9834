using Skyway.Vehicles;

namespace Skyway.Game.track.course;

/// <summary>The tags the race reacts to, as the course's volumes and pieces carry them.</summary>
public static class CourseTags
{
    public const string Crash = "Crash";
    public const string Finish = "Finish";
    public const string OpponentFinish = "Finishhhh";
    public const string Savepoint = "Savepoint";
    public const string SlowMotion = "lerpcamtrue";
    public const string SlowMotionFinish = "lerpcamtrueFinish";
    public const string DisableCarButton = "disablecarbtn";
    public const string RetexturedScenery = "mTexturesChange";

    /// <summary>Where the AI driver slows down.</summary>
    public const string BrakeZone = AIDriver.BrakeZoneTag;

    /// <summary>Tags a volume of a course file may carry (checkpoints are listed apart).</summary>
    public static readonly string[] VolumeTags = [Crash, Finish, OpponentFinish, SlowMotion, SlowMotionFinish, DisableCarButton, BrakeZone];
}
