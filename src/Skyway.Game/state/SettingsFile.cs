using System.Text.Json;
using System.Text.Json.Serialization;
using Skyway.Engine.Core;
using Skyway.Engine.Storage;

namespace Skyway.Game.state;

/// <summary>
/// <c>settings.json</c> in the data folder: read once at start-up, written whole after each change,
/// through <see cref="AtomicFile"/> as the store is, so a kill never leaves a torn file. A file that
/// does not parse is moved aside as <c>settings.json.damaged-yyyyMMdd-HHmmss-fff</c> and the
/// defaults apply; a file that cannot be read at all is left alone and the settings live in memory
/// for the run.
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
        AtomicFile.DeleteLeftovers(Path);
        switch (AtomicFile.Read(Path, out byte[] bytes, out string? readError))
        {
            case AtomicFile.ReadResult.Missing:
                return new GameSettings();
            case AtomicFile.ReadResult.Unreadable:
                _writable = false; // never write over a file that could not be read
                log.Warn($"settings: {Path} cannot be read ({readError}); it is left as it is and the settings are kept for this run only");
                return new GameSettings();
        }

        string? damage = null;
        GameSettings? read = null;
        try
        {
            read = JsonSerializer.Deserialize<GameSettings>(bytes, Json);
            if (read is null) damage = "it holds no settings";
        }
        catch (JsonException e)
        {
            damage = e.Message;
        }
        if (read is not null) return read.Checked(problem => log.Write($"settings: {problem}"));

        if (AtomicFile.TryMoveAside(Path, _time.GetUtcNow(), out string aside, out string? moveError))
            log.Warn($"settings: {Path} is damaged ({damage}); kept as {aside}; the defaults apply");
        else
        {
            _writable = false;
            log.Warn($"settings: {Path} is damaged ({damage}) and cannot be moved aside ({moveError}); it is left as it is and the settings are kept for this run only");
        }
        return new GameSettings();
    }

    /// <summary>Writes <paramref name="settings"/> whole; a failure is one log line and the settings stay in memory.</summary>
    public void Save(GameSettings settings)
    {
        if (!_writable || Path is null) return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            AtomicFile.Write(Path, JsonSerializer.SerializeToUtf8Bytes(settings, Json));
            if (_lastWriteFailed) log.Write($"settings: {Path} is written again");
            _lastWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_lastWriteFailed) log.Warn($"settings: cannot write {Path}: {e.Message}; the settings are kept for this run until a write succeeds");
            _lastWriteFailed = true;
        }
    }
}
