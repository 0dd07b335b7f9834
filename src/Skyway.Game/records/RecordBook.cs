using System.Runtime.CompilerServices;
using System.Text.Json;
using Skyway.Engine.Core;
using Skyway.Engine.Storage;

namespace Skyway.Game.records;

/// <summary>
/// The player's records, one book per data folder: the best winning time, its splits and the best
/// medal of each course (<c>records.json</c>) and the ghost of each best run
/// (<c>ghosts/COURSE.ghost</c>). Only wins are recorded. The race never depends on these files:
/// a damaged <c>records.json</c> is moved aside (one log line) and the readable entries kept; a
/// damaged ghost, or one that is no plain file, is ignored (one log line) and replaced by the next
/// best run's. A record written inside a store action (a win) is kept together with the action's
/// progress (<see cref="ProgressJournal"/>).
/// </summary>
public sealed class RecordBook
{
    public const string FileName = "records.json";
    public const string GhostFolder = "ghosts";
    public const string GhostExtension = ".ghost";
    public const int Version = 1;

    private static readonly ConditionalWeakTable<GameHost, RecordBook> Books = new();

    private readonly Dictionary<string, CourseRecord> _courses = new(StringComparer.Ordinal);
    // Without a data folder the ghosts stay here.
    private readonly Dictionary<string, byte[]> _ghostsInMemory = new(StringComparer.Ordinal);
    private readonly RecordFiles _files;
    private readonly DiagnosticLog _log;
    private readonly ProgressJournal _journal;

    /// <param name="store">The progress store whose actions a record joins; null for records alone.</param>
    public RecordBook(RecordFiles files, DiagnosticLog log, PreferencesStore? store = null)
    {
        _files = files;
        _log = log;
        _journal = new ProgressJournal(store, log);
        Load();
    }

    /// <summary>The book of <paramref name="host"/>'s data folder, read the first time it is asked
    /// for (at start-up, where a win cut short between its two files is made whole).</summary>
    public static RecordBook Of(GameHost host) =>
        Books.GetValue(host, h => new RecordBook(new RecordFiles(h.Options.DataDirectory, h.Log), h.Log, h.Store));

    /// <summary>The files the book reads and writes.</summary>
    public RecordFiles Files => _files;

    /// <summary>The recorder of the race now running: one per data folder, made once, as only one
    /// race runs at a time.</summary>
    public GhostRecorder Recorder { get; } = new();

    /// <summary>When ghosts show; the settings put theirs here.</summary>
    public IGhostSettings Settings { get; set; } = new GhostSettings();

    /// <summary>The record of <paramref name="course"/>; null before its first win.</summary>
    public CourseRecord? Get(string course) => _courses.GetValueOrDefault(course);

    public Medal MedalOf(string course) => Get(course)?.Medal ?? Medal.None;

    /// <summary>Records a win of <paramref name="course"/> in <paramref name="seconds"/>: the best
    /// time and splits only when better, the medal when better than the one held.</summary>
    /// <param name="hash">The content hash of the course's shape, kept with a new record.</param>
    public RecordOutcome RecordWin(string course, double seconds, ReadOnlySpan<double> splits, double authorTime, string? hash = null)
    {
        var old = Get(course);
        var earned = Medals.For(seconds, authorTime);
        bool better = old is null || seconds < old.Best;
        var held = Medals.Best(old?.Medal ?? Medal.None, earned);
        if (better || held != old!.Medal)
        {
            _courses[course] = better ? new CourseRecord(seconds, splits.ToArray(), held, hash ?? old?.Hash) : old! with { Medal = held };
            Save();
        }
        return new RecordOutcome(seconds, better ? seconds : old!.Best, earned, held, better);
    }

    /// <summary>The courses whose record carries no content hash: kept before records carried one.</summary>
    public IReadOnlyList<string> WithoutHash => [.. _courses.Where(c => c.Value.Hash is null).Select(c => c.Key)];

    /// <summary>
    /// Ties the record of <paramref name="course"/> to the shape <paramref name="hash"/> the course has now.
    /// A record without a hash takes it (it was won on the course file of today); a record of another
    /// shape is kept aside, with its ghost, under <see cref="AsideKey"/>, never again compared with a run
    /// of this shape, and the course starts with no record.
    /// </summary>
    public void Stamp(string course, string hash)
    {
        if (Get(course) is not { } held || held.Hash == hash) return;
        if (held.Hash is { } old)
        {
            string aside = AsideKey(course, old);
            _courses[aside] = held;
            _courses.Remove(course);
            MoveGhost(course, aside);
        }
        else _courses[course] = held with { Hash = hash };
        Save();
    }

