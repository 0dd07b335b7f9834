using Skyway.Engine.Core;

namespace Skyway.Engine.Storage;

// Placeholder until the real store lands.
public sealed class PreferencesStore(string? path, DiagnosticLog log)
{
    private readonly Dictionary<string, object> _values = [];
    public string? Path { get; } = path;
    public DiagnosticLog Log { get; } = log;
    public int GetInt(string key) => _values.TryGetValue(key, out var v) && v is int i ? i : 0;
    public void SetInt(string key, int value) => _values[key] = value;
    public string GetString(string key) => _values.TryGetValue(key, out var v) && v is string s ? s : "";
    public void SetString(string key, string value) => _values[key] = value;
}
