using Skyway.Engine.Storage;

namespace Skyway.Game.state;

/// <summary>
/// The player's progress over the store: coins earned and spent, the levels won per career mode
/// and in multiplayer, the mode unlocks with their finishing bonuses, and the career and
/// multiplayer unlocks. Counters are only ever raised and unlocks only ever set.
/// </summary>
/// <remarks>Each public method that writes is one player action, or a step of one: an action of
/// several steps (a win: counter, unlocks, bonus and coins) opens <see cref="BeginAction"/> around
/// them, so that they reach the file in one write. All writes pass through <see cref="Set"/>.</remarks>
public readonly struct Progress(PreferencesStore store)
{
    public const int FinishingBonus = 3000;

    public int Coins => store.GetInt(PrefKeys.TotalEarning);

    /// <summary>The highest level won in career mode <paramref name="mode"/> (1 … 5).</summary>
    public int LevelsCompleted(int mode) => store.GetInt(PrefKeys.LevelsCompletedMode[mode]);

    public int LevelsCompletedMulti => store.GetInt(PrefKeys.LevelsCompletedMulti);

    /// <summary>Career mode 1 is always open; 2 … 5 when their unlock reads exactly 1.</summary>
    public bool IsModeOpen(int mode) => mode == Career.FirstMode || store.GetInt(PrefKeys.Unlockmode[mode]) == 1;

    /// <summary>The value of mode <paramref name="mode"/>'s unlock as stored (2 … 5), for the log.</summary>
    public int ModeUnlockValue(int mode) => store.GetInt(PrefKeys.Unlockmode[mode]);

    public bool IsCareerOpen => store.GetInt(PrefKeys.CareerUnlock) == 1;

    /// <summary>The career's unlock reads anything but 0: the free-drive timer's test, which takes any
    /// such value for open (the play-type panel asks <see cref="IsCareerOpen"/>, exactly 1).</summary>
    public bool IsCareerUnlockSet => store.GetInt(PrefKeys.CareerUnlock) != 0;

    public bool IsMultiplayerOpen => store.GetInt(PrefKeys.multiUnlock) == 1;

    /// <summary>Opens one action of the player: the store writes every change made until it is
    /// disposed in one file write, so a kill keeps all of the action or none of it; reads see each
    /// change at once.</summary>
    public PreferencesStore.Batch BeginAction() => store.BeginBatch();

    /// <summary>Adds <paramref name="coins"/>; the balance stops at the largest 32-bit value rather
    /// than wrap round to a negative one.</summary>
    public void AddCoins(int coins) => Set(PrefKeys.TotalEarning, (int)Math.Clamp((long)Coins + coins, int.MinValue, int.MaxValue));

    /// <summary>Takes <paramref name="price"/> from the balance if it covers it.</summary>
    public bool TrySpend(int price)
    {
        int balance = Coins;
        if (balance < price) return false;
        Set(PrefKeys.TotalEarning, balance - price);
        return true;
    }

    /// <summary>How many cars can be owned: indices 0 … 9.</summary>
    public static int OwnableCars => PrefKeys.Vehicle.Length;

    /// <summary>Only "Vehicle0" … "Vehicle9" reading exactly 1 own a car; any other index owns nothing.</summary>
    public bool OwnsCar(int index) => (uint)index < (uint)PrefKeys.Vehicle.Length && store.GetInt(PrefKeys.Vehicle[index]) == 1;

    public void GiveCar(int index) => Set(PrefKeys.Vehicle[index], 1);

    /// <summary>Buys car <paramref name="index"/>: the price leaves the balance, then the car is owned.</summary>
    public bool TryBuyCar(int index, int price)
    {
        using var purchase = BeginAction(); // the coins and the car, never one without the other
        if (!TrySpend(price)) return false;
        GiveCar(index);
        return true;
    }

    /// <summary>A career win of <paramref name="level"/> in <paramref name="mode"/>: raises the
    /// mode's counter, opens the next mode once every mode up to this one is finished and pays
    /// that mode's bonus; mode 5 pays its bonus on the win that brings it to ten.</summary>
    public void RecordCareerWin(int mode, int level)
    {
        bool raised = false;
        if (Career.IsMode(mode) && LevelsCompleted(mode) < level)
        {
            Set(PrefKeys.LevelsCompletedMode[mode], level);
            raised = true;
        }
        if (mode is >= Career.FirstMode and < Career.LastMode && ModesFinishedUpTo(mode))
        {
            UnlockMode(mode + 1);
            PayFinishingBonus(mode);
        }
        if (mode == Career.LastMode && raised && LevelsCompleted(Career.LastMode) == Career.LevelsPerMode)
            PayFinishingBonus(Career.LastMode);
    }

    /// <summary>A multiplayer win of <paramref name="level"/>: raises the multiplayer counter.</summary>
    public void RecordMultiplayerWin(int level)
    {
        if (LevelsCompletedMulti < level) Set(PrefKeys.LevelsCompletedMulti, level);
    }

    /// <summary>Career modes 1 … <paramref name="mode"/> all have their counters at ten.</summary>
    public bool ModesFinishedUpTo(int mode)
    {
        for (int m = Career.FirstMode; m <= mode; m++)
            if (LevelsCompleted(m) != Career.LevelsPerMode) return false;
        return true;
    }

    /// <summary>Multiplayer opens once every career mode is finished.</summary>
    public void UnlockMultiplayerIfEarned()
    {
        if (ModesFinishedUpTo(Career.LastMode)) Set(PrefKeys.multiUnlock, 1);
    }

    public void UnlockMode(int mode) => Set(PrefKeys.Unlockmode[mode], 1);

    public void UnlockCareer() => Set(PrefKeys.CareerUnlock, 1);

    /// <summary>Pays mode <paramref name="mode"/>'s bonus once: its state goes 0 → 1 (paid);
    /// <see cref="SeeFinishingBonus"/> later moves it to 2 (seen).</summary>
    public void PayFinishingBonus(int mode)
    {
        if (store.GetInt(PrefKeys.CashRewarded[mode]) != 0) return;
        Set(PrefKeys.CashRewarded[mode], 1);
        AddCoins(FinishingBonus);
    }

    /// <summary>Marks a paid bonus of mode <paramref name="mode"/> as shown to the player.</summary>
    public void SeeFinishingBonus(int mode)
    {
        if (store.GetInt(PrefKeys.CashRewarded[mode]) == 1) Set(PrefKeys.CashRewarded[mode], 2);
    }

    private void Set(string key, int value) => store.SetInt(key, value);
}