    /// <summary>Where the record of an older shape of <paramref name="course"/> is kept.</summary>
    public static string AsideKey(string course, string hash) => $"{course}@{hash}";

    private void MoveGhost(string from, string to)
    {
        if (_files.Folder is null)
        {
            if (_ghostsInMemory.Remove(from, out var bytes)) _ghostsInMemory[to] = bytes;
            return;
        }
        if (_files.PathOf(GhostPath(from)) is not { } source || !File.Exists(source)) return;
        try { File.Move(source, _files.PathOf(GhostPath(to))!, overwrite: false); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"records: the ghost of {from} could not be kept aside ({e.Message}); a new best run replaces it");
        }
    }

    /// <summary>The ghost of <paramref name="course"/>'s best run; null when there is none or it is unusable (logged).</summary>
    public Ghost? ReadGhost(string course)
    {
        string? damage = null;
        var bytes = _files.Folder is null ? _ghostsInMemory.GetValueOrDefault(course) : _files.Read(GhostPath(course), out damage);
        if (bytes is not null && GhostFile.TryRead(bytes, course, out var ghost, out damage)) return ghost;
        if (damage is not null) _log.Write($"{GhostPath(course)} is ignored: {damage}");
        return null;
    }

    public void WriteGhost(string course, byte[] file)
    {
        if (_files.Folder is null) _ghostsInMemory[course] = file;
        else _files.Write(GhostPath(course), file);
    }

    /// <summary>Where <paramref name="course"/>'s ghost lives, inside the data folder.</summary>
    public static string GhostPath(string course) => Path.Combine(GhostFolder, SafeName(course) + GhostExtension);

    private void Load()
    {
        if (_files.Read(FileName, out string? damage) is not { } bytes)
        {
            if (damage is not null) _files.MoveAside(FileName, damage);
            return;
        }
        RecordsDocument? document;
        try { document = JsonSerializer.Deserialize(bytes, RecordsJson.Default.RecordsDocument); }
        catch (JsonException e)
        {
            _files.MoveAside(FileName, e.Message);
            return;
        }
        if (document is null || document.Version != Version)
        {
            _files.MoveAside(FileName, document is null ? "empty" : $"version {document.Version}, not {Version}");
            return;
        }
        int bad = 0;
        foreach (var (course, entry) in document.Courses ?? [])
        {
            if (entry is null || !double.IsFinite(entry.Best) || entry.Best <= 0 || entry.Splits is null) { bad++; continue; }
            var splits = entry.Splits.Select(s => s is { } v && double.IsFinite(v) ? v : double.NaN).ToArray();
            string? hash = entry.Hash is { Length: 16 } h && h.All(char.IsAsciiHexDigitLower) ? h : null;
            _courses[course] = new CourseRecord(entry.Best, splits, Medals.Parse(entry.Medal), hash);
        }
        if (bad > 0) _files.MoveAside(FileName, $"{bad} unreadable entries");
        if (document.PendingProgress is { } carried && _journal.Resolve(carried)) Save();
    }

    private void Save()
    {
        if (_files.Folder is not null) _journal.Join(settle: Save);
        var document = new RecordsDocument { Version = Version, PendingProgress = _journal.Pending };
        foreach (var (course, record) in _courses.OrderBy(c => c.Key, StringComparer.Ordinal))
            document.Courses[course] = new RecordEntry
            {
                Best = Math.Round(record.Best, 3),
                Medal = Medals.Name(record.Medal),
                Splits = record.Splits.Select(s => double.IsNaN(s) ? (double?)null : Math.Round(s, 3)).ToArray(),
                Hash = record.Hash,
            };
        _files.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(document, RecordsJson.Default.RecordsDocument));
    }

    // Course names are the catalogue's; anything else is kept to plain letters, digits and dashes.
    private static string SafeName(string course) =>
        string.Concat(course.Select(c => char.IsAsciiLetterOrDigit(c) || c == '-' ? c : '_'));
}
