using Skyway.Game.state;

namespace Skyway.Game.Tests.race;

public sealed class WinRulesTests
{
    /// <summary>A career win from a given store: counters and bonus keys of modes 1 … 5 before, and what must follow.</summary>
    public sealed record Case(string Name, int Mode, int Level, int[] CountersBefore, int[] CashBefore,
        int[] CountersAfter, int UnlockedNext, int[] CashAfter, int Bonus, int MultiUnlock)
    {
        /// <summary>
        /// The test runner shows this text for a row, so a failure is reported by its situation
        /// instead of by its arrays.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// What the rows pin down: a counter rises to the level won but never falls. In modes 1 and 2
    /// the counter decides and not the level, so winning level 3 with the counter at 10 still
    /// unlocks and pays. Mode 2 also needs mode 1 at 10. A bonus is paid while its key is 0. Mode 5
    /// pays only when this win raises its counter. Multiplayer opens once all five counters stand
    /// at 10.
    /// </summary>
    public static TheoryData<Case> Cases =>
    [
        new("first level-10 win of mode 1", 1, 10, [9, 0, 0, 0, 0], [0, 0, 0, 0, 0], [10, 0, 0, 0, 0], 1, [1, 0, 0, 0, 0], 3000, 0),
        new("mode 1 level 10 again", 1, 10, [10, 0, 0, 0, 0], [2, 0, 0, 0, 0], [10, 0, 0, 0, 0], 1, [2, 0, 0, 0, 0], 0, 0),
        new("lower level keeps the counter", 3, 4, [10, 10, 9, 0, 0], [1, 1, 0, 0, 0], [10, 10, 9, 0, 0], 0, [1, 1, 0, 0, 0], 0, 0),
        new("higher level raises it", 3, 8, [10, 10, 7, 0, 0], [1, 1, 0, 0, 0], [10, 10, 8, 0, 0], 0, [1, 1, 0, 0, 0], 0, 0),
        new("mode 2 finished before mode 1", 2, 10, [5, 9, 0, 0, 0], [0, 0, 0, 0, 0], [5, 10, 0, 0, 0], 0, [0, 0, 0, 0, 0], 0, 0),
        new("mode 2 again once mode 1 is done", 2, 10, [10, 10, 0, 0, 0], [1, 0, 0, 0, 0], [10, 10, 0, 0, 0], 1, [1, 1, 0, 0, 0], 3000, 0),
        new("mode 1 win pays mode 1's bonus only", 1, 3, [10, 10, 0, 0, 0], [0, 0, 0, 0, 0], [10, 10, 0, 0, 0], 1, [1, 0, 0, 0, 0], 3000, 0),
        new("mode 5 pays its own bonus", 5, 10, [0, 0, 0, 0, 9], [0, 0, 0, 0, 0], [0, 0, 0, 0, 10], 0, [0, 0, 0, 0, 1], 3000, 0),
        new("mode 5 level 10 again", 5, 10, [0, 0, 0, 0, 10], [0, 0, 0, 0, 1], [0, 0, 0, 0, 10], 0, [0, 0, 0, 0, 1], 0, 0),
        new("mode 5 unpaid but not raised", 5, 10, [0, 0, 0, 0, 10], [0, 0, 0, 0, 0], [0, 0, 0, 0, 10], 0, [0, 0, 0, 0, 0], 0, 0),
        new("last counter opens multiplayer", 5, 10, [10, 10, 10, 10, 9], [2, 2, 2, 2, 0], [10, 10, 10, 10, 10], 0, [2, 2, 2, 2, 1], 3000, 1),
        new("mode 4 finishing the set", 4, 10, [10, 10, 10, 9, 10], [2, 2, 2, 0, 1], [10, 10, 10, 10, 10], 1, [2, 2, 2, 1, 1], 3000, 1),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Career_win_records_progress_unlocks_and_pays(Case c)
    {
        using var game = new RaceFixture();
        for (int m = 1; m <= 5; m++)
        {
            game.Store.SetInt("LevelsCompletedMode" + m, c.CountersBefore[m - 1]);
            game.Store.SetInt("CashRewarded" + m, c.CashBefore[m - 1]);
        }
        game.Store.SetInt("TotalEarning", 1000);
        game.Launch($"career:{c.Mode}:{c.Level}");

        game.Race.LevelComplete();

        for (int m = 1; m <= 5; m++)
        {
            Assert.Equal(c.CountersAfter[m - 1], game.Store.GetInt("LevelsCompletedMode" + m));
            Assert.Equal(c.CashAfter[m - 1], game.Store.GetInt("CashRewarded" + m));
        }
        for (int m = 2; m <= 5; m++)
            Assert.Equal(m == c.Mode + 1 ? c.UnlockedNext : 0, game.Store.GetInt("Unlockmode" + m));
        Assert.InRange(game.Store.GetInt("TotalEarning") - 1000 - c.Bonus, 400, 499);
        Assert.Equal(c.MultiUnlock, game.Store.GetInt("multiUnlock"));
        Assert.Contains(RaceEventsFor(c.Mode) + c.Level + "_win", game.Analytics.Events);
    }

    private static string RaceEventsFor(int mode) => mode switch
    {
        1 => "lvl_modeone",
        2 => "lvl_modetwo",
        3 => "lvl_modethree",
        4 => "lvl_modefour",
        _ => "lvl_modefive",
    };

    [Fact]
    public void A_win_ends_the_race_once_slowed_and_silent()
    {
        using var game = new RaceFixture().Launch("career:1:2");

        game.Race.LevelComplete();
        int coins = game.Store.GetInt("TotalEarning");
        // The second call must change nothing: the coins noted after the first stay the same and
        // one win event is reported.
        game.Race.LevelComplete();

        Assert.True(game.Race.LevelCompletePanel.ActiveSelf);
        Assert.Equal(0.1f, game.Clock.TimeScale);
        Assert.Equal(0f, game.Host.Services.Audio.Volume);
        Assert.False(game.Car.ActiveSelf);
        Assert.False(game.Race.currentLvlffff!.ActiveSelf);
        Assert.Equal(coins, game.Store.GetInt("TotalEarning"));
        Assert.Single(game.Analytics.Events, e => e.EndsWith("_win"));
    }

    [Fact]
    public void Free_drive_win_pays_coins_and_touches_nothing_else()
    {
        using var game = new RaceFixture().Launch("free");
        var before = game.Store.Keys.ToDictionary(k => k, k => game.Store.GetInt(k));

        game.Race.LevelComplete();

        // Collects keys that are new as well as keys whose value differs, so any extra write by a
        // free drive win shows up in the list.
        var changed = game.Store.Keys.Where(k => !before.TryGetValue(k, out int v) || v != game.Store.GetInt(k)).ToArray();
        Assert.Equal(["TotalEarning"], changed);
        Assert.InRange(game.Store.GetInt("TotalEarning"), 400, 499);
        Assert.DoesNotContain(game.Analytics.Events, e => e.EndsWith("_win"));
    }

    /// <summary>
    /// The counter becomes the larger of its old value and the level won: 3 and 5 give 5, while 7
    /// and 5 keep 7.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 5)]
    [InlineData(7, 5, 7)]
    [InlineData(9, 10, 10)]
    public void Multiplayer_win_raises_its_counter(int before, int level, int after)
    {
        using var game = new RaceFixture();
        game.Store.SetInt("LevelsCompletedMulti", before);
        game.Launch($"multi:{level}:0");

        game.Race.LevelComplete();

        Assert.Equal(after, game.Store.GetInt("LevelsCompletedMulti"));
        Assert.Contains($"multiplayer_lvl_{level}_win", game.Analytics.Events);
        Assert.Equal(0, game.Store.GetInt("multiUnlock"));
    }

    [Fact]
    public void A_loss_shows_the_fail_panel_once_and_stores_nothing()
    {
        using var game = new RaceFixture().Launch("career:4:6");
        // An unusual time scale, as in slow motion, to show that a loss leaves it alone, whereas a
        // win sets it to 0.1.
        game.Clock.TimeScale = 0.35f;
        var before = game.Store.Keys.ToDictionary(k => k, k => game.Store.GetInt(k));

        game.Race.levelFailed();
        game.Race.levelFailed();

        Assert.True(game.Race.levelFailPanel.ActiveSelf);
        Assert.False(game.Car.ActiveSelf);
        Assert.Equal(0f, game.Host.Services.Audio.Volume);
        Assert.Equal(0.35f, game.Clock.TimeScale);
        Assert.All(before, kv => Assert.Equal(kv.Value, game.Store.GetInt(kv.Key)));
        // Comparing the whole filtered list checks the event's name and also that two calls report
        // one loss.
        Assert.Equal(["lvl_modefour6_lose"], game.Analytics.Events.Where(e => e.EndsWith("_lose")));
    }
}
