using System.Buffers;
using System.Text.Json;
using Skyway.Engine.Core;
using Skyway.Engine.Storage;

namespace Skyway.Game.state;

/// <summary>
/// <c>settings.json</c> in the data folder: read once at start-up, written whole after each change,
/// through a <see cref="DataFile"/> as the store is, so a kill never leaves a torn file. The file's
/// object is read setting by setting (<see cref="SettingsFields"/>): a setting that is wrong falls
/// back alone with one warning naming it, and the file is written back put right at once, so the
/// warning comes once. A file that is no JSON object (or no plain file of at most
/// <see cref="MaxBytes"/>) is moved aside as <c>settings.json.damaged-yyyyMMdd-HHmmss-fff</c> and
/// the defaults apply; a file that cannot be read at all, or a damaged one that cannot be moved
/// aside, is left alone and the settings live in memory for the run.
/// </summary>
/// <param name="rename">How a damaged file is renamed aside (tests play one that cannot be).</param>
public sealed class SettingsFile(string? path, DiagnosticLog log, TimeProvider? time = null, RenameAside? rename = null)
{
    public const string FileName = "settings.json";

    /// <summary>The largest settings.json read; a larger one is damage.</summary>
    public const long MaxBytes = DataFile.Megabyte;

    private static readonly JsonDocumentOptions Reading = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly JsonWriterOptions Writing = new()
    {
        Indented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping, // a local file: labels stay readable
    };

    private readonly DataFile? _file = path is null ? null : new DataFile(path, MaxBytes, time, rename);

    /// <summary>The file's full path; null for settings kept in memory only.</summary>
    public string? Path => _file?.Path;

    /// <summary>The settings in the file, or the defaults (see the class).</summary>
    public GameSettings Load()
    {
        if (_file is null) return new GameSettings();
        _file.ClearLeftovers();
        string? damage = null;
        GameSettings? read = null;
        switch (_file.Read(out byte[] bytes, out string? readError))
        {
            case DataFileRead.Missing:
                return new GameSettings();
            case DataFileRead.Unreadable:
                _file.LeaveInPlace(); // never write over a file that could not be read
                log.Warn($"settings: {Path} cannot be read ({readError}); it is left as it is and the settings are kept for this run only");
                return new GameSettings();
            case DataFileRead.Damaged:
                damage = readError;
                break;
            default:
                try
                {
                    using var document = JsonDocument.Parse(bytes, Reading);
                    if (document.RootElement.ValueKind == JsonValueKind.Object)
                    {
                        int corrected = 0;
                        read = SettingsFields.Read(document.RootElement, problem =>
                        {
                            corrected++;
                            log.Warn($"settings: {problem}");
                        });
                        if (corrected > 0) Save(read); // once: the next start reads it right
                    }
                    else
                    {
                        damage = "it holds no object of settings";
                    }
                }
                catch (JsonException e)
                {
                    damage = e.Message;
                }
                break;
        }
        if (read is not null) return read;

        if (_file.TryMoveAside(out string aside, out string? moveError))
            log.Warn($"settings: {Path} is damaged ({damage}); kept as {aside}; the defaults apply");
        else
            log.Warn($"settings: {Path} is damaged ({damage}) and cannot be moved aside ({moveError}); it is left as it is and the settings are kept for this run only");
        return new GameSettings();
    }

    /// <summary>Writes <paramref name="settings"/> whole; a failure is one log line and the settings stay in memory.</summary>
    public void Save(GameSettings settings)
    {
        if (_file is null || _file.LeftInPlace) return;
        var bytes = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(bytes, Writing)) SettingsFields.Write(writer, settings);
        bytes.Write("\n"u8);
        switch (_file.Write(bytes.WrittenSpan))
        {
            case DataFileWrite.WrittenAgain:
                log.Write($"settings: {Path} is written again");
                break;
            case DataFileWrite.Failed:
                log.Warn($"settings: cannot write {Path}: {_file.WriteError}; the settings are kept for this run until a write succeeds");
                break;
        }
    }
}
