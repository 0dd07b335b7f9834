/*
 * Exercises the fake analytics and advertising services and checks the calls they record and the
 * events they raise. Switches set on a fake script its behaviour: whether a load succeeds, whether
 * a video is watched to its end, which result a placement reports, when a dependency check
 * finishes and whether every call throws. The tests set those switches, make calls as a game
 * would, and compare the callbacks and the recorded calls with exact strings.
 */
using Skyway.Engine.Services;
using Skyway.Engine.Services.Fakes;

namespace Skyway.Engine.Tests.Services;

/// <summary>The game's tests lean on these fakes; these pin down what they promise.</summary>
public class FakeServiceTests
{
    /// <summary>
    /// Writes each callback down as one string, so a test can compare both the order and the
    /// arguments in a single list.
    /// </summary>
    private sealed class Listener : IPlacementAdListener
    {
        public List<string> Heard { get; } = [];
        public void OnPlacementReady(string placementId) => Heard.Add($"ready {placementId}");
        public void OnPlacementError(string message) => Heard.Add($"error {message}");
        public void OnPlacementStarted(string placementId) => Heard.Add($"started {placementId}");
        /// <summary>
        /// The result is written as its number, which pins the numeric value of the enum member as
        /// well.
        /// </summary>
        public void OnPlacementFinished(string placementId, ShowResult result) => Heard.Add($"finished {placementId} {(int)result}");
    }

    [Fact]
    public void The_rewarded_video_counts_its_handlers_and_plays_a_watched_video_through()
    {
        var network = new FakePrimaryAdNetwork();
        var video = network.RewardedVideo;
        var heard = new List<string>();
        EventHandler loaded = (_, _) => heard.Add("loaded");
        EventHandler<AdReward> rewarded = (_, r) => heard.Add($"rewarded {r.Type} {r.Amount}");
        EventHandler closed = (_, _) => heard.Add("closed");
        // Removing before adding keeps a single handler however often it runs: the first removal
        // finds nothing and does no harm, and later ones take off the handler from the pass
        // before.
        for (int i = 0; i < 3; i++)
        {
            video.Loaded -= loaded;
            video.Loaded += loaded;
        }
        video.Rewarded += rewarded;
        video.Closed += closed;
        Assert.Equal(1, network.HandlerCount(nameof(IRewardedVideo.Loaded)));

        video.Load(AdRequest.Untargeted, "unit-1");
        video.Show();
        // One handler means one "loaded", and the reward must arrive before the close.
        Assert.Equal(["loaded", "rewarded coins 1", "closed"], heard);
        Assert.Equal(("unit-1", AdRequest.Untargeted), (network.Loads[0].AdUnitId, network.Loads[0].Request));

        // The same video object now fails to load and is closed early, so the count of rewards
        // below must stay at 1 from the first showing.
        network.LoadSucceeds = false;
        network.WatchToEnd = false;
        string? failure = null;
        video.FailedToLoad += (_, e) => failure = e.Message;
        video.Load(AdRequest.Untargeted, "unit-1");
        video.Show();
        Assert.Equal("no fill", failure);
        Assert.Equal("closed", heard[^1]);
        Assert.Equal(1, heard.Count(h => h.StartsWith("rewarded")));
    }

    [Fact]
    public void The_placement_network_finishes_each_shown_video_once_for_every_listener()
    {
        var network = new FakePlacementAdNetwork { NextResult = ShowResult.Skipped };
        var listener = new Listener();
        network.Initialize("1234567", testMode: true);
        network.AddListener(listener);
        Assert.False(network.IsReady("rewardedVideo"));
        network.ReadyPlacements.Add("rewardedVideo");
        Assert.True(network.IsReady("rewardedVideo"));

        network.Show("rewardedVideo");
        // Removed between the two showings, so the listener hears only the first, while the
        // network still records both.
        network.RemoveListener(listener);
        network.Show("rewardedVideo");

        Assert.Equal(["started rewardedVideo", "finished rewardedVideo 1"], listener.Heard);
        Assert.Equal(("1234567", true), network.Initialized);
        Assert.Equal(2, network.CountOf("Show:rewardedVideo"));
    }

    /// <summary>
    /// Each row pairs the exact text a fake must record with the call that produces it. The video
    /// calls cast the network to IRewardedVideo instead of reading its RewardedVideo property,
    /// because that getter is itself a recorded call and would throw first.
    /// </summary>
    public static TheoryData<string, Action<FakeAnalytics, FakePrimaryAdNetwork, FakePlacementAdNetwork>> EveryCall => new()
    {
        { "CheckDependenciesAsync", (a, _, _) => a.CheckDependenciesAsync() },
        { "DefaultInstance", (a, _, _) => _ = a.DefaultInstance },
        { "SetAnalyticsCollectionEnabled:True", (a, _, _) => a.SetAnalyticsCollectionEnabled(true) },
        { "LogEvent:car_1_selected", (a, _, _) => a.LogEvent("car_1_selected") },
        { "Initialize", (_, p, _) => p.Initialize(() => { }) },
        { "RewardedVideo", (_, p, _) => _ = p.RewardedVideo },
        { "subscribe:Closed", (_, p, _) => ((IRewardedVideo)p).Closed += (_, _) => { } },
        { "Load:unit", (_, p, _) => ((IRewardedVideo)p).Load(AdRequest.Untargeted, "unit") },
        { "Show", (_, p, _) => ((IRewardedVideo)p).Show() },
        { "Initialize:id:False", (_, _, v) => v.Initialize("id", false) },
        { "AddListener", (_, _, v) => v.AddListener(new Listener()) },
        { "IsReady:rewardedVideo", (_, _, v) => v.IsReady("rewardedVideo") },
        { "Show:rewardedVideo", (_, _, v) => v.Show("rewardedVideo") },
    };

    [Theory]
    [MemberData(nameof(EveryCall))]
    public void A_failing_fake_throws_on_every_call_and_still_records_it(string call, Action<FakeAnalytics, FakePrimaryAdNetwork, FakePlacementAdNetwork> act)
    {
        var analytics = new FakeAnalytics { ThrowOnEveryCall = true };
        var primary = new FakePrimaryAdNetwork { ThrowOnEveryCall = true };
        var placement = new FakePlacementAdNetwork { ThrowOnEveryCall = true };

        // All three fakes are set to throw, and each row's action uses just one of them.
        var failure = Assert.Throws<FakeServiceException>(() => act(analytics, primary, placement));
        Assert.Equal(call, failure.Call);
        // Joining the three call lists shows that the call was recorded once, before the throw,
        // and that nothing else was recorded on any fake.
        Assert.Equal([call], analytics.Calls.Concat(primary.Calls).Concat(placement.Calls));
        // The LogEvent row must leave its call on record but no event.
        Assert.Empty(analytics.Events);
    }

    [Fact]
    public async Task A_deferred_check_completes_when_told_with_the_scripted_status()
    {
        // With DeferCheck on, the task stays open until CompleteCheck, which lets a test act while
        // the check is still pending.
        var analytics = new FakeAnalytics { DeferCheck = true, CheckResult = DependencyStatus.UnavailableMissing };
        var check = analytics.CheckDependenciesAsync();
        Assert.False(check.IsCompleted);
        analytics.CompleteCheck();
        Assert.Equal(DependencyStatus.UnavailableMissing, await check);
    }
}
