using Skyway.Engine.Core;
using Skyway.Game.race;
using Skyway.Game.state;
using Skyway.Game.track.course;

namespace Skyway.Game.flow;

/// <summary>
/// Races a player's course in the game's own race, with its HUD and clock. A playable course keeps its
/// records and ghost under its content hash; a draft, or any test drive, keeps nothing. It pays no coins.
/// </summary>
public static class PlayerCourseRace
{
    /// <param name="testDrive">Drive it without records (always so for a draft).</param>
    /// <param name="startCheckpoint">Start on this checkpoint's respawn (from 0); −1 at the start.</param>
    /// <param name="returnScene">Where the race's Next and menu buttons go; null for the main menu (the race again for Next).</param>
    public static void Start(GameHost host, Course course, bool testDrive, int startCheckpoint = -1, string? returnScene = null,
        int car = 0, bool autopilot = false, Action<SceneObject>? driver = null)
    {
        bool records = !testDrive && course.AuthorTime > 0f;
        PlayerCourseSlot.Of(host).Set(course, records ? RecordKeys.OfPlayerCourse(CourseHash.Of(course)) : null, startCheckpoint, returnScene);
        RaceLaunch.Start(host, new RaceRequest(PlayType.Career, 0, 0, null, car), autopilot, driver);
    }

    /// <summary>The race is left for good: the next race plays the shipped courses again.</summary>
    public static void Leave(GameHost host) => PlayerCourseSlot.Of(host).Clear();
}
