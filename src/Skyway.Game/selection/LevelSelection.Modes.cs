using Skyway.Engine.Core;
using Skyway.Engine.Storage;
using Skyway.Engine.UI;
using Skyway.Game.services;
using Skyway.Game.state;

namespace Skyway.Game.selection;

public sealed partial class LevelSelection
{
    public const float LockMessageSeconds = 3f;

    /// <summary>Chooses a play type; no lock is checked here: a locked button is not interactable.</summary>
    public void Modes_select(int mode_type)
    {
        new Selection(Store).ChoosePlayType(mode_type);
        switch (mode_type)
        {
            case 0:
                LoadingPanel.SetActive(true);
                break;
            case 1:
                modes_main.SetActive(false);
                modeselecitonpanel.SetActive(true);
                break;
            case 2:
                modes_main.SetActive(false);
                MultiplayerLevels.SetActive(true);
                break;
        }
    }

    public void carrier_lock() => ShowLockMessage(PlayType.Career, carrier_unlock_msg, multiplayr_unlock_msg, nameof(hide_carrier_msg));

    public void multi_lock() => ShowLockMessage(PlayType.Multiplayer, multiplayr_unlock_msg, carrier_unlock_msg, nameof(hide_multi_msg));

    public void hide_carrier_msg()
    {
        carrier_unlock_msg.SetActive(false);
        new Selection(Store).LowerLockMessage(PlayType.Career);
    }

    public void hide_multi_msg()
    {
        multiplayr_unlock_msg.SetActive(false);
        new Selection(Store).LowerLockMessage(PlayType.Multiplayer);
    }

    // While its guard is up a message ignores further taps (no second timer).
    private void ShowLockMessage(int playType, SceneObject message, SceneObject other, string hide)
    {
        if (!new Selection(Store).TryRaiseLockMessage(playType)) return;
        message.SetActive(true);
        other.SetActive(false);
        Invoke(hide, LockMessageSeconds);
    }

    /// <summary>Opens the level panel of career mode <paramref name="modeVal"/> if the mode is open.</summary>
    public void modeSelectionPanel(int modeVal)
    {
        if (modeVal is < 1 or > 5) return;
        BtnClickSound();
        if (!new Progress(Store).IsModeOpen(modeVal)) return;
        modeValue = modeVal;
        modeselecitonpanel.SetActive(false);
        _careerGrids[modeVal - 1].Panel.SetActive(true);
        lockingUnlockingLevels();
    }

    /// <summary>Asks for the rewarded video that opens career mode <paramref name="mode"/> (2 … 5).</summary>
    public void Watch_video_Mode(int mode)
    {
        if (mode is >= 2 and <= 5)
            for (int n = 2; n <= 5; n++) VideoRequest(n) = n == mode;
        AllAdsSettings.Instance!.ShowPlacementRewardedVideo();
    }

    static LevelSelection() => RewardDispatch.Register(GrantModeUnlocks);

    /// <summary>Opens every career mode whose unlock video was asked for.</summary>
    private static void GrantModeUnlocks(PreferencesStore store)
    {
        for (int mode = 2; mode <= 5; mode++)
        {
            ref bool requested = ref VideoRequest(mode);
            if (!requested) continue;
            requested = false;
            new Progress(store).UnlockMode(mode);
        }
    }

    /// <summary>The request flag of the video that unlocks career mode <paramref name="mode"/> (2 … 5).</summary>
    internal static ref bool VideoRequest(int mode)
    {
        var state = GameState.Current;
        switch (mode)
        {
            case 2: return ref state.video_for_mode2;
            case 3: return ref state.video_for_mode3;
            case 4: return ref state.video_for_mode4;
            case 5: return ref state.video_for_mode5;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "career modes 2 to 5 have a video unlock");
        }
    }

    /// <summary>Two players on one screen: their own set-up screen, then their race.</summary>
    public void TwoPlayers()
    {
        BtnClickSound();
        Host.LoadScene(SceneNames.DuoSetup);
    }

    public void BacktoGarageScene()
    {
        BtnClickSound();
        Host.LoadScene(SceneNames.Garage);
    }

    // Counts, freed mode buttons, and the finishing bonuses seen: 1 → 2 once the following mode
    // shows as open (mode 5's as soon as the panel shows).
    private void RefreshModePanel()
    {
        var progress = new Progress(Store);
        n_clear_levels.SetNumber(progress.LevelsCompleted(1));
        c_clear_levels.SetNumber(progress.LevelsCompleted(2));
        s_clear_levels.SetNumber(progress.LevelsCompleted(3));
        r_clear_levels.SetNumber(progress.LevelsCompleted(4));
        d_clear_levels.SetNumber(progress.LevelsCompleted(5));
        for (int n = 2; n <= 5; n++)
        {
            if (!progress.IsModeOpen(n)) continue;
            var overlay = ModeLock(n);
            LevelGrid.Unlock(overlay, overlay.GetComponentInParent<Button>());
            progress.SeeFinishingBonus(n - 1);
        }
        progress.SeeFinishingBonus(5);
    }

    private SceneObject ModeLock(int mode) => mode switch
    {
        2 => lvl2modelockimage,
        3 => lvl3modelockimage,
        4 => lvl4modelockimage,
        _ => lvl5modelockimage,
    };
}
