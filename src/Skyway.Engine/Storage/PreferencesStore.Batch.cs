namespace Skyway.Engine.Storage;

// The groups of changes that reach the file in one write, and what the store says when saving fails.
public sealed partial class PreferencesStore
{
    private int _batchDepth;
    private bool _changedInBatch;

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

    /// <summary>An open group of changes (see <see cref="BeginBatch"/>); disposing it writes the group.</summary>
    public readonly struct Batch(PreferencesStore store) : IDisposable
    {
        public void Dispose() => store?.EndBatch();
    }
}
