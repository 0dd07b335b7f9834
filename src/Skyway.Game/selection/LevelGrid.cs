using Skyway.Engine.Core;
using Skyway.Engine.Storage;
using Skyway.Engine.UI;

namespace Skyway.Game.selection;

/// <summary>One level panel of ten buttons with their lock overlays, its cleared count and fill bar,
/// and the progress key it is opened by (the highest level won, 0 … 10).</summary>
public sealed class LevelGrid(SceneObject panel, SceneObject[] locks, Label cleared, Image fill, string progressKey)
{
    public SceneObject Panel { get; } = panel;
    public string ProgressKey { get; } = progressKey;

    /// <summary>Opens levels 1 to progress + 1 and shows the progress as a number and, for 0 … 10,
    /// as a fill of progress / 10. A negative progress opens nothing.</summary>
    public void Refresh(PreferencesStore store)
    {
        int last = Math.Min(store.GetInt(ProgressKey), LevelSelection.LevelsPerGrid - 1);
        for (int i = 0; i <= last && i < locks.Length; i++) Unlock(locks[i], locks[i].Parent?.GetComponent<Button>());
        int progress = store.GetInt(ProgressKey);
        cleared.SetNumber(progress);
        if (progress is >= 0 and <= 10) fill.FillAmount = progress / 10f;
    }

    /// <summary>Removes a lock overlay and frees its button; locks are only ever removed.</summary>
    public static void Unlock(SceneObject overlay, Button? button)
    {
        overlay.SetActive(false);
        if (button is not null) button.Interactable = true;
    }
}
