using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Skyway.Engine.Core;

namespace Skyway.Engine.Storage;

/// <summary>
/// The preferences store: a persistent map from case-sensitive key strings to 32-bit signed
/// integers or to strings, kept in one file, <c>prefs.json</c>.
/// </summary>
/// <remarks>
/// <para><b>Reads</b> (<see cref="GetInt"/>, <see cref="GetString"/>) are plain in-memory dictionary
/// lookups: no file access, no allocation, no locking. An absent key reads as 0 or as the empty
/// string.</para>
/// <para><b>One type per key.</b> A key holds either an integer or a string, never both. Setting a
/// key with the other type replaces it (a string key set with <see cref="SetInt"/> now holds an
/// integer). Reading a key as the type it does not hold gives the absent value (0 or ""), never an
/// error. There is no delete and no "has key": absent and 0/"" are the same to every reader.</para>
/// <para><b>Write-through.</b> Every set that changes the map is written to the file at once, before
/// the set returns, through <see cref="AtomicFile"/>: the whole map goes to a temporary file of this
/// process beside <c>prefs.json</c>, which is flushed to the disk and renamed over it, and the folder
/// is synced. A crash or kill at any moment therefore leaves either the old file or the new one,
/// never a torn one. Setting a key to the value (and type) it already holds writes nothing. Inside a
/// batch (<see cref="BeginBatch"/>) the sets of one action reach the file together, in one write at
/// the batch's end. A write that fails (full disk, no permission) is reported in the diagnostic log
/// once per run of failures and does not throw: the value stays in memory, <see cref="SaveProblem"/>
/// says why, and the next successful write stores the whole map.</para>
/// <para><b>File format.</b> A flat JSON object (UTF-8, indented) whose values are JSON integers or
/// JSON strings, for example <c>{"TotalEarning": 1200, "Name": "Ana"}</c>.</para>
/// <para><b>Loading.</b> A missing file is a fresh, empty store. Leftover temporary files (from a
/// kill before the rename) of processes that have ended are deleted; <c>prefs.json</c> is
/// authoritative. A file that exists but cannot be read (no permission, an I/O error) is not
/// damage: it is left untouched, never written over, and the store runs in memory only, with one
/// log line and <see cref="SaveProblem"/> set. A damaged file (empty, truncated, not JSON, not an
/// object, a value that is not a 32-bit integer or a string, trailing data) is moved aside to
/// <c>prefs.json.damaged-yyyyMMdd-HHmmss-fff</c> (UTC; a numeric suffix is added rather than
/// overwrite an earlier damaged copy) and reported in one diagnostic-log line naming the file and
/// what was wrong. The store then starts from every entry that could be read (the entries before
/// the damage of a truncated file, every good entry of an object with some bad values) and writes
/// them back at once as a clean <c>prefs.json</c>. If the damaged file cannot be moved aside, the
/// store keeps it untouched and runs in memory only.</para>
/// <para><b>Keys</b> are compared ordinally (case-sensitive); a null key throws
/// <see cref="ArgumentNullException"/>.</para>
/// <para><b>Threading.</b> Main thread only; one process per file (the program holds a
/// <see cref="DataFolderLock"/> on the folder).</para>
/// </remarks>
public sealed class PreferencesStore
{
    /// <summary>The name of the store's file inside the data folder.</summary>
    public const string FileName = "prefs.json";

    private const int MaxProblemsReported = 6;

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly DiagnosticLog _log;
    private readonly TimeProvider _time;
    private readonly string? _path;
    private readonly ArrayBufferWriter<byte> _buffer = new(1024);
    private readonly Utf8JsonWriter _writer;
    private bool _writable;
    private int _batchDepth;
    private bool _changedInBatch;

    /// <summary>Opens (or starts) the store kept in the file <paramref name="filePath"/>, normally
    /// <c>DATA_DIR/prefs.json</c> (see <see cref="InFolder"/>), loading it as described on the class;
    /// or, with a null path, an in-memory store that never touches the disk.</summary>
    /// <param name="filePath">Path of <c>prefs.json</c>; its folder is created when missing. Null for
    /// an in-memory store.</param>
    /// <param name="log">Receives the report of a damaged file or of a failed write.</param>
    public PreferencesStore(string? filePath, DiagnosticLog log)
        : this(filePath, log, TimeProvider.System)
    {
    }

