namespace Skyway.Engine.Core;

/// <summary>
/// The behaviours of one per-frame callback. Removal leaves a hole so that a list being walked
/// never shifts; holes are closed at the end of the frame.
/// </summary>
internal sealed class UpdateList(UpdateList.Phase phase)
{
    public enum Phase { Update, Fixed, Late }

    private Behaviour?[] _items = new Behaviour?[64];
    private int _holes;

    public int Count { get; private set; }

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour b)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count] = b;
        Slot(b) = Count++;
    }

    public void Remove(Behaviour b)
    {
        ref int slot = ref Slot(b);
        if (slot < 0) return;
        _items[slot] = null;
        slot = -1;
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0) return;
        int write = 0;
        for (int read = 0; read < Count; read++)
        {
            var b = _items[read];
            if (b is null) continue;
            _items[write] = b;
            Slot(b) = write++;
        }
        Array.Clear(_items, write, Count - write);
        Count = write;
        _holes = 0;
    }

    private ref int Slot(Behaviour b)
    {
        switch (phase)
        {
            case Phase.Update: return ref b.UpdateSlot;
            case Phase.Fixed: return ref b.FixedSlot;
            default: return ref b.LateSlot;
        }
    }
}
