namespace Skyway.Engine.Storage;

// The groups of changes that reach the file in one write (what they changed, and who waits for
// their write: another file kept with the same action), and what the store says when saving fails.
public sealed partial class PreferencesStore
{
    private int _batchDepth;
    private bool _changedInBatch;
    // What each key set in the open batch held when the batch began, and who waits for its write.
    private readonly Dictionary<string, Entry> _beforeBatch = new(StringComparer.Ordinal);
    private List<Action<bool>>? _afterBatch;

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
    public bool IsInMemoryOnly => _file is { LeftInPlace: true };

    /// <summary>True while a batch is open: sets wait for its end to reach the file.</summary>
    public bool InBatch => _batchDepth > 0;

    /// <summary>Why changes are not reaching the file just now (a failed write, or a file that could
    /// not be read, which the store never writes over); null while every change is saved.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>How many times saving has started to fail: once at load for a file that cannot be
    /// read, and once for each run of failed writes (a write that succeeds ends a run). A screen
    /// that tells the player compares it with the count it last told.</summary>
    public int SaveProblemCount { get; private set; }

    /// <summary>One integer key the open batch has changed: what it read when the batch began (0 when
    /// absent or a string) and what it holds now.</summary>
    public readonly record struct Change(string Key, int Before, int After);

    /// <summary>Adds to <paramref name="into"/> each key the open batch has set to an integer other
    /// than the one it read before (string keys are not reported); nothing outside a batch. Another
    /// file written inside an action keeps these, so that a kill between the two files can be made
    /// good at the next start.</summary>
    public void CollectBatchChanges(List<Change> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        foreach (var (key, before) in _beforeBatch)
        {
            if (!_entries.TryGetValue(key, out var now) || now.Text is not null) continue;
            int was = before.Text is null ? before.Number : 0;
            if (was != now.Number) into.Add(new Change(key, was, now.Number));
        }
    }

    /// <summary>Runs <paramref name="then"/> once the outermost open batch has ended, told whether
    /// the file now holds its changes (false when the write failed or the store writes no file).</summary>
    public void WhenBatchEnds(Action<bool> then)
    {
        ArgumentNullException.ThrowIfNull(then);
        if (_batchDepth == 0) throw new InvalidOperationException("no batch is open");
        (_afterBatch ??= []).Add(then);
    }

    private void EndBatch()
    {
        if (_batchDepth == 0 || --_batchDepth > 0) return;
        _beforeBatch.Clear();
        var waiting = _afterBatch;
        _afterBatch = null;
        if (_changedInBatch)
        {
            _changedInBatch = false;
            Persist();
        }
        if (waiting is null) return;
        bool saved = FilePath is not null && !IsInMemoryOnly && SaveProblem is null;
        foreach (var then in waiting) then(saved);
    }

    // Called before a set changes a key: inside a batch, the first value of each key is kept.
    private void Setting(string key, bool had, Entry old)
    {
        if (_batchDepth > 0) _beforeBatch.TryAdd(key, had ? old : default);
    }

    private void Changed()
    {
        if (_batchDepth > 0) _changedInBatch = true;
        else Persist();
    }

    /// <summary>An open group of changes (see <see cref="BeginBatch"/>); disposing it writes the group.</summary>
    public readonly struct Batch(PreferencesStore store) : IDisposable
    {
        public void Dispose() => store?.EndBatch();
    }
}
