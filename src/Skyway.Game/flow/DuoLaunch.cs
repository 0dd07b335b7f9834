using Skyway.Engine.Core;
using Skyway.Game.duo;
using Skyway.Game.services;
using Skyway.Game.state;

namespace Skyway.Game.flow;

/// <summary>Starts a two-player race straight from the command line: the profile's name for
/// player 1, "Player 2" for player 2, the two halves of the keyboard, and the course asked for.</summary>
public static class DuoLaunch
{
    public const string LaunchScene = "Duo Launch";

    public static void Start(GameHost host, RaceRequest race, bool autopilot)
    {
        if (GameState.Of(host).services is null)
        {
            host.Catalogue.Register(LaunchScene, scene => AllAdsSettings.CreateIn(scene));
            host.LoadSceneNow(LaunchScene);
        }
        var choice = DuoChoice.Of(host);
        string first = DuoEntry.CleanName(new Profile(host.Store).Name, "Player 1");
        choice.Players[0] = new DuoEntry(race.Car, first, DuoControls.LeftKeys);
        choice.Players[1] = new DuoEntry(race.Car2 ?? 0, DuoChoice.DefaultSecondName, DuoControls.RightKeys);
        choice.Course = race.PlayType switch
        {
            PlayType.Career => DuoCourse.CareerLevel(race.Mode, race.Level),
            PlayType.Multiplayer => DuoCourse.MultiLevel(race.Level),
            _ => DuoCourse.FreePark,
        };
        choice.Autopilot = autopilot;
        host.LoadSceneNow(SceneNames.DuoRace);
    }

    /// <summary>The two-player race of the scene now loaded, if one is.</summary>
    public static DuoRace? Race(GameHost host) =>
        host.ActiveScene is { Name: SceneNames.DuoRace } scene ? scene.Find(DuoRace.ObjectName)?.GetComponent<DuoRace>() : null;

    /// <summary>Runs the launched race without a window until both players are done, the run
    /// leaves the race, or <paramref name="maxSeconds"/> of game time have passed.</summary>
    public static DuoResult RunHeadless(HeadlessHost host, double maxSeconds)
    {
        var race = Race(host) ?? throw new InvalidOperationException("no two-player race is running");
        double until = host.Clock.Time + maxSeconds;
        while (host.Clock.Time < until && !host.Services.QuitRequested)
        {
            host.Step();
            if (Race(host) != race || race.Phase == DuoPhase.Over) break;
        }
        return DuoResult.Of(race);
    }
}
