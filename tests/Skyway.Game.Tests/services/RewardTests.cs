/*
 * Checks the advert service: when a video pays out, how it talks to the two networks, and which
 * quality settings it picks from the machine's memory. A reward is requested by setting a static
 * flag on VehicleSelection or LevelSelection; when a video finishes, the service grants what is
 * flagged and clears the flags. The networks are test doubles on MenuHost that record calls and
 * can be told to skip, fail or throw. Most tests get their service from the Service helper, which
 * loads a scene holding nothing else.
 */
using Skyway.Engine.Rendering;
using Skyway.Engine.Services;
using Skyway.Game.garage;
using Skyway.Game.selection;
using Skyway.Game.services;

namespace Skyway.Game.Tests.services;

public sealed class RewardTests
{
    /// <summary>
    /// Payment needs both the Finished result and the rewardedVideo placement. The value 7 is cast
    /// to stand for a result the service doesn't know.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Finished, "rewardedVideo", true)]
    [InlineData(ShowResult.Skipped, "rewardedVideo", false)]
    [InlineData(ShowResult.Failed, "rewardedVideo", false)]
    [InlineData(ShowResult.Finished, "interstitial", false)]
    [InlineData((ShowResult)7, "rewardedVideo", false)]
    public void Only_a_rewarded_video_watched_to_the_end_grants_every_flagged_reward(ShowResult result, string placement, bool granted)
    {
        using var game = Service(out var ads);
        game.Store.SetInt("TotalEarning", 250);
        VehicleSelection.showrewardedvideobool = true;
        LevelSelection.video_for_mode3 = true;

        ads.OnPlacementVideoFinished(placement, result);

        // The car reward adds 100 to the stored total: 250 becomes 350.
        Assert.Equal(granted ? 350 : 250, game.Store.GetInt("TotalEarning"));
        Assert.Equal(granted ? 1 : 0, game.Store.GetInt("Unlockmode3"));
        // An unpaid request stays flagged, so a later finished video can still honour it.
        Assert.Equal(!granted, VehicleSelection.showrewardedvideobool);
        Assert.Equal(!granted, LevelSelection.video_for_mode3);
        // The sum is 0 only if no mode without a flag was unlocked, as the keys hold 0 or 1.
        Assert.Equal(0, game.Store.GetInt("Unlockmode2") + game.Store.GetInt("Unlockmode4") + game.Store.GetInt("Unlockmode5"));
    }

    [Fact]
    public void The_dispatch_honours_each_flag_once()
    {
        using var game = Service(out var ads);
        LevelSelection.video_for_mode2 = LevelSelection.video_for_mode5 = true;
        ads.OnRewardedVideoComplete();
        // The first call clears the flags, so the second finds nothing to grant.
        ads.OnRewardedVideoComplete();
        Assert.Equal((1, 0, 0, 1), (game.Store.GetInt("Unlockmode2"), game.Store.GetInt("Unlockmode3"), game.Store.GetInt("Unlockmode4"), game.Store.GetInt("Unlockmode5")));
        Assert.Equal(0, game.Store.GetInt("TotalEarning"));
    }

    [Fact]
    public void A_placement_video_shows_only_when_ready_and_only_after_the_network_was_started()
    {
        using var game = Service(out var ads);
        game.Placement.ReadyPlacements.Add("rewardedVideo");
        ads.ShowPlacementRewardedVideo();
        // A ready placement is not enough: until Initialize_GameplayAds has run, no listener is
        // registered to receive a result.
        Assert.Empty(game.Placement.Listeners);

        ads.Initialize_GameplayAds();
        VehicleSelection.showrewardedvideobool = true;
        ads.ShowPlacementRewardedVideo();
        Assert.Equal(100, game.Store.GetInt("TotalEarning"));
        Assert.Equal(2, game.Placement.CountOf("Show:rewardedVideo"));
    }

    /// <summary>
    /// The rows sit on both sides of each limit. Below 1200 MB is the lowest tier, 1200 to 2048 the
    /// middle one, and from 2049 the full one.
    /// </summary>
    [Theory]
    [InlineData(1199, 3, 0, true)]
    [InlineData(1200, 2, 0, false)]
    [InlineData(2048, 2, 0, false)]
    [InlineData(2049, 0, 4, false)]
    public void The_quality_tier_follows_the_machines_memory(int memoryMB, int textureLimit, int pixelLights, bool smallScreen)
    {
        using var game = new MenuHost(memoryMB);
        game.Host.Catalogue.Register("Service", scene =>
        {
            var service = AllAdsSettings.CreateIn(scene);
            // The lowest tier sets the aspect of a camera below the service, so the scene needs
            // one.
            service.SceneObject.CreateChild("Camera").AddComponent<Camera>();
        });
        game.Host.LoadSceneNow("Service");
        game.Host.Step();

        var services = game.Host.Services;
        Assert.Equal((textureLimit, pixelLights), (services.Quality.GlobalTextureLimit, services.Quality.PixelLightCount));
        Assert.Equal(smallScreen ? (854, 480, true) : (1280, 720, false), (services.Screen.Width, services.Screen.Height, services.Screen.FullScreen));
        var camera = AllAdsSettings.Instance!.GetComponentInChildren<Camera>()!;
        Assert.Equal(smallScreen ? DeviceTier.LowTierAspect : 0f, camera.Aspect);
        // This limit is strict, so a machine with exactly 1200 MB gets the middle quality tier but
        // no placement videos.
        Assert.Equal(memoryMB > 1200, DeviceTier.ShowsPlacementVideos(memoryMB));
    }