    /// <summary>As the public constructor, with the clock that names damaged copies.</summary>
    internal PreferencesStore(string? filePath, DiagnosticLog log, TimeProvider time)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _time = time;
        _writer = new Utf8JsonWriter(_buffer, new JsonWriterOptions
        {
            Indented = true,
            // A local file, never embedded in HTML: keep non-ASCII text readable. Quotes, backslashes
            // and control characters are still escaped.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
        if (filePath is null) return;
        _path = Path.GetFullPath(filePath);
        _writable = true;
        Load();
    }

    /// <summary>The store in <c>prefs.json</c> inside <paramref name="dataFolder"/>.</summary>
    public static PreferencesStore InFolder(string dataFolder, DiagnosticLog log) =>
        new(Path.Combine(dataFolder, FileName), log);

    /// <summary>Full path of the store's file; null for an in-memory store.</summary>
    public string? FilePath => _path;

    /// <summary>Number of keys held (of either type).</summary>
    public int Count => _entries.Count;

    /// <summary>Every key held (of either type), in no promised order.</summary>
    public IEnumerable<string> Keys => _entries.Keys;

    /// <summary>Test seam: runs with the temporary file's path after it is written, flushed and
    /// closed, and before it is renamed over <c>prefs.json</c>. A test throws from it to play
    /// "killed at this point" (the game's tests too, for the writes of a whole action).</summary>
    public Action<string>? AfterTemporaryFileWritten { get; set; }

    /// <summary>The integer held by <paramref name="key"/>; 0 when the key is absent or holds a string.
    /// An in-memory lookup.</summary>
    public int GetInt(string key) =>
        _entries.TryGetValue(key, out var entry) && entry.Text is null ? entry.Number : 0;

    /// <summary>The string held by <paramref name="key"/>; "" when the key is absent or holds an
    /// integer. An in-memory lookup.</summary>
    public string GetString(string key) =>
        _entries.TryGetValue(key, out var entry) && entry.Text is not null ? entry.Text : "";

    /// <summary>Makes <paramref name="key"/> hold the integer <paramref name="value"/> (replacing a
    /// string it held) and writes the store through to its file before returning. Nothing is written
    /// when the key already holds this integer.</summary>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var old) && old.Text is null && old.Number == value) return;
        _entries[key] = new Entry(value, null);
        Changed();
    }

