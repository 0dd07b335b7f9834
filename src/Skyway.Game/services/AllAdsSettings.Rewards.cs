using System.Collections.Concurrent;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.Services;

namespace Skyway.Game.services;

/// <summary>
/// The ad-network role of the service object: the device's quality tier, the placement video
/// network (started once by the first main menu, on machines above 1200 MB), the primary network's
/// rewarded video, and the reward dispatch that grants every flagged reward once a video was
/// watched to the end.
/// </summary>
/// <remarks>The networks may call back from any thread; those calls are handed to the main thread
/// and run in the service's next frame, so rewards are always granted where the game runs.</remarks>
public sealed partial class AllAdsSettings : Behaviour, IPlacementAdListener
{
    public const string PlacementName = "rewardedVideo";

    public string RewardedVideoAdID = "skyway-rewarded-video";
    public string videoNetworkId = "skyway-desktop";
    public bool IsShowTestAds;
    public bool ShowDebugLogs;

    /// <summary>The primary network's rewarded video is loaded and may be shown.</summary>
    public bool isRewardedVideoAdLoaded;

    /// <summary>The primary network's shared rewarded video, taken on the first load request.</summary>
    public IRewardedVideo? rewardBasedVideo;

    private readonly ConcurrentQueue<Action> _fromNetworks = new();
    private int _mainThread;
    private bool _listening;

    partial void SetUpRewardedVideo()
    {
        _mainThread = Environment.CurrentManagedThreadId;
        if (IsShowTestAds) RewardedVideoAdID = Host.Services.PrimaryAds.TestRewardedVideoUnitId;
    }

    protected override void Start() =>
        DeviceTier.Apply(Host.Services.Device.SystemMemoryMB, Host.Services.Quality, Host.Services.Screen, GetComponentInChildren<Camera>(includeInactive: true));

    protected override void Update()
    {
        while (_fromNetworks.TryDequeue(out var call)) call();
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        _listening = false;
        Guarded("remove placement listener", () => Host.Services.PlacementAds.RemoveListener(this));
    }

    /// <summary>Starts the placement video network, on machines with more than 1200 MB only.</summary>
    public void Initialize_GameplayAds()
    {
        if (!DeviceTier.ShowsPlacementVideos(Host.Services.Device.SystemMemoryMB)) return;
        Guarded("placement network start", () =>
        {
            Host.Services.PlacementAds.Initialize(videoNetworkId, IsShowTestAds);
            Host.Services.PlacementAds.AddListener(this);
            _listening = true;
        });
    }

    /// <summary>Shows the placement network's rewarded video if one is ready; else does nothing.</summary>
    public void ShowPlacementRewardedVideo() => Guarded("placement video", () =>
    {
        var network = Host.Services.PlacementAds;
        if (network.IsReady(PlacementName)) network.Show(PlacementName);
    });

    /// <summary>The reward dispatch: grants and clears every reward request flag that is set.</summary>
    public void OnRewardedVideoComplete() => RewardDispatch.Grant(Store);

    public void OnPlacementVideoFinished(string placementId, ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Log.Write($"Warning: the rewarded video of {placementId} failed");
                break;
            case ShowResult.Skipped:
                Log.Write($"The rewarded video of {placementId} was skipped");
                break;
            case ShowResult.Finished:
                Log.Write($"The rewarded video of {placementId} was watched to the end");
                if (placementId == PlacementName) OnRewardedVideoComplete();
                break;
        }
    }

    void IPlacementAdListener.OnPlacementReady(string placementId) => DebugLog($"placement ready: {placementId}");

    void IPlacementAdListener.OnPlacementError(string message) => DebugLog($"placement error: {message}");

    void IPlacementAdListener.OnPlacementStarted(string placementId) => DebugLog($"placement started: {placementId}");

    void IPlacementAdListener.OnPlacementFinished(string placementId, ShowResult result) =>
        OnMainThread(() => OnPlacementVideoFinished(placementId, result));

    /// <summary>Runs <paramref name="call"/> now on the main thread, else in the service's next frame.</summary>
    private void OnMainThread(Action call)
    {
        if (Environment.CurrentManagedThreadId == _mainThread) call();
        else _fromNetworks.Enqueue(call);
    }

    private void Guarded(string what, Action call)
    {
        try { call(); }
        catch (Exception e) { Log.Write($"{what} failed: {e.Message}"); }
    }

    private void DebugLog(string line)
    {
        if (ShowDebugLogs) Log.Write(line);
    }
}
