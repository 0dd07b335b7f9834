using System.Runtime.InteropServices;

namespace Skyway.Desktop.Rendering;

/// <summary>
/// GPU copies of engine data by id: made once, made again when the data's version moves, and
/// unloaded once unused for <see cref="IdleFrames"/> frames (what a finished scene left behind).
/// </summary>
public sealed class GpuCache<T>(Action<T> unload)
{
    public const int IdleFrames = 600;
    private const int SweepEvery = 300;

    private struct Entry
    {
        public T Value;
        public int Version;
        public long LastUsed;
    }

    private readonly Dictionary<int, Entry> _entries = [];
    private readonly List<int> _stale = [];
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>The copy of data <paramref name="id"/> at <paramref name="version"/>; a copy of an older version is unloaded.</summary>
    public bool TryGet(int id, int version, out T value)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, id);
        if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref entry))
        {
            if (entry.Version == version)
            {
                entry.LastUsed = _frame;
                value = entry.Value;
                return true;
            }
            unload(entry.Value);
            _entries.Remove(id);
        }
        value = default!;
        return false;
    }

    public void Add(int id, int version, T value) => _entries[id] = new Entry { Value = value, Version = version, LastUsed = _frame };

    /// <summary>Counts a frame; now and then unloads what has not been used for a while.</summary>
    public void EndFrame()
    {
        if (++_frame % SweepEvery != 0) return;
        foreach (var (id, entry) in _entries)
            if (_frame - entry.LastUsed > IdleFrames) _stale.Add(id);
        foreach (int id in _stale)
        {
            unload(_entries[id].Value);
            _entries.Remove(id);
        }
        _stale.Clear();
    }

    public void Clear()
    {
        foreach (var entry in _entries.Values) unload(entry.Value);
        _entries.Clear();
    }
}
