using Skyway.Game.selection;
using Skyway.Game.services;
using Skyway.Game.state;

namespace Skyway.Game.race;

public sealed partial class GamePlayManager
{
    /// <summary>The win: records progress, opens modes and multiplayer, pays coins, sends the event;
    /// then the race is decided as won, inside the same store action.</summary>
    public void LevelComplete()
    {
        if (isLevelComplete) return;
        isLevelComplete = true;
        LevelCompletePanel.SetActive(true);
        Host.Services.Audio.Volume = 0f;
        Clock.TimeScale = 0.1f;

        var progress = new Progress(Store);
        // Counter, unlocks, bonus and coins in one write; the records join it from the end event.
        using var outcome = progress.BeginAction();
        int coinsBefore = progress.Coins;
        int playType = new Selection(Store).PlayType;
        // A player's course pays nothing and opens nothing: its records are its reward.
        if (PlayerCourse is not null)
        {
            hideGamePlayObjects();
            Decide(RaceEnd.Won);
            return;
        }
        if (playType == PlayType.Career) RecordCareerWin(progress, LevelSelection.modeValue);
        else if (playType == PlayType.Multiplayer)
        {
            progress.RecordMultiplayerWin(LevelSelection.multilvlno);
            AllAdsSettings.Instance?.LogEvent(RaceEvents.Outcome(PlayType.Multiplayer, 0, won: true)!);
        }
        progress.AddCoins(Host.Random.Range(400, 500));
        CoinsWon = progress.Coins - coinsBefore;
        hideGamePlayObjects();
        Decide(RaceEnd.Won);
    }

    /// <summary>The loss: fail panel, silence, the event; nothing is stored or paid. A crash unless
    /// the rival's finish called it (<see cref="LoseToRival"/>).</summary>
    public void levelFailed()
    {
        if (isLevelFailed) return;
        Host.Services.Audio.Volume = 0f;
        isLevelFailed = true;
        if (failReason is { } reason) reason.Text = _loss == RaceEnd.RivalFinished ? RivalFinishedText : CrashText;
        levelFailPanel.SetActive(true);
        hideGamePlayObjects();
        if (RaceEvents.Outcome(new Selection(Store).PlayType, LevelSelection.modeValue, won: false) is { } name)
            AllAdsSettings.Instance?.LogEvent(name);
        Decide(_loss);
    }

    /// <summary>What the win paid, the mode's bonus included; the win panel counts up to it.</summary>
    public int CoinsWon { get; private set; }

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

    private static void RecordCareerWin(Progress progress, int mode)
    {
        progress.RecordCareerWin(mode, LevelSelection.LevelOf(mode));
        if (Career.IsMode(mode)) AllAdsSettings.Instance?.LogEvent(RaceEvents.Outcome(PlayType.Career, mode, won: true)!);
        progress.UnlockMultiplayerIfEarned();
    }
}