    /// <summary>Makes <paramref name="key"/> hold the string <paramref name="value"/> (replacing an
    /// integer it held) and writes the store through to its file before returning. A null value is
    /// stored as ""; a lone surrogate (text that is not valid UTF-16, hence not storable as UTF-8) is
    /// stored as U+FFFD. Nothing is written when the key already holds this string.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value = ValidUtf16(value ?? "");
        if (_entries.TryGetValue(key, out var old) && old.Text is not null && string.Equals(old.Text, value, StringComparison.Ordinal)) return;
        _entries[key] = new Entry(0, value);
        Changed();
    }

    /// <summary>Opens a group of changes that one action makes (a win, a purchase, a reward): the sets
    /// inside it change the values at once, as always, so reads within the frame see them, but the
    /// file is written once, when the outermost batch is disposed, with every change together. A
    /// kill before that write keeps none of the group; after it, all of it. Batches nest.</summary>
    /// <example><code>using (store.Batch()) { store.SetInt("CashRewarded1", 1); store.SetInt("TotalEarning", coins + 3000); }</code></example>
    public Batch BeginBatch()
    {
        _batchDepth++;
        return new Batch(this);
    }

    /// <summary>True for a store of a file that it must not write (one that could not be read, or a
    /// damaged one that could not be moved aside): this run's changes live in memory only.</summary>
    public bool IsInMemoryOnly => _path is not null && !_writable;

    /// <summary>True while a batch is open: sets wait for its end to reach the file.</summary>
    public bool InBatch => _batchDepth > 0;

    /// <summary>Why changes are not reaching the file just now (a failed write, or a file that could
    /// not be read, which the store never writes over); null while every change is saved.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>How many times saving has started to fail: once at load for a file that cannot be
    /// read, and once for each run of failed writes (a write that succeeds ends a run). A screen
    /// that tells the player compares it with the count it last told.</summary>
    public int SaveProblemCount { get; private set; }

    private void EndBatch()
    {
        if (_batchDepth == 0) return;
        if (--_batchDepth == 0 && _changedInBatch)
        {
            _changedInBatch = false;
            Persist();
        }
    }

    private void Changed()
    {
        if (_batchDepth > 0) _changedInBatch = true;
        else Persist();
    }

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
                _log.Write($"prefs: cannot write {_path}: {e.Message}; changes are kept in memory until a write succeeds");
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
                _log.Write($"prefs: {SaveProblem}; it is left untouched and the game runs on a store in memory, so nothing is saved this run");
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
            _log.Write($"prefs: {path} is damaged: {what}; kept as {aside}; starting from {entries}");
            Persist();
        }
        else
        {
            _writable = false; // never overwrite the only copy of what could not be read
            SaveProblem = $"{path} is damaged and cannot be moved aside ({moveError})";
            SaveProblemCount++;
            _log.Write($"prefs: {path} is damaged: {what}; it cannot be moved aside ({moveError}), so it is left untouched and changes are kept in memory only; starting from {entries}");
        }
    }

    /// <summary>An open group of changes (see <see cref="BeginBatch"/>); disposing it writes the group.</summary>
    public readonly struct Batch(PreferencesStore store) : IDisposable
    {
        public void Dispose() => store?.EndBatch();
    }

    /// <summary>Reads a flat JSON object of integers and strings into <paramref name="entries"/>,
    /// keeping every good entry, and adds one phrase per problem found to <paramref name="problems"/>.</summary>
    private static void Parse(ReadOnlySpan<byte> bytes, Dictionary<string, Entry> entries, List<string> problems)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..]; // a byte-order mark from a hand edit
        if (bytes.Trim(" \t\r\n"u8).IsEmpty)
        {
            problems.Add("the file is empty");
            return;
        }

        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        bool closed = false;
        try
        {
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                problems.Add($"not a JSON object (it starts with {Describe(reader.TokenType)})");
                return;
            }
            while (true)
            {
                reader.Read();
                if (reader.TokenType == JsonTokenType.EndObject) break;
                string? key = TryGetString(ref reader);
                long keyAt = reader.TokenStartIndex;
                reader.Read();
                if (key is null)
                {
                    problems.Add($"a key at byte {keyAt} is not valid text");
                    reader.Skip();
                    continue;
                }
                if (entries.ContainsKey(key)) problems.Add($"key \"{key}\" appears more than once (the last good value is kept)");
                switch (reader.TokenType)
                {
                    case JsonTokenType.Number:
                        if (reader.TryGetInt32(out int number)) entries[key] = new Entry(number, null);
                        else problems.Add(IsIntegerText(reader.ValueSpan)
                            ? $"key \"{key}\": {Encoding.UTF8.GetString(reader.ValueSpan)} is outside the 32-bit integers"
                            : $"key \"{key}\": {Encoding.UTF8.GetString(reader.ValueSpan)} is not an integer");
                        break;
                    case JsonTokenType.String:
                        string? text = TryGetString(ref reader);
                        if (text is null) problems.Add($"key \"{key}\": the string is not valid text");
                        else entries[key] = new Entry(0, text);
                        break;
                    default:
                        problems.Add($"key \"{key}\": {Describe(reader.TokenType)} is neither an integer nor a string");
                        reader.Skip();
                        break;
                }
            }
            closed = true;
            reader.Read(); // anything but white space after the object throws
        }
        catch (JsonException e)
        {
            string phrase = entries.Count == 1 ? "1 entry" : $"{entries.Count} entries";
            problems.Add(closed ? $"unexpected data after the object ({e.Message})"
                : IsUnfinishedJson(bytes) ? $"truncated after {phrase} ({e.Message})"
                : $"not valid JSON after {phrase} ({e.Message})");
        }
    }

    /// <summary>True when <paramref name="bytes"/> is the beginning of some valid JSON text: a file
    /// cut short, as opposed to one with wrong text in it.</summary>
    private static bool IsUnfinishedJson(ReadOnlySpan<byte> bytes)
    {
        var reader = new Utf8JsonReader(bytes, isFinalBlock: false, state: default);
        try
        {
            while (reader.Read()) { }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string? TryGetString(ref Utf8JsonReader reader)
    {
        try { return reader.GetString(); }
        catch (InvalidOperationException) { return null; } // invalid UTF-8 or a lone surrogate escape
    }

    private static bool IsIntegerText(ReadOnlySpan<byte> number) => number.IndexOfAny(".eE"u8) < 0;

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.Number => "a number",
        JsonTokenType.String => "a string",
        _ => token.ToString(),
    };

    /// <summary><paramref name="text"/> with each lone surrogate replaced by U+FFFD; the same string
    /// when it is valid UTF-16 (the usual case, no allocation).</summary>
    private static string ValidUtf16(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { i++; continue; }
            return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text)); // the encoder replaces lone surrogates
        }
        return text;
    }

    /// <summary>One value: a string when <see cref="Text"/> is not null, else the integer.</summary>
    private readonly record struct Entry(int Number, string? Text);
}
