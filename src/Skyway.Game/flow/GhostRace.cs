using Skyway.Engine.Core;
using Skyway.Game.records;
using Skyway.Game.replay;
using Skyway.Game.state;

namespace Skyway.Game.flow;

/// <summary>Races a replay's ghost: the next race is the replay's course in its car, with the run
/// among the ghosts that drive beside the car (with the ones already chosen for that course).</summary>
public static class GhostRace
{
    /// <summary>False when the replay names no race the game has, nor a player's course of its shape.</summary>
    public static bool Start(GameHost host, Replay replay)
    {
        var shelf = ReplayShelf.Of(host);
        if (!RaceRequest.TryParse(replay.Header.Race, replay.Header.Car, out var race, out _))
        {
            if (shelf.CourseOf(replay.Header) is not { } course) return false;
            shelf.RaceGhost(replay);
            PlayerCourseRace.Start(host, course, testDrive: false, car: replay.Header.Car);
            return true;
        }
        shelf.RaceGhost(replay);
        RaceLaunch.Choose(host, race!);
        host.LoadScene(SceneNames.FinalScene);
        return true;
    }
}
