using Skyway.Engine.Core;
using Skyway.Game.records;
using Skyway.Game.replay;
using Skyway.Game.state;

namespace Skyway.Game.race;

/// <summary>The win and fail panels' REPLAY and RACE GHOST: watch the race just kept, or race again
/// against its ghost. Without a kept replay (a race too long to keep) they do nothing.</summary>
public sealed class ReplayButtons : Behaviour
{
    public ReplayCapture capture = null!;

    /// <summary>Starts the race against a replay's ghost (the scene wires the flow's own).</summary>
    public Action<Replay>? raceGhost;

    /// <summary>The note shown when the race kept no replay.</summary>
    public Skyway.Engine.UI.Label? note;

    public void Watch()
    {
        if (Kept() is not { } replay) return;
        var shelf = ReplayShelf.Of(Host);
        shelf.Watching = replay;
        shelf.ReturnScene = SceneNames.FinalScene;
        Leave();
        Host.LoadScene(SceneNames.Replay);
    }

    public void RaceGhost()
    {
        if (Kept() is not { } replay) return;
        Leave();
        raceGhost?.Invoke(replay);
    }

    private Replay? Kept()
    {
        if (capture.Kept is not { } name) return Tell("This race was too long to keep its replay.");
        if (ReplayShelf.Of(Host).Load(name, out var replay, out string problem) == ReplayLoad.Ready) return replay;
        return Tell("The replay cannot be read: " + problem);
    }

    private Replay? Tell(string text)
    {
        if (note is not null)
        {
            note.Text = text;
            note.SceneObject.SetActive(true);
        }
        return null;
    }

    private void Leave()
    {
        Host.Services.Audio.Volume = 1f;
        Clock.TimeScale = 1f;
    }
}
