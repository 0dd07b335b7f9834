using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Skyway.Engine.Storage;

// The store's file: the whole map written through its DataFile, and the load that starts from a
// missing, leftover, unreadable or damaged file.
public sealed partial class PreferencesStore
{
    /// <summary>The largest prefs.json read; a larger one is damage.</summary>
    public const long MaxFileBytes = 16 * DataFile.Megabyte;

    private const int MaxProblemsReported = 6;

    private readonly DataFile? _file;
    private readonly ArrayBufferWriter<byte> _buffer = new(1024);
    private readonly Utf8JsonWriter _writer;

    private static Utf8JsonWriter NewWriter(ArrayBufferWriter<byte> buffer) => new(buffer, new JsonWriterOptions
    {
        Indented = true,
        // A local file, never embedded in HTML: keep non-ASCII text readable. Quotes, backslashes
        // and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    /// <summary>At quit: when the last write failed (a disk full or refusing), writes the whole map
    /// once more, so what was won while it refused is kept if the disk takes it now; otherwise says
    /// once that this run's unsaved changes are lost. True when nothing is left unsaved.</summary>
    public bool SaveAgain()
    {
        if (_file is null || _file.LeftInPlace || SaveProblem is null) return true;
        Persist();
        if (SaveProblem is null) return true;
        _log.Warn($"prefs: {_file.Path} still cannot be written ({SaveProblem}); the changes of this run that it refused are lost");
        return false;
    }

    private void Persist()
    {
        if (_file is null || _file.LeftInPlace) return;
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

        switch (_file.Write(_buffer.WrittenSpan, AfterTemporaryFileWritten))
        {
            case DataFileWrite.WrittenAgain:
                _log.Write($"prefs: {_file.Path} is written again");
                SaveProblem = null;
                break;
            case DataFileWrite.Failed:
                // Reported for the first failure of a run of failures only; the value stays in memory.
                _log.Warn($"prefs: cannot write {_file.Path}: {_file.WriteError}; changes are kept in memory until a write succeeds");
                SaveProblem = _file.WriteError;
                SaveProblemCount++;
                break;
        }
    }

    private void Load()
    {
        var file = _file!;
        string path = file.Path;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            file.ClearLeftovers(); // unfinished writes: prefs.json is authoritative
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A later write reports what is wrong with the folder.
        }

        var problems = new List<string>();
        switch (file.Read(out byte[] bytes, out string? readError))
        {
            case DataFileRead.Missing:
                return; // a fresh store
            case DataFileRead.Unreadable:
                // Not damage: the progress may be whole behind a permission. Never write over it.
                file.LeaveInPlace();
                SaveProblem = $"{path} cannot be read ({readError})";
                SaveProblemCount++;
                _log.Warn($"prefs: {SaveProblem}; it is left untouched and the game runs on a store in memory, so nothing is saved this run");
                return;
            case DataFileRead.Damaged:
                problems.Add(readError!);
                break;
            default:
                Parse(bytes, _entries, problems);
                if (problems.Count == 0) return;
                break;
        }

        string what = problems.Count <= MaxProblemsReported
            ? string.Join("; ", problems)
            : string.Join("; ", problems.Take(MaxProblemsReported)) + $"; and {problems.Count - MaxProblemsReported} more";
        string entries = _entries.Count == 1 ? "1 readable entry" : $"{_entries.Count} readable entries";
        if (file.TryMoveAside(out string aside, out string? moveError))
        {
            _log.Warn($"prefs: {path} is damaged: {what}; kept as {aside}; starting from {entries}");
            Persist();
        }
        else
        {
            // Left in place: never overwrite the only copy of what could not be read.
            SaveProblem = $"{path} is damaged and cannot be moved aside ({moveError})";
            SaveProblemCount++;
            _log.Warn($"prefs: {path} is damaged: {what}; it cannot be moved aside ({moveError}), so it is left untouched and changes are kept in memory only; starting from {entries}");
        }
    }
}
