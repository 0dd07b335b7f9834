using Skyway.Engine.Core;
using Skyway.Engine.Storage;

namespace Skyway.Game.records;

/// <summary>
/// Keeps a win's record and its progress (counters, unlocks, coins) together across their two
/// files. The record is written while the win's store action is still open: its changes are set
/// but not yet saved, and <c>records.json</c> carries them. Once the store has saved them,
/// <c>records.json</c> is written again without. At the next start, changes still carried that the
/// progress file does not have (a kill came between the two writes) are given to the store, so
/// the record never stands without its progress, nor the progress without its record.
/// </summary>
/// <remarks>They are given only when the progress file still holds every changed key's value from
/// before the win; a file that has moved on already had them.</remarks>
public sealed class ProgressJournal(PreferencesStore? store, DiagnosticLog log)
{
    private readonly List<PreferencesStore.Change> _scratch = [];
    private bool _waiting;

    /// <summary>The changes the next write of <c>records.json</c> carries; null for none.</summary>
    public List<ProgressChange>? Pending { get; private set; }

    /// <summary>Before a write of <c>records.json</c>: takes in the changes of the store's open
    /// action, if there is one; <paramref name="settle"/> writes <c>records.json</c> again once the
    /// store has saved them.</summary>
    public void Join(Action settle)
    {
        if (store is not { InBatch: true }) return;
        _scratch.Clear();
        store.CollectBatchChanges(_scratch);
        if (_scratch.Count == 0) return;
        Pending ??= [];
        foreach (var change in _scratch) Merge(change);
        if (_waiting) return;
        _waiting = true;
        store.WhenBatchEnds(saved =>
        {
            _waiting = false;
            if (!saved) return; // carried on: the next start gives them to the store
            Pending = null;
            settle();
        });
    }

    /// <summary>At load: the changes <paramref name="carried"/> in <c>records.json</c>. True when
    /// they are settled and <c>records.json</c> is to be written again without them.</summary>
    public bool Resolve(List<ProgressChange> carried)
    {
        var changes = carried.Where(c => c is { Key.Length: > 0 }).ToList();
        if (store is null || store.FilePath is null || store.IsInMemoryOnly)
        {
            Pending = changes.Count > 0 ? changes : null; // no progress file to settle them with this run
            return false;
        }
        if (changes.Count > 0 && changes.TrueForAll(c => store.GetInt(c.Key) == c.Before))
        {
            using (store.BeginBatch())
                foreach (var change in changes) store.SetInt(change.Key, change.After);
            if (store.SaveProblem is not null)
            {
                Pending = changes;
                return false;
            }
            log.Write($"records: the last win reached {RecordBook.FileName} but not {PreferencesStore.FileName}; its progress is restored");
        }
        return true;
    }

    private void Merge(PreferencesStore.Change change)
    {
        var pending = Pending!;
        foreach (var held in pending)
        {
            if (held.Key != change.Key) continue;
            held.After = change.After; // a change carried from an earlier action keeps its first value
            return;
        }
        pending.Add(new ProgressChange { Key = change.Key, Before = change.Before, After = change.After });
    }
}
