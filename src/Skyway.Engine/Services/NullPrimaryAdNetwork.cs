namespace Skyway.Engine.Services;

/// <summary>The headless default: initialises at once and never has a video to show.</summary>
public sealed class NullPrimaryAdNetwork : IPrimaryAdNetwork, IRewardedVideo
{
    public string TestRewardedVideoUnitId => "test-rewarded-video";
    public IRewardedVideo RewardedVideo => this;

    public void Initialize(Action onComplete) => onComplete();

    public void Load(AdRequest request, string adUnitId) { }

    public void Show() { }

    // Never raised: nothing ever loads.
    public event EventHandler? Loaded { add { } remove { } }
    public event EventHandler<AdFailedEventArgs>? FailedToLoad { add { } remove { } }
    public event EventHandler? Opening { add { } remove { } }
    public event EventHandler? Started { add { } remove { } }
    public event EventHandler<AdReward>? Rewarded { add { } remove { } }
    public event EventHandler? Closed { add { } remove { } }
    public event EventHandler? LeftApplication { add { } remove { } }
}
