namespace Skyway.Engine.Services.Fakes;

/// <summary>An analytics service for tests. The dependency check completes at once with
/// <see cref="CheckResult"/>, or, with <see cref="DeferCheck"/>, when the test calls <see cref="CompleteCheck"/>.</summary>
public sealed class FakeAnalytics : FakeService, IAnalyticsService
{
    private readonly List<string> _events = [];
    private TaskCompletionSource<DependencyStatus>? _pending;

    public DependencyStatus CheckResult { get; set; } = DependencyStatus.Available;
    public bool DeferCheck { get; set; }

    /// <summary>Last value given to <see cref="SetAnalyticsCollectionEnabled"/>; null before any.</summary>
    public bool? CollectionEnabled { get; private set; }

    public IReadOnlyList<string> Events
    {
        get { lock (_events) return [.. _events]; }
    }

    public AnalyticsApp DefaultInstance
    {
        get
        {
            Record(nameof(DefaultInstance));
            return new AnalyticsApp("fake");
        }
    }

    public Task<DependencyStatus> CheckDependenciesAsync()
    {
        Record(nameof(CheckDependenciesAsync));
        if (!DeferCheck) return Task.FromResult(CheckResult);
        _pending = new TaskCompletionSource<DependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        return _pending.Task;
    }

    /// <summary>Completes a deferred check with <see cref="CheckResult"/>; its continuations run on a worker thread.</summary>
    public void CompleteCheck() =>
        (_pending ?? throw new InvalidOperationException("no dependency check is waiting")).TrySetResult(CheckResult);

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        Record($"{nameof(SetAnalyticsCollectionEnabled)}:{enabled}");
        CollectionEnabled = enabled;
    }

    public void LogEvent(string name)
    {
        Record($"{nameof(LogEvent)}:{name}");
        lock (_events) _events.Add(name);
    }
}
