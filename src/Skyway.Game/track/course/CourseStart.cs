namespace Skyway.Game.track.course;

/// <summary>Where the race puts the player car, the camera rig and, in multiplayer, the opponent.</summary>
public sealed record CourseStart
{
    public required CoursePose Car { get; init; }
    public required CoursePose Camera { get; init; }
    public CoursePose? Opponent { get; init; }
}
