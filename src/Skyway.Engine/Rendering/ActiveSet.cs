using System.Runtime.InteropServices;

namespace Skyway.Engine.Rendering;

/// <summary>
/// The live members of a registry, packed in a list: adding and removing are O(1) (the last
/// member takes a removed one's place, so the order is not kept) and reading is a span.
/// Allocates only while growing past its largest size so far.
/// </summary>
internal sealed class ActiveSet<T> where T : class
{
    private readonly List<T> _items = [];
    private readonly Dictionary<T, int> _slots = new(ReferenceEqualityComparer.Instance);

    public int Count => _items.Count;

    public ReadOnlySpan<T> Items => CollectionsMarshal.AsSpan(_items);

    public bool Contains(T item) => _slots.ContainsKey(item);

    public void Add(T item)
    {
        if (!_slots.TryAdd(item, _items.Count)) return;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        if (!_slots.Remove(item, out int slot)) return;
        int last = _items.Count - 1;
        if (slot != last)
        {
            var moved = _items[last];
            _items[slot] = moved;
            _slots[moved] = slot;
        }
        _items.RemoveAt(last);
    }
}
