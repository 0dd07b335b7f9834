using Skyway.Engine.Core;
using Skyway.Game.content;
using Skyway.Game.race;
using Skyway.Game.services;
using Skyway.Game.state;

namespace Skyway.Game.flow;

/// <summary>
/// Starts a race straight from the command line: stores the car and play type and sets the
/// selection as the garage and the menus would, creates the service object as the first scene
/// does, and loads "FinalScene".
/// </summary>
public static class RaceLaunch
{
    /// <summary>The scene that carries the service object for a launched race.</summary>
    public const string LaunchScene = "Race Launch";

    /// <summary>The object that carries a driver the program brings.</summary>
    public const string DriverObject = "Driver";

    /// <param name="autopilot">The AI driver drives the player's car in every race of the run.</param>
    /// <param name="driver">Puts the program's own driver (the keyboard driver) on the object it is
    /// given, to drive the player's car in every race of the run; unused with the autopilot.</param>
    public static void Start(GameHost host, RaceRequest race, bool autopilot = false, Action<SceneObject>? driver = null)
    {
        // The drivers survive loads: one from an earlier launch of this process drives on.
        bool newAutopilot = autopilot && !Has(host, root => root.GetComponent<RaceAutopilot>() is not null);
        bool newDriver = driver is not null && !autopilot && !Has(host, root => root.Name == DriverObject);
        var state = GameState.Of(host);
        if (state.services is null || newAutopilot || newDriver)
        {
            host.Catalogue.Register(LaunchScene, scene =>
            {
                if (state.services is null) AllAdsSettings.CreateIn(scene);
                if (newAutopilot) RaceAutopilot.CreateIn(scene);
                if (newDriver)
                {
                    var obj = scene.CreateObject(DriverObject);
                    obj.SurvivesLoads = true;
                    driver!(obj);
                }
            });
            host.LoadSceneNow(LaunchScene);
        }

        Choose(host, race);
        host.LoadSceneNow(SceneNames.FinalScene);
    }

    /// <summary>Sets the car, the play type and the level of <paramref name="race"/> as the garage and
    /// the menus would, for the race scene's next load.</summary>
    public static void Choose(GameHost host, RaceRequest race)
    {
        var state = GameState.Of(host);
        var selection = new Selection(host.Store);
        selection.ChooseCar(race.Car);
        selection.ChoosePlayType(race.PlayType);
        // Level selection's creation clears the career choice and, outside a multiplayer series,
        // the multiplayer one.
        state.modeValue = 0;
        for (int mode = Career.FirstMode; mode <= Career.LastMode; mode++) state.SetLevelOf(mode, 0);
        state.multilvlno = 0;
        state.multiaicar_no = 0;
        switch (race.PlayType)
        {
            case PlayType.Career:
                state.modeValue = race.Mode;
                state.SetLevelOf(race.Mode, race.Level);
                break;
            case PlayType.Multiplayer:
                state.multiaicar_no = race.Opponent ?? host.Random.Range(0, RaceRequest.OpponentCars);
                state.multilvlno = race.Level;
                state.saveMultiPlayerProfileValues = host.Random.Range(0, Identities.Count);
                break;
        }
    }

    private static bool Has(GameHost host, Func<SceneObject, bool> carries)
    {
        if (host.ActiveScene is not { } scene) return false;
        foreach (var root in scene.Roots)
            if (root.SurvivesLoads && !root.IsDestroyed && carries(root)) return true;
        return false;
    }

    /// <summary>The race controller of the race scene now loaded, if one is.</summary>
    public static GamePlayManager? Race(GameHost host) =>
        host.ActiveScene is { Name: SceneNames.FinalScene } scene
            ? scene.Find(GamePlayManager.ObjectName)?.GetComponent<GamePlayManager>()
            : null;
}
