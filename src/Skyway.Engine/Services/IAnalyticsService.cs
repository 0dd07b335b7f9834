namespace Skyway.Engine.Services;

/// <summary>
/// The analytics service: named events without parameters. The dependency check may complete
/// on a worker thread; everything else is called on the main thread. Any call may throw: the
/// game's service object guards each one.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Checks that the service can run; completes with <see cref="DependencyStatus.Available"/> when it can.</summary>
    Task<DependencyStatus> CheckDependenciesAsync();

    /// <summary>The default application instance.</summary>
    AnalyticsApp DefaultInstance { get; }

    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name);
}
