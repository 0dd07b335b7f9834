using Skyway.Game.selection;
using Skyway.Game.services;
using Skyway.Game.state;

namespace Skyway.Game.race;

public sealed partial class GamePlayManager
{
    /// <summary>The win: records progress, opens modes and multiplayer, pays coins, sends the event.</summary>
    public void LevelComplete()
    {
        if (isLevelComplete) return;
        isLevelComplete = true;
        LevelCompletePanel.SetActive(true);
        Host.Services.Audio.Volume = 0f;
        Clock.TimeScale = 0.1f;

        // The counter, the unlocks, the bonus and the coins of a win reach the file together.
        using var outcome = Store.BeginBatch();
        int playType = Store.GetInt("ModeType");
        if (playType == PlayType.Career) RecordCareerWin(LevelSelection.modeValue);
        else if (playType == PlayType.Multiplayer)
        {
            if (Store.GetInt("LevelsCompletedMulti") < LevelSelection.multilvlno) Store.SetInt("LevelsCompletedMulti", LevelSelection.multilvlno);
            AllAdsSettings.Instance?.LogEvent(RaceEvents.Outcome(PlayType.Multiplayer, 0, won: true)!);
        }
        AddCoins(Host.Random.Range(400, 500));
        hideGamePlayObjects();
    }

    /// <summary>The loss: fail panel, silence, the event; nothing is stored or paid.</summary>
    public void levelFailed()
    {
        if (isLevelFailed) return;
        Host.Services.Audio.Volume = 0f;
        isLevelFailed = true;
        levelFailPanel.SetActive(true);
        hideGamePlayObjects();
        if (RaceEvents.Outcome(Store.GetInt("ModeType"), LevelSelection.modeValue, won: false) is { } name)
            AllAdsSettings.Instance?.LogEvent(name);
    }

    /// <summary>Hides the placed level and the car (behind the end-of-race panels).</summary>
    public void hideGamePlayObjects()
    {
        currentLvlffff?.SetActive(false);
        PlayerCar.SetActive(false);
    }

    /// <summary>Shows the placed level and the car again (for the scene's buttons).</summary>
    public void showGamePlayObjects()
    {
        currentLvlffff?.SetActive(true);
        PlayerCar.SetActive(true);
    }

    private void RecordCareerWin(int mode)
    {
        bool raised = false;
        if (Career.IsMode(mode))
        {
            int level = Career.LevelOf(mode);
            if (Store.GetInt(PrefKeys.LevelsCompletedMode[mode]) < level)
            {
                Store.SetInt(PrefKeys.LevelsCompletedMode[mode], level);
                raised = true;
            }
        }
        if (mode is >= 1 and <= 4 && ModesFinishedUpTo(mode))
        {
            Store.SetInt(PrefKeys.Unlockmode[mode + 1], 1);
            PayFinishingBonus(mode);
        }
        if (mode == 5 && raised && Store.GetInt(PrefKeys.LevelsCompletedMode[5]) == Career.LevelsPerMode)
            PayFinishingBonus(5);
        if (Career.IsMode(mode)) AllAdsSettings.Instance?.LogEvent(RaceEvents.Outcome(PlayType.Career, mode, won: true)!);
        if (ModesFinishedUpTo(Career.LastMode)) Store.SetInt("multiUnlock", 1);
    }

    /// <summary>Career modes 1 … <paramref name="mode"/> all have their counters at 10.</summary>
    private bool ModesFinishedUpTo(int mode)
    {
        for (int m = 1; m <= mode; m++)
            if (Store.GetInt(PrefKeys.LevelsCompletedMode[m]) != Career.LevelsPerMode) return false;
        return true;
    }

    private void PayFinishingBonus(int mode)
    {
        if (Store.GetInt(PrefKeys.CashRewarded[mode]) != 0) return;
        Store.SetInt(PrefKeys.CashRewarded[mode], 1);
        AddCoins(3000);
    }

    private void AddCoins(int coins) => Store.SetInt("TotalEarning", Coins.Plus(Store.GetInt("TotalEarning"), coins));
}
