/*
 * Fails one chosen file write during a game action, then reopens the folder and compares the keys
 * that the action touches. Game prepares a host with the starting progress, and KilledDuring runs
 * the action and returns a store read anew from the same folder. Each kill test takes one key as
 * the witness that the action was stored and requires the others to agree with it. The last test
 * kills nothing and checks that coin sums stop at int.MaxValue.
 */
using Skyway.Engine.Core;
using Skyway.Engine.Storage;
using Skyway.Game.flow;
using Skyway.Game.garage;
using Skyway.Game.menu;
using Skyway.Game.race;
using Skyway.Game.selection;
using Skyway.Game.services;

namespace Skyway.Game.Tests.state;

/// <summary>
/// A kill at any moment of an action that writes several keys: the progress file afterwards holds
/// all of the action or none of it. The kill is played by the store's file writer failing at its
/// k-th write, for every k the action could reach.
/// </summary>
public sealed class ActionWriteTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each row, so each killAt starts from an empty folder.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-actions").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The starting progress is written before any scene loads, so the scenes see it. KilledDuring
    /// sets its write counter later, so these writes do not count towards killAt.
    /// </summary>
    private HeadlessHost Game(Action<PreferencesStore> before)
    {
        var host = new HeadlessHost(new HostOptions { DataDirectory = _dir, RethrowErrors = true, RandomSeed = 1 });
        GameSetup.Configure(host);
        before(host.Store);
        return host;
    }

    /// <summary>Runs <paramref name="action"/> with the <paramref name="killAt"/>-th file write killed,
    /// then reads the progress as the next start of the game would.</summary>
    private PreferencesStore KilledDuring(HeadlessHost host, int killAt, Action action)
    {
        // killAt counts from 1: with 2, the first write goes through and the second throws. If the
        // action makes fewer writes than killAt, nothing throws and the test sees the finished
        // action.
        int writes = 0;
        host.Store.AfterTemporaryFileWritten = _ => { if (++writes == killAt) throw new SimulatedKill(); };
        try { action(); }
        catch (SimulatedKill) { }
        // Taken off before Dispose, so that a write made while closing could not throw outside the
        // try.
        host.Store.AfterTemporaryFileWritten = null;
        host.Dispose();
        return PreferencesStore.InFolder(_dir, new DiagnosticLog());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_career_win_that_finishes_a_mode_is_stored_whole_or_not_at_all(int killAt)
    {
        var host = Game(s => { s.SetInt("LevelsCompletedMode1", 9); s.SetInt("TotalEarning", 100); });
        RaceRequest.TryParse("career:1:10", 0, out var race, out _);
        RaceLaunch.Start(host, race!);
        host.Step();

        var after = KilledDuring(host, killAt, () => GamePlayManager.instance!.LevelComplete());

        bool won = after.GetInt("LevelsCompletedMode1") == 10;
        Assert.Equal(won, after.GetInt("Unlockmode2") == 1);
        Assert.Equal(won, after.GetInt("CashRewarded1") == 1);
        // A stored win gives 100 + 3000 + 400 … 499, so 3500 to 3599. Without it the balance must
        // be exactly 100, which catches coins stored ahead of the level.
        if (won) Assert.InRange(after.GetInt("TotalEarning"), 100 + 3000 + 400, 100 + 3000 + 499);
        else Assert.Equal(100, after.GetInt("TotalEarning"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_purchase_takes_the_coins_and_gives_the_car_together(int killAt)
    {
        var host = Game(s => s.SetInt("TotalEarning", 5000));
        host.LoadSceneNow(Skyway.Game.state.SceneNames.Garage);
        host.Step();
        var garage = host.ActiveScene!.FindAnywhere("GaragePanel")?.GetComponent<VehicleSelection>() ?? FindGarage(host);
        // Moves on to car 1. The range check on its price makes sure that the 5000 coins cover it
        // and that it costs something; otherwise the balance could not tell a purchase from none.
        garage.RightFun();
        int price = garage.prices[1];
        Assert.InRange(price, 1, 5000);

        var after = KilledDuring(host, killAt, garage.Buy);

        bool bought = after.GetInt("Vehicle1") == 1;
        Assert.Equal(bought ? 5000 - price : 5000, after.GetInt("TotalEarning"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_video_s_rewards_are_granted_together(int killAt)
    {
        var host = Game(s => s.SetInt("TotalEarning", 40));
        // Three rewards wait at once, so a Grant that stored them one by one would be caught
        // between two of them by a kill.
        VehicleSelection.showrewardedvideobool = true;
        LevelSelection.video_for_mode3 = true;
        LevelSelection.video_for_mode4 = true;

        var after = KilledDuring(host, killAt, () => RewardDispatch.Grant(host.Store));

        bool granted = after.GetInt("TotalEarning") == 40 + RewardDispatch.CoinReward;
        Assert.Equal(granted, after.GetInt("Unlockmode3") == 1);
        Assert.Equal(granted, after.GetInt("Unlockmode4") == 1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_profile_s_confirm_stores_the_name_and_the_set_up_together(int killAt)
    {
        var host = Game(_ => { });
        host.LoadSceneNow(Skyway.Game.state.SceneNames.MainMenu);
        host.Step();
        var profile = ProfileScript.instance!;

        var after = KilledDuring(host, killAt, profile.Ok); // confirmed without choosing: "Player001"

        bool confirmed = after.GetInt("ProfileSetUp") == 1;
        Assert.Equal(confirmed ? ProfileScript.DefaultName : "", after.GetString("Name"));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MaxValue - 3000)]
    public void Coins_won_or_rewarded_stop_at_the_largest_balance(int balance)
    {
        // From int.MaxValue - 3000 the bonus alone lands exactly on the limit and the 400 or more
        // on top would overflow; from int.MaxValue any coin would. A wrapped int would turn
        // negative.
        var host = Game(s => { s.SetInt("TotalEarning", balance); s.SetInt("LevelsCompletedMode1", 9); });
        RaceRequest.TryParse("career:1:10", 0, out var race, out _);
        RaceLaunch.Start(host, race!);
        host.Step();
        GamePlayManager.instance!.LevelComplete(); // 3000 bonus and 400 … 499
        Assert.Equal(int.MaxValue, host.Store.GetInt("TotalEarning"));

        VehicleSelection.showrewardedvideobool = true;
        RewardDispatch.Grant(host.Store);
        Assert.Equal(int.MaxValue, host.Store.GetInt("TotalEarning"));
        host.Dispose();
        // Read from the folder again, so the limit also holds for the stored balance and not just
        // for the one in memory.
        Assert.Equal(int.MaxValue, PreferencesStore.InFolder(_dir, new DiagnosticLog()).GetInt("TotalEarning"));
    }

    /// <summary>
    /// Searches each root depth first and stops at the first match. It throws when there is none,
    /// so a changed scene fails with a clear message and not with a null later on.
    /// </summary>
    private static VehicleSelection FindGarage(HeadlessHost host)
    {
        VehicleSelection? found = null;
        void Search(SceneObject o)
        {
            found ??= o.GetComponent<VehicleSelection>();
            for (int i = 0; i < o.ChildCount && found is null; i++) Search(o.GetChild(i));
        }
        foreach (var root in host.ActiveScene!.Roots) Search(root);
        return found ?? throw new InvalidOperationException("the garage scene has no VehicleSelection");
    }

    /// <summary>
    /// A type of its own, so that the catch in KilledDuring swallows the played kill and lets other
    /// errors fail the test.
    /// </summary>
    private sealed class SimulatedKill : Exception;
}
