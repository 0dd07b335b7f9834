using Skyway.Engine.Core;
using Skyway.Game.records;
using Skyway.Game.replay;
using Skyway.Game.services;
using Skyway.Game.state;

namespace Skyway.Game.flow;

/// <summary>Opens a replay straight from the command line, in the viewer; its BACK goes to the menu.</summary>
public static class ReplayLaunch
{
    public static void Open(GameHost host, Replay replay)
    {
        var state = GameState.Of(host);
        if (state.services is null)
        {
            host.Catalogue.Register(RaceLaunch.LaunchScene, scene => AllAdsSettings.CreateIn(scene));
            host.LoadSceneNow(RaceLaunch.LaunchScene);
        }
        var shelf = ReplayShelf.Of(host);
        shelf.Watching = replay;
        shelf.ReturnScene = SceneNames.MainMenuScene;
        host.LoadSceneNow(SceneNames.Replay);
    }

    /// <summary>Plays the replay open in the viewer through to its end, frame by frame; the viewer,
    /// or null when none was open.</summary>
    public static ReplayViewer? PlayThrough(HeadlessHost host, int maxFrames = 10_000_000)
    {
        host.Step();
        if (host.ActiveScene?.Find("Replay Viewer")?.GetComponent<ReplayViewer>() is not { } viewer) return null;
        for (int frame = 0; frame < maxFrames && (viewer.Playing || viewer.Step < viewer.LastStep); frame++) host.Step();
        return viewer;
    }

    /// <summary>The headless closing line: <c>replay: TIME steps=N course=NAME</c>.</summary>
    public static string Line(Replay replay) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"replay: {replay.Header.RaceSeconds:0.00} steps={replay.Steps} course={replay.Header.Course}");
}
