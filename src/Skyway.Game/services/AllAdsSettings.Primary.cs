/*
 * Keeps one rewarded video of the primary network in stock and turns the network's events into
 * state and rewards. A request subscribes the handlers and starts a load, the loaded event sets
 * isRewardedVideoAdLoaded, and only then does a show go through. Closing the video requests the
 * next one. Handlers that change state or grant rewards go through OnMainThread, since a network
 * may call from another thread; the others only write debug lines.
 */
using Skyway.Engine.Services;

namespace Skyway.Game.services;

/// <summary>The primary network's rewarded video: load, show, and a fresh load after each close.</summary>
public sealed partial class AllAdsSettings
{
    /// <summary>Loads the primary network's rewarded video; repeated requests never leave a handler
    /// subscribed twice.</summary>
    public void RequestRewardedVideoAd()
    {
        // Must be cleared before Load: SponsorClip raises Loaded inside that call, so clearing it
        // afterwards would wipe out the fresh true.
        isRewardedVideoAdLoaded = false;
        Guarded("rewarded video request", () =>
        {
            var video = rewardBasedVideo = Host.Services.PrimaryAds.RewardedVideo;
            // Removing a handler that is not subscribed does nothing, so the first request passes
            // through these pairs unharmed.
            video.Loaded -= HandleRewardBasedVideoLoaded;
            video.Loaded += HandleRewardBasedVideoLoaded;
            video.FailedToLoad -= HandleRewardBasedVideoFailedToLoad;
            video.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
            video.Opening -= HandleRewardBasedVideoOpened;
            video.Opening += HandleRewardBasedVideoOpened;
            video.Started -= HandleRewardBasedVideoStarted;
            video.Started += HandleRewardBasedVideoStarted;
            video.Rewarded -= HandleRewardBasedVideoRewarded;
            video.Rewarded += HandleRewardBasedVideoRewarded;
            video.Closed -= HandleRewardBasedVideoClosed;
            video.Closed += HandleRewardBasedVideoClosed;
            video.LeftApplication -= HandleRewardBasedVideoLeftApplication;
            video.LeftApplication += HandleRewardBasedVideoLeftApplication;
            video.Load(AdRequest.Untargeted, RewardedVideoAdID);
        });
    }

    /// <summary>Shows the primary network's rewarded video if one is loaded.</summary>
    public void ShowRewardedVideoAd()
    {
        // The flag stays true while the video plays; the closed or failed event clears it.
        if (!isRewardedVideoAdLoaded || rewardBasedVideo is not { } video) return;
        Guarded("rewarded video", video.Show);
    }

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) => OnMainThread(() => isRewardedVideoAdLoaded = true);

    /// <summary>
    /// No retry starts here: after a failure, nothing is loaded until RequestRewardedVideoAd is
    /// called again.
    /// </summary>
    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedEventArgs args) => OnMainThread(() =>
    {
        isRewardedVideoAdLoaded = false;
        Log.Write("rewarded video failed to load");
        DebugLog($"rewarded video failed to load: {args.Message}");
    });

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) => DebugLog("rewarded video opening");

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) => DebugLog("rewarded video started");

    /// <summary>
    /// The reward's type and amount are only logged; what is paid depends on the request flags that
    /// the registered claims find set.
    /// </summary>
    public void HandleRewardBasedVideoRewarded(object? sender, AdReward args) => OnMainThread(() =>
    {
        DebugLog($"rewarded video rewarded: {args.Type} {args.Amount}");
        OnRewardedVideoComplete();
    });

    /// <summary>
    /// Also reached when the clip was skipped, so no reward is granted here.
    /// </summary>
    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args) => OnMainThread(() =>
    {
        isRewardedVideoAdLoaded = false;
        RequestRewardedVideoAd();
    });

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) => DebugLog("rewarded video left the application");
}