    [Fact]
    public void The_lowest_tier_without_a_camera_changes_the_rest()
    {
        // Same tier, but there is no camera to adjust; texture limit and screen size must still be
        // applied.
        using var game = Service(out _, memoryMB: 1000);
        Assert.Equal(3, game.Host.Services.Quality.GlobalTextureLimit);
        Assert.Equal(854, game.Host.Services.Screen.Width);
    }

    [Fact]
    public void Primary_network_requests_keep_one_handler_per_event_and_a_closed_video_loads_the_next()
    {
        using var game = Service(out var ads);
        ads.RequestRewardedVideoAd();
        // A repeated request must not add handlers again, or one watched video would be reported
        // twice.
        ads.RequestRewardedVideoAd();
        foreach (var e in new[] { "Loaded", "FailedToLoad", "Opening", "Started", "Rewarded", "Closed", "LeftApplication" })
            Assert.Equal(1, game.Primary.HandlerCount(e));
        Assert.True(ads.isRewardedVideoAdLoaded);

        LevelSelection.video_for_mode2 = true;
        ads.ShowRewardedVideoAd();
        Assert.Equal(1, game.Store.GetInt("Unlockmode2"));
        // Two loads come from the requests above and the third from closing the video.
        Assert.Equal(3, game.Primary.Loads.Count);
        Assert.All(game.Primary.Loads, l => Assert.Equal(ads.RewardedVideoAdID, l.AdUnitId));

        // From here the reload on closing fails and the video is left early, so nothing is loaded
        // and the mode 4 request stays.
        game.Primary.LoadSucceeds = false;
        game.Primary.WatchToEnd = false;
        LevelSelection.video_for_mode4 = true;
        ads.ShowRewardedVideoAd();
        Assert.False(ads.isRewardedVideoAdLoaded);
        Assert.True(LevelSelection.video_for_mode4);
        Assert.Contains("rewarded video failed to load", game.Host.Log.Recent);
        ads.ShowRewardedVideoAd();
        // The last call finds no loaded video, so the count stays at the two earlier shows.
        Assert.Equal(2, game.Primary.CountOf("Show"));
    }

    [Fact]
    public void Test_mode_swaps_in_the_networks_test_unit()
    {
        using var game = new MenuHost();
        game.Host.Catalogue.Register("Service", scene =>
        {
            var service = AllAdsSettings.CreateIn(scene);
            // Set while the scene is being built, before the service settles which ad unit it
            // uses.
            service.IsShowTestAds = true;
        });
        game.Host.LoadSceneNow("Service");
        Assert.Equal(game.Primary.TestRewardedVideoUnitId, AllAdsSettings.Instance!.RewardedVideoAdID);
    }

    [Fact]
    public void A_second_service_object_removes_itself_and_the_first_keeps_listening()
    {
        using var game = new MenuHost().ReturningPlayer();
        var first = AllAdsSettings.Instance!;
        Assert.Single(game.Placement.Listeners);
        // Loading the menu again creates another service object, while the first one survives the
        // scene change.
        game.Host.LoadSceneNow("MAIN MENU");
        game.Host.Step(2);

        Assert.Same(first, AllAdsSettings.Instance);
        Assert.False(first.SceneObject.IsDestroyed);
        Assert.Single(game.Scene.Roots, r => r.GetComponent<AllAdsSettings>() is not null);
        // The duplicate must not stay registered either, or each finished video would be handled
        // twice.
        Assert.Same(first, Assert.Single(game.Placement.Listeners));
    }

    [Fact]
    public void A_network_failure_is_logged_and_the_game_goes_on()
    {
        using var game = Service(out var ads);
        // Starting the network throws as well as showing a video; the test fails if either
        // exception escapes the service.
        game.Placement.ThrowOnEveryCall = true;
        ads.Initialize_GameplayAds();
        ads.ShowPlacementRewardedVideo();
        Assert.Contains(game.Host.Log.Recent, l => l.StartsWith("placement video failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a host with the service alone and hands back its instance. The default of 4096 MB
    /// puts it in the full tier, so low-memory limits don't interfere.
    /// </summary>
    private static MenuHost Service(out AllAdsSettings ads, int memoryMB = 4096)
    {
        var game = new MenuHost(memoryMB);
        game.Host.Catalogue.Register("Service", scene => AllAdsSettings.CreateIn(scene));
        game.Host.LoadSceneNow("Service");
        // One frame lets the service start before a test uses it.
        game.Host.Step();
        ads = AllAdsSettings.Instance!;
        return game;
    }
}
