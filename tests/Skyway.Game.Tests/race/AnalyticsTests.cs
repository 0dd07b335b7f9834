/*
 * Checks which analytics events a race sends, and that the service behind them cannot disturb the
 * race. The fixture's Analytics records the calls, and can be told to throw, to hold back its
 * dependency check or to choose its result. Such settings must be made before Launch, because
 * launching already sends the car event and starts the check. AllAdsSettings is the single service
 * object that runs the check and signals AnalyticsReady.
 */
using Skyway.Engine.Services;
using Skyway.Game.race;
using Skyway.Game.services;

namespace Skyway.Game.Tests.race;

public sealed class AnalyticsTests
{
    /// <summary>
    /// The race text is split at the colons: "career:2:7" lost gives mode two, spelled out, and
    /// level 7 in digits. In "multi:7:0" the 7 is the level, and the last number does not show in
    /// the event.
    /// </summary>
    [Theory]
    [InlineData("career:1:3", true, "lvl_modeone3_win")]
    [InlineData("career:2:7", false, "lvl_modetwo7_lose")]
    [InlineData("career:3:1", true, "lvl_modethree1_win")]
    [InlineData("career:4:10", false, "lvl_modefour10_lose")]
    [InlineData("career:5:10", true, "lvl_modefive10_win")]
    [InlineData("multi:7:0", false, "multiplayer_lvl_7_lose")]
    [InlineData("multi:10:1", true, "multiplayer_lvl_10_win")]
    public void Outcome_events_name_play_type_mode_and_level(string race, bool won, string expected)
    {
        using var game = new RaceFixture().Launch(race, car: 2);

        if (won) game.Race.LevelComplete();
        else game.Race.levelFailed();

        // Cars count from zero in the game and from one in the event, so car 2 is sent as car_3.
        // Comparing the whole list also catches an extra or repeated event.
        Assert.Equal(["car_3_selected", expected], game.Analytics.Events);
    }

    [Fact]
    public void Free_drive_and_an_unknown_mode_send_no_outcome_event()
    {
        using var game = new RaceFixture().Launch("free");
        game.Race.levelFailed();
        Assert.Equal(["car_1_selected"], game.Analytics.Events);
        Assert.Null(RaceEvents.Outcome(1, 6, won: true));
        Assert.Null(RaceEvents.Outcome(0, 1, won: false));
    }

    [Fact]
    public void A_failing_analytics_service_changes_nothing_in_the_race()
    {
        using var game = new RaceFixture();
        game.Analytics.ThrowOnEveryCall = true;
        game.Launch("career:1:10");

        game.Race.LevelComplete();

        Assert.True(game.Race.LevelCompletePanel.ActiveSelf);
        // Level 10 of mode 1 is stored as completed and opens mode 2, although every analytics
        // call threw.
        Assert.Equal(10, game.Store.GetInt("LevelsCompletedMode1"));
        Assert.Equal(1, game.Store.GetInt("Unlockmode2"));
        Assert.InRange(game.Store.GetInt("TotalEarning"), 3400, 3499);
        Assert.True(game.Host.Log.Contains("Exception Generated"));
        // The event's name in the log shows that sending was tried and failed, not skipped.
        Assert.True(game.Host.Log.Contains("LogEvent:lvl_modeone10_win"));
    }

    /// <summary>
    /// A null means collection was never switched either way, which is not the same as being set to
    /// false.
    /// </summary>
    [Theory]
    [InlineData(DependencyStatus.Available, true)]
    [InlineData(DependencyStatus.UnavailableMissing, null)]
    public async Task Collection_is_enabled_only_when_the_check_reports_available(DependencyStatus status, bool? enabled)
    {
        using var game = new RaceFixture();
        game.Analytics.DeferCheck = true;
        game.Analytics.CheckResult = status;
        game.Launch("free");
        Assert.Null(game.Analytics.CollectionEnabled);
        // The car event does not wait for the check; only switching collection on does.
        Assert.Contains("car_1_selected", game.Analytics.Events);

        game.Analytics.CompleteCheck();

        // The work after the check may finish later than CompleteCheck returns, so the test waits
        // for the signal. The limit turns a hang into a failure.
        await AllAdsSettings.Instance!.AnalyticsReady.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(enabled, game.Analytics.CollectionEnabled);
    }

    [Fact]
    public void A_second_service_object_removes_itself()
    {
        using var game = new RaceFixture().Launch("free");
        var first = AllAdsSettings.Instance!;
        // Loading this scene creates a second service object while the one from Launch is still
        // alive.
        game.Host.Catalogue.Register("Another", scene => AllAdsSettings.CreateIn(scene));

        game.Host.LoadSceneNow("Another");
        game.Host.Step();

        Assert.Same(first, AllAdsSettings.Instance);
        Assert.False(first.SceneObject.IsDestroyed);
        Assert.Single(game.Host.ActiveScene!.Roots, r => r.Name == AllAdsSettings.ObjectName);
        // The copy still ran its creation steps before leaving.
        Assert.Equal(2, game.Analytics.CountOf("CheckDependenciesAsync"));
    }
}
