/*
 * Answers analytics calls without files, threads or state, so switching collection changes
 * nothing.
 */
namespace Skyway.Engine.Services;

/// <summary>The headless default: always available, keeps nothing.</summary>
public sealed class NullAnalytics : IAnalyticsService
{
    public AnalyticsApp DefaultInstance { get; } = new("headless");

    /// <summary>
    /// The task is already complete, so awaiting it continues synchronously on the caller's thread.
    /// </summary>
    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void SetAnalyticsCollectionEnabled(bool enabled) { }

    public void LogEvent(string name) { }
}
