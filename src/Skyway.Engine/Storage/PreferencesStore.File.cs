using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Skyway.Engine.Storage;

// The store's file: the whole map written through AtomicFile, and the load that starts from a
// missing, leftover, unreadable or damaged file.
public sealed partial class PreferencesStore
{
    private const int MaxProblemsReported = 6;

    private readonly TimeProvider _time;
    private readonly string? _path;
    private readonly ArrayBufferWriter<byte> _buffer = new(1024);
    private readonly Utf8JsonWriter _writer;
    private bool _writable;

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
        _buffer.Write("\n"u8);

        try
        {
            AtomicFile.Write(_path!, _buffer.WrittenSpan, AfterTemporaryFileWritten);
            if (SaveProblem is not null) _log.Write($"prefs: {_path} is written again");
            SaveProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Report the first failure of a run of failures only; the value stays in memory.
            if (SaveProblem is null)
            {
                _log.Warn($"prefs: cannot write {_path}: {e.Message}; changes are kept in memory until a write succeeds");
                SaveProblem = e.Message;
                SaveProblemCount++;
            }
        }
    }

    private void Load()
    {
        string path = _path!;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.DeleteLeftovers(path); // unfinished writes: prefs.json is authoritative
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A later write reports what is wrong with the folder.
        }

        switch (AtomicFile.Read(path, out byte[] bytes, out string? readError))
        {
            case AtomicFile.ReadResult.Missing:
                return; // a fresh store
            case AtomicFile.ReadResult.Unreadable:
                // Not damage: the progress may be whole behind a permission. Never write over it.
                _writable = false;
                SaveProblem = $"{path} cannot be read ({readError})";
                SaveProblemCount++;
                _log.Warn($"prefs: {SaveProblem}; it is left untouched and the game runs on a store in memory, so nothing is saved this run");
                return;
        }

        var problems = new List<string>();
        Parse(bytes, _entries, problems);
        if (problems.Count == 0) return;

        string what = problems.Count <= MaxProblemsReported
            ? string.Join("; ", problems)
            : string.Join("; ", problems.Take(MaxProblemsReported)) + $"; and {problems.Count - MaxProblemsReported} more";
        string entries = _entries.Count == 1 ? "1 readable entry" : $"{_entries.Count} readable entries";
        if (AtomicFile.TryMoveAside(path, _time.GetUtcNow(), out string aside, out string? moveError))
        {
            _log.Warn($"prefs: {path} is damaged: {what}; kept as {aside}; starting from {entries}");
            Persist();
        }
        else
        {
            _writable = false; // never overwrite the only copy of what could not be read
            SaveProblem = $"{path} is damaged and cannot be moved aside ({moveError})";
            SaveProblemCount++;
            _log.Warn($"prefs: {path} is damaged: {what}; it cannot be moved aside ({moveError}), so it is left untouched and changes are kept in memory only; starting from {entries}");
        }
    }
}
