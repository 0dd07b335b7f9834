/*
 * Pins down the rules of the career progress: counters that only rise, modes that open in order,
 * bonuses paid once, and cars bought only with enough coins. Tests write raw keys into the store,
 * call Progress, and read back through both the raw key and the Progress member, so the key names
 * are part of what is checked. Progress holds no state the tests rely on, since each use creates a
 * new one over the same store.
 */
using Skyway.Engine.Core;
using Skyway.Engine.Storage;
using Skyway.Game.state;

namespace Skyway.Game.Tests.state;

public sealed class ProgressTests
{
    private readonly PreferencesStore _store = new(null, new DiagnosticLog());

    private Progress Progress => new(_store);

    /// <summary>
    /// The position gives the mode, counted from one: Cleared(9, 9) sets modes 1 and 2 to nine
    /// levels and leaves the others unset.
    /// </summary>
    private void Cleared(params int[] levelsPerMode)
    {
        for (int m = 0; m < levelsPerMode.Length; m++) _store.SetInt("LevelsCompletedMode" + (m + 1), levelsPerMode[m]);
    }

    /// <summary>
    /// The counter takes the higher of its old value and the level won: 3 with a win of 2 stays 3,
    /// while a win of 7 raises it to 7.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2, 3)]
    [InlineData(1, 3, 3, 3)]
    [InlineData(1, 3, 7, 7)]
    [InlineData(4, 10, 1, 10)]
    [InlineData(5, 6, 5, 6)]
    public void A_career_win_raises_the_counter_and_never_lowers_it(int mode, int before, int won, int after)
    {
        _store.SetInt("LevelsCompletedMode" + mode, before);
        Progress.RecordCareerWin(mode, won);
        Assert.Equal(after, _store.GetInt("LevelsCompletedMode" + mode));
        Assert.Equal(after, Progress.LevelsCompleted(mode));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(-1)]
    public void A_win_outside_the_career_modes_writes_nothing(int mode)
    {
        Progress.RecordCareerWin(mode, 4);
        // The count covers the whole store, so a stray key under another name would be noticed as
        // well.
        Assert.Equal(0, _store.Count);
    }

    [Fact]
    public void Finishing_a_mode_opens_the_next_and_pays_its_bonus_once()
    {
        Cleared(9);
        _store.SetInt("TotalEarning", 50);

        Progress.RecordCareerWin(1, 10);
        Assert.Equal(1, _store.GetInt("Unlockmode2"));
        Assert.True(Progress.IsModeOpen(2));
        Assert.Equal(1, _store.GetInt("CashRewarded1"));
        Assert.Equal(50 + Progress.FinishingBonus, Progress.Coins);

        Progress.RecordCareerWin(1, 10);
        // CashRewarded1 goes from 1, paid, to 2, seen. The win that follows must neither set it
        // back to 1 nor pay again.
        Progress.SeeFinishingBonus(1);
        Assert.Equal(2, _store.GetInt("CashRewarded1"));
        Progress.RecordCareerWin(1, 10);
        Assert.Equal(2, _store.GetInt("CashRewarded1"));
        Assert.Equal(50 + Progress.FinishingBonus, Progress.Coins);
    }

    [Fact]
    public void A_mode_opens_the_next_only_when_every_mode_before_it_is_finished()
    {
        // Mode 1 is one level short, so finishing mode 2 opens nothing and pays nothing yet.
        Cleared(9, 9);
        Progress.RecordCareerWin(2, 10);
        Assert.False(Progress.IsModeOpen(3));
        Assert.Equal(0, _store.GetInt("CashRewarded2"));
        Assert.Equal(0, Progress.Coins);

        _store.SetInt("LevelsCompletedMode1", 10);
        // Level 4 does not raise the counter, which is already 10, but the win still rechecks the
        // conditions. Now that mode 1 is finished, mode 3 opens and the held-back bonus is paid.
        Progress.RecordCareerWin(2, 4);
        Assert.True(Progress.IsModeOpen(3));
        Assert.Equal(1, _store.GetInt("CashRewarded2"));
        Assert.Equal(Progress.FinishingBonus, Progress.Coins);
    }

    /// <summary>
    /// Only the step from 9 to 10 pays. A counter already at 10 pays nothing, even though
    /// CashRewarded5 was never set.
    /// </summary>
    [Theory]
    [InlineData(9, 10, 1)]
    [InlineData(10, 10, 0)]
    [InlineData(8, 9, 0)]
    public void The_last_mode_pays_its_bonus_on_the_win_that_brings_it_to_ten(int before, int won, int paid)
    {
        // The four earlier modes stand at one level, which shows that this bonus does not wait for
        // them.
        Cleared(1, 1, 1, 1, before);
        Progress.RecordCareerWin(5, won);
        Assert.Equal(paid, _store.GetInt("CashRewarded5"));
        Assert.Equal(paid * Progress.FinishingBonus, Progress.Coins);
    }

    /// <summary>
    /// Each counter must be exactly ten; the row with 11 stays closed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 10, 10, 10, 10 }, true)]
    [InlineData(new[] { 10, 10, 10, 10, 9 }, false)]
    [InlineData(new[] { 9, 10, 10, 10, 10 }, false)]
    [InlineData(new[] { 10, 10, 11, 10, 10 }, false)]
    public void Multiplayer_opens_once_every_career_mode_is_at_ten(int[] cleared, bool opens)
    {
        Cleared(cleared);
        Progress.UnlockMultiplayerIfEarned();
        Assert.Equal(opens, Progress.IsMultiplayerOpen);
        Assert.Equal(opens ? 1 : 0, _store.GetInt("multiUnlock"));
    }

    [Fact]
    public void The_multiplayer_counter_only_rises()
    {
        Progress.RecordMultiplayerWin(4);
        Progress.RecordMultiplayerWin(2);
        Assert.Equal(4, _store.GetInt("LevelsCompletedMulti"));
    }

    /// <summary>
    /// A price equal to the balance is enough and leaves 0; one coin short leaves both the balance
    /// and the car key untouched.
    /// </summary>
    [Theory]
    [InlineData(1200, 1200, true, 0)]
    [InlineData(1200, 1201, true, 1)]
    [InlineData(1200, 1199, false, 1199)]
    public void A_car_is_bought_only_when_the_coins_cover_its_price(int price, int balance, bool bought, int left)
    {
        _store.SetInt("TotalEarning", balance);
        Assert.Equal(bought, Progress.TryBuyCar(3, price));
        Assert.Equal(left, Progress.Coins);
        Assert.Equal(bought ? 1 : 0, _store.GetInt("Vehicle3"));
        Assert.Equal(bought, Progress.OwnsCar(3));
    }

    [Fact]
    public void Cars_and_modes_open_only_on_exactly_one()
    {
        // The value 2 counts as neither owned nor open; only 1 does.
        _store.SetInt("Vehicle2", 2);
        _store.SetInt("Unlockmode3", 2);
        Progress.GiveCar(0);
        Progress.UnlockMode(4);
        bool[] cars = [Progress.OwnsCar(-1), Progress.OwnsCar(0), Progress.OwnsCar(2), Progress.OwnsCar(10)];
        // Mode 1 is open with nothing stored for it.
        bool[] modes = [Progress.IsModeOpen(1), Progress.IsModeOpen(2), Progress.IsModeOpen(3), Progress.IsModeOpen(4)];
        Assert.Equal([false, true, false, false], cars);
        Assert.Equal([true, false, false, true], modes);
    }
}
