using Skyway.Engine.Core;
using Skyway.Engine.Storage;
using Skyway.Engine.UI;
using Skyway.Game.state;

namespace Skyway.Game.selection;

/// <summary>One level panel of ten buttons with their lock overlays, its cleared count and fill bar,
/// and the progress it is opened by: the highest level won (0 … 10) in career mode
/// <paramref name="mode"/> (1 … 5), or in multiplayer for <see cref="Multiplayer"/>.</summary>
public sealed class LevelGrid(SceneObject panel, SceneObject[] locks, Label cleared, Image fill, int mode)
{
    /// <summary>The mode number of the multiplayer grid.</summary>
    public const int Multiplayer = 0;

    public SceneObject Panel { get; } = panel;

    /// <summary>Opens levels 1 to progress + 1 and shows the progress as a number and, for 0 … 10,
    /// as a fill of progress / 10. A negative progress opens nothing.</summary>
    public void Refresh(PreferencesStore store)
    {
        int progress = ProgressOf(store);
        int last = Math.Min(progress, LevelSelection.LevelsPerGrid - 1);
        for (int i = 0; i <= last && i < locks.Length; i++) Unlock(locks[i], locks[i].Parent?.GetComponent<Button>());
        cleared.SetNumber(progress);
        if (progress is >= 0 and <= 10) fill.FillAmount = progress / 10f;
    }

    /// <summary>Removes a lock overlay and frees its button; locks are only ever removed.</summary>
    public static void Unlock(SceneObject overlay, Button? button)
    {
        overlay.SetActive(false);
        if (button is not null) button.Interactable = true;
    }

    private int ProgressOf(PreferencesStore store)
    {
        var progress = new Progress(store);
        return mode == Multiplayer ? progress.LevelsCompletedMulti : progress.LevelsCompleted(mode);
    }
}
