using System.Runtime.CompilerServices;

namespace Skyway.Engine.Core;

/// <summary>
/// What one game keeps until it ends and never saves: the layers above the engine each put their
/// own state object here, one of each kind, made on first use. It survives scene loads; a restart
/// of the game is a new host or <see cref="Reset"/>, after which every object is made afresh.
/// </summary>
/// <remarks>A lookup is an array read: the kinds are numbered once per process, the objects are
/// per host, so two games on two threads never see each other's values.</remarks>
public sealed class HostState
{
    private static int s_kinds;

    private readonly Lock _gate = new();
    private object?[] _values = new object?[4];

    /// <summary>This game's object of kind <typeparamref name="T"/>, made the first time it is asked for.</summary>
    public T Get<T>() where T : class, new()
    {
        int slot = Kind<T>.Slot;
        var values = _values;
        if ((uint)slot < (uint)values.Length && values[slot] is { } value) return Unsafe.As<T>(value);
        return Make<T>(slot);
    }

    /// <summary>"The game was restarted": every state object goes, and the next use of each makes it anew.</summary>
    public void Reset()
    {
        lock (_gate) _values = new object?[_values.Length];
    }

    private T Make<T>(int slot) where T : class, new()
    {
        lock (_gate)
        {
            var values = _values;
            if (slot < values.Length && values[slot] is T made) return made;
            if (slot >= values.Length) Array.Resize(ref values, Math.Max(slot + 1, values.Length * 2));
            var value = new T();
            values[slot] = value;
            _values = values;
            return value;
        }
    }

    // One slot number per kind of state object, the same in every host.
    private static class Kind<T>
    {
        public static readonly int Slot = Interlocked.Increment(ref s_kinds) - 1;
    }
}
