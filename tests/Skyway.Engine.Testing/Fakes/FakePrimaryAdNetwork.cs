namespace Skyway.Engine.Services.Fakes;

/// <summary>
/// The primary ad network for tests, with its shared rewarded video. By default a load succeeds
/// at once (Loaded) and a show is watched to the end (Opening, Started, Rewarded, Closed); the
/// properties script other outcomes and the Raise methods fire any event by hand.
/// <see cref="HandlerCount"/> tells how many handlers each event holds.
/// </summary>
public sealed class FakePrimaryAdNetwork : FakeService, IPrimaryAdNetwork, IRewardedVideo
{
    private readonly Dictionary<string, Delegate?> _handlers = [];

    public string TestRewardedVideoUnitId => "fake-test-rewarded-unit";

    /// <summary>Call Initialize's completion at once; otherwise keep it in <see cref="PendingInitialize"/>.</summary>
    public bool CompleteInitialize { get; set; } = true;
    public Action? PendingInitialize { get; private set; }

    /// <summary>Raise Loaded (or FailedToLoad) from inside Load; otherwise the test raises it.</summary>
    public bool AnswerLoads { get; set; } = true;
    public bool LoadSucceeds { get; set; } = true;
    public string FailureMessage { get; set; } = "no fill";

    /// <summary>A shown video is watched to the end (Rewarded before Closed); otherwise closed early.</summary>
    public bool WatchToEnd { get; set; } = true;
    public AdReward Reward { get; set; } = new("coins", 1);

    public List<(AdRequest Request, string AdUnitId)> Loads { get; } = [];

    public IRewardedVideo RewardedVideo
    {
        get
        {
            Record(nameof(RewardedVideo));
            return this;
        }
    }

    public void Initialize(Action onComplete)
    {
        Record(nameof(Initialize));
        if (CompleteInitialize) onComplete();
        else PendingInitialize = onComplete;
    }

    public void Load(AdRequest request, string adUnitId)
    {
        Record($"{nameof(Load)}:{adUnitId}");
        Loads.Add((request, adUnitId));
        if (!AnswerLoads) return;
        if (LoadSucceeds) RaiseLoaded();
        else RaiseFailedToLoad(FailureMessage);
    }

    public void Show()
    {
        Record(nameof(Show));
        RaiseOpening();
        RaiseStarted();
        if (WatchToEnd) RaiseRewarded(Reward);
        RaiseClosed();
    }

    public int HandlerCount(string eventName) => _handlers.GetValueOrDefault(eventName)?.GetInvocationList().Length ?? 0;

    public void RaiseLoaded() => Raise(nameof(Loaded), EventArgs.Empty);
    public void RaiseFailedToLoad(string message) => Raise(nameof(FailedToLoad), new AdFailedEventArgs(message));
    public void RaiseOpening() => Raise(nameof(Opening), EventArgs.Empty);
    public void RaiseStarted() => Raise(nameof(Started), EventArgs.Empty);
    public void RaiseRewarded(AdReward reward) => Raise(nameof(Rewarded), reward);
    public void RaiseClosed() => Raise(nameof(Closed), EventArgs.Empty);
    public void RaiseLeftApplication() => Raise(nameof(LeftApplication), EventArgs.Empty);

    public event EventHandler? Loaded { add => Subscribe(nameof(Loaded), value); remove => Unsubscribe(nameof(Loaded), value); }
    public event EventHandler<AdFailedEventArgs>? FailedToLoad { add => Subscribe(nameof(FailedToLoad), value); remove => Unsubscribe(nameof(FailedToLoad), value); }
    public event EventHandler? Opening { add => Subscribe(nameof(Opening), value); remove => Unsubscribe(nameof(Opening), value); }
    public event EventHandler? Started { add => Subscribe(nameof(Started), value); remove => Unsubscribe(nameof(Started), value); }
    public event EventHandler<AdReward>? Rewarded { add => Subscribe(nameof(Rewarded), value); remove => Unsubscribe(nameof(Rewarded), value); }
    public event EventHandler? Closed { add => Subscribe(nameof(Closed), value); remove => Unsubscribe(nameof(Closed), value); }
    public event EventHandler? LeftApplication { add => Subscribe(nameof(LeftApplication), value); remove => Unsubscribe(nameof(LeftApplication), value); }

    private void Subscribe(string name, Delegate? handler)
    {
        Record($"subscribe:{name}");
        _handlers[name] = Delegate.Combine(_handlers.GetValueOrDefault(name), handler);
    }

    private void Unsubscribe(string name, Delegate? handler)
    {
        Record($"unsubscribe:{name}");
        _handlers[name] = Delegate.Remove(_handlers.GetValueOrDefault(name), handler);
    }

    private void Raise<T>(string name, T args) where T : EventArgs
    {
        switch (_handlers.GetValueOrDefault(name))
        {
            case EventHandler plain: plain(this, args); break;
            case EventHandler<T> typed: typed(this, args); break;
        }
    }
}
