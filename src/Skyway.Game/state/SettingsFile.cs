using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Skyway.Engine.Core;

namespace Skyway.Game.state;

/// <summary>
/// <c>settings.json</c> in the data folder: read once at start-up, written whole after each change.
/// A write goes to a temporary file of this process that is flushed and renamed over the old one,
/// so a kill never leaves a torn file. A file that does not parse is moved aside as
/// <c>settings.json.damaged-yyyyMMdd-HHmmss-fff</c> and the defaults apply; a file that cannot be
/// read at all is left alone and the settings live in memory for the run.
/// </summary>
public sealed class SettingsFile(string? path, DiagnosticLog log, TimeProvider? time = null)
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    private readonly TimeProvider _time = time ?? TimeProvider.System;
    private bool _writable = path is not null;
    private bool _lastWriteFailed;

    /// <summary>The file's full path; null for settings kept in memory only.</summary>
    public string? Path { get; } = path is null ? null : System.IO.Path.GetFullPath(path);

    /// <summary>The settings in the file, or the defaults (see the class).</summary>
    public GameSettings Load()
    {
        if (Path is null) return new GameSettings();
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new GameSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writable = false; // never write over a file that could not be read
            log.Warn($"settings: {Path} cannot be read ({e.Message}); it is left as it is and the settings are kept for this run only");
            return new GameSettings();
        }

        GameSettings? read;
        bool exceptionReported = false;
        try
        {
            read = JsonSerializer.Deserialize<GameSettings>(bytes, Json);
        }
        catch (JsonException e)
        {
            read = null;
            exceptionReported = true;
            log.Warn($"settings: {Path} is damaged ({e.Message})");
        }
        if (read is null)
        {
            if (!exceptionReported) log.Warn($"settings: {Path} is damaged (it holds no settings)");
            MoveAside();
            return new GameSettings();
        }
        return read.Checked(problem => log.Write($"settings: {problem}"));
    }

    /// <summary>Writes <paramref name="settings"/> whole; a failure is one log line and the settings stay in memory.</summary>
    public void Save(GameSettings settings)
    {
        if (!_writable || Path is null) return;
        string temp = $"{Path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(file, settings, Json);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            _lastWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_lastWriteFailed) log.Warn($"settings: cannot write {Path}: {e.Message}");
            _lastWriteFailed = true;
            try { File.Delete(temp); } catch (Exception f) when (f is IOException or UnauthorizedAccessException) { }
        }
    }

    private void MoveAside()
    {
        string stamp = _time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        for (int n = 1; n < 100; n++)
        {
            string aside = n == 1 ? $"{Path}.damaged-{stamp}" : $"{Path}.damaged-{stamp}-{n}";
            if (File.Exists(aside)) continue;
            try
            {
                File.Move(Path!, aside);
                log.Warn($"settings: kept the damaged file as {aside}; the defaults apply");
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (File.Exists(aside)) continue;
                log.Warn($"settings: the damaged file cannot be moved aside ({e.Message}); it is left as it is and the settings are kept for this run only");
                _writable = false;
                return;
            }
        }
        _writable = false;
    }
}
