using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Skyway.Engine.Storage;

// The store's file: the whole map written to a temporary file and renamed over prefs.json, and the
// load that starts from a missing, leftover or damaged file.
public sealed partial class PreferencesStore
{
    private const int MaxProblemsReported = 6;

    private readonly TimeProvider _time;
    private readonly string? _path;
    private readonly string? _tempPath;
    private readonly ArrayBufferWriter<byte> _buffer = new(1024);
    private readonly Utf8JsonWriter _writer;
    private bool _writable;
    private bool _lastWriteFailed;

    private static Utf8JsonWriter NewWriter(ArrayBufferWriter<byte> buffer) => new(buffer, new JsonWriterOptions
    {
        Indented = true,
        // A local file, never embedded in HTML: keep non-ASCII text readable. Quotes, backslashes
        // and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    private void Persist()
    {
        if (!_writable) return;
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        _writer.WriteStartObject();
        foreach (var (key, entry) in _entries)
        {
            if (entry.Text is null) _writer.WriteNumber(key, entry.Number);
            else _writer.WriteString(key, entry.Text);
        }
        _writer.WriteEndObject();
        _writer.Flush();

        try
        {
            using (var file = new FileStream(_tempPath!, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                file.Write(_buffer.WrittenSpan);
                file.Write("\n"u8);
                file.Flush(flushToDisk: true);
            }
            AfterTemporaryFileWritten?.Invoke();
            File.Move(_tempPath!, _path!, overwrite: true);
            if (_lastWriteFailed) _log.Write($"prefs: {_path} is written again");
            _lastWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Report the first failure of a run of failures only; the value stays in memory.
            if (!_lastWriteFailed) _log.Write($"prefs: cannot write {_path}: {e.Message}; changes are kept in memory until a write succeeds");
            _lastWriteFailed = true;
        }
    }

    private void Load()
    {
        string path = _path!;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(_tempPath)) File.Delete(_tempPath!); // an unfinished write: prefs.json is authoritative
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A later write reports what is wrong with the folder.
        }

        byte[] bytes;
        var problems = new List<string>();
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return; // a fresh store
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bytes = [];
            problems.Add($"cannot be read ({e.Message})");
        }

        if (problems.Count == 0) Parse(bytes, _entries, problems);
        if (problems.Count == 0) return;

        string what = problems.Count <= MaxProblemsReported
            ? string.Join("; ", problems)
            : string.Join("; ", problems.Take(MaxProblemsReported)) + $"; and {problems.Count - MaxProblemsReported} more";
        string entries = _entries.Count == 1 ? "1 readable entry" : $"{_entries.Count} readable entries";
        if (TryMoveAside(path, out string aside, out string? moveError))
        {
            _log.Write($"prefs: {path} is damaged: {what}; kept as {aside}; starting from {entries}");
            Persist();
        }
        else
        {
            _writable = false; // never overwrite the only copy of what could not be read
            _log.Write($"prefs: {path} is damaged: {what}; it cannot be moved aside ({moveError}), so it is left untouched and changes are kept in memory only; starting from {entries}");
        }
    }

    private bool TryMoveAside(string path, out string aside, out string? error)
    {
        string stamp = _time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string basis = $"{path}.damaged-{stamp}";
        error = null;
        for (int n = 1; n < 1000; n++)
        {
            aside = n == 1 ? basis : $"{basis}-{n}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (File.Exists(aside)) continue; // taken between the test and the move
                error = e.Message;
                return false;
            }
        }
        aside = basis;
        error ??= "every name is taken";
        return false;
    }
}
