using System.Buffers;
using System.Text.Json;
using Skyway.Engine.Storage;

namespace Skyway.Engine.Services;

/// <summary>
/// The desktop's analytics: each event is appended as one JSON line,
/// <c>{"time":"2025-06-01T18:04:05.123Z","name":"car_1_selected"}</c>, to <c>events.jsonl</c>
/// in the given folder, rotated at 1 MB with three older files kept (<see cref="FileRotation"/>).
/// The dependency check makes sure the folder exists, on a worker thread.
/// </summary>
/// <remarks>Collection is on from the start, as with a hosted service: events sent before the
/// check completes are kept. Safe to call from the main thread while the check's completion runs
/// on a worker.</remarks>
public sealed class LocalAnalytics(string dataFolder, TimeProvider? clock = null) : IAnalyticsService
{
    public const string FileName = "events.jsonl";

    private readonly TimeProvider _clock = clock ?? TimeProvider.System;
    private readonly object _gate = new();
    private volatile bool _enabled = true;

    public string FilePath { get; } = Path.Combine(dataFolder, FileName);

    public AnalyticsApp DefaultInstance { get; } = new("local");

    public bool CollectionEnabled => _enabled;

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.Run(() =>
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailableOther;
        }
    });

    public void SetAnalyticsCollectionEnabled(bool enabled) => _enabled = enabled;

    public void LogEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_enabled) return;
        var line = new ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", _clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'"));
            json.WriteString("name", name);
            json.WriteEndObject();
        }
        lock (_gate)
        {
            Directory.CreateDirectory(dataFolder);
            // A file that cannot be rotated goes on growing rather than lose the event.
            try { FileRotation.IfFull(FilePath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(line.WrittenSpan);
            file.WriteByte((byte)'\n');
        }
    }
}
