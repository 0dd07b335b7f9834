using System.Text;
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
/// the set returns, through its <see cref="DataFile"/>: the whole map goes to a temporary file of this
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
/// object, a value that is not a 32-bit integer or a string, trailing data; or no plain file of at
/// most <see cref="MaxFileBytes"/>: a pipe, a device, a loop of links) is moved aside to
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
public sealed partial class PreferencesStore
{
    /// <summary>The name of the store's file inside the data folder.</summary>
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly DiagnosticLog _log;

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

    /// <summary>As the other constructor, with the clock that names damaged copies and the rename
    /// that moves them aside (tests play a file that cannot be moved).</summary>
    public PreferencesStore(string? filePath, DiagnosticLog log, TimeProvider time, RenameAside? rename = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _writer = NewWriter(_buffer);
        if (filePath is null) return;
        _file = new DataFile(filePath, MaxFileBytes, time, rename);
        Load();
    }

    /// <summary>The store in <c>prefs.json</c> inside <paramref name="dataFolder"/>.</summary>
    public static PreferencesStore InFolder(string dataFolder, DiagnosticLog log) =>
        new(Path.Combine(dataFolder, FileName), log);

    /// <summary>Full path of the store's file; null for an in-memory store.</summary>
    public string? FilePath => _file?.Path;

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
        bool had = _entries.TryGetValue(key, out var old);
        if (had && old.Text is null && old.Number == value) return;
        Setting(key, had, old);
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
        bool had = _entries.TryGetValue(key, out var old);
        if (had && old.Text is not null && string.Equals(old.Text, value, StringComparison.Ordinal)) return;
        Setting(key, had, old);
        _entries[key] = new Entry(0, value);
        Changed();
    }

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
