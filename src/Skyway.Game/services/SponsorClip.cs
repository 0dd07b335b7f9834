using Skyway.Engine.Core;
using Skyway.Engine.Services;

namespace Skyway.Game.services;

/// <summary>
/// The desktop's rewarded videos for both ad-network roles: a local sponsor clip that plays for a
/// few seconds over the game with a countdown and a skip button. Watched to the end it reports
/// finished (placement role) or rewarded (primary role); skipped, it reports skipped or just closed.
/// </summary>
/// <remarks>Everything runs on the game's main thread. The placement "rewardedVideo" is ready once
/// the network was started and while no clip is showing; the primary role loads at once.</remarks>
public sealed class SponsorClip(GameHost host) : IPlacementAdNetwork, IPrimaryAdNetwork, IRewardedVideo
{
    public const float ClipSeconds = 5f;
    public const string Placement = "rewardedVideo";

    private readonly List<IPlacementAdListener> _listeners = [];
    private bool _started;
    private bool _loaded;

    /// <summary>The clip on screen now, if any.</summary>
    public SponsorClipOverlay? Showing { get; private set; }

    /// <summary>Puts the sponsor clip in both ad-network roles of <paramref name="host"/>.</summary>
    public static SponsorClip Install(GameHost host)
    {
        var clip = new SponsorClip(host);
        host.Services.PlacementAds = clip;
        host.Services.PrimaryAds = clip;
        return clip;
    }

    public void Initialize(string gameId, bool testMode) => _started = true;

    public void AddListener(IPlacementAdListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(IPlacementAdListener listener) => _listeners.Remove(listener);

    public bool IsReady(string placementId) => _started && placementId == Placement && Showing is null;

    public void Show(string placementId)
    {
        if (!IsReady(placementId))
        {
            foreach (var l in _listeners.ToArray()) l.OnPlacementFinished(placementId, ShowResult.Failed);
            return;
        }
        foreach (var l in _listeners.ToArray()) l.OnPlacementStarted(placementId);
        Play(watched =>
        {
            foreach (var l in _listeners.ToArray()) l.OnPlacementFinished(placementId, watched ? ShowResult.Finished : ShowResult.Skipped);
        });
    }

    public string TestRewardedVideoUnitId => "sponsor-clip-test";

    public void Initialize(Action onComplete) => onComplete();

    public IRewardedVideo RewardedVideo => this;

    public event EventHandler? Loaded;
    public event EventHandler<AdFailedEventArgs>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler? Started;
    public event EventHandler<AdReward>? Rewarded;
    public event EventHandler? Closed;

    /// <summary>Never raised: the local clip cannot leave the game.</summary>
    public event EventHandler? LeftApplication { add { } remove { } }

    public void Load(AdRequest request, string adUnitId)
    {
        _loaded = true;
        Loaded?.Invoke(this, EventArgs.Empty);
    }

    void IRewardedVideo.Show()
    {
        if (!_loaded || Showing is not null)
        {
            FailedToLoad?.Invoke(this, new AdFailedEventArgs("no sponsor clip is loaded"));
            return;
        }
        _loaded = false;
        Opening?.Invoke(this, EventArgs.Empty);
        Started?.Invoke(this, EventArgs.Empty);
        Play(watched =>
        {
            if (watched) Rewarded?.Invoke(this, new AdReward("sponsor", 1));
            Closed?.Invoke(this, EventArgs.Empty);
        });
    }

    private void Play(Action<bool> ended)
    {
        if (host.ActiveScene is not { } scene)
        {
            ended(false);
            return;
        }
        Showing = SponsorClipOverlay.Open(scene, ClipSeconds, watched =>
        {
            Showing = null;
            ended(watched);
        });
    }
}
