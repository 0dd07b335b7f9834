using Skyway.Game.records;
namespace Skyway.Game.replay;

/// <summary>What a replay file says about its race, read without its steps.</summary>
/// <param name="Course">The course's name.</param>
/// <param name="CourseHash">The content hash of the course as it was raced.</param>
/// <param name="Race">The race as the command line names it (<c>career:2:3</c>), to race it again.</param>
/// <param name="Car">The player's car.</param>
/// <param name="RivalCar">The multiplayer rival's car; −1 without one.</param>
/// <param name="RecordedAt">When the race ended, UTC.</param>
/// <param name="RaceSteps">The race clock at the end, in fixed steps.</param>
/// <param name="Best">The best run of its course when it was written.</param>
public sealed record ReplayHeader(string Course, string CourseHash, string Race, int Car, int RivalCar,
    DateTimeOffset RecordedAt, ReplayOutcome Outcome, int RaceSteps, bool Best)
{
    public double RaceSeconds => RaceSteps * RaceClock.StepSeconds;
}
