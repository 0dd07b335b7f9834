namespace Skyway.Engine.Input;

/// <summary>
/// Named bindings, each held by up to <see cref="Slots"/> keys: the axes' sides
/// (<see cref="HorizontalPositive"/> … <see cref="VerticalNegative"/>) and the buttons a game
/// defines ("Handbrake", "Pause"). A key belongs to one binding at most, so rebinding never makes
/// one key do two things.
/// </summary>
/// <remarks>Lookups allocate nothing; a binding's keys change in place, so the axes follow a
/// rebinding from the next frame.</remarks>
public sealed class InputMap
{
    public const int Slots = 2;
    public const string HorizontalPositive = "Horizontal+";
    public const string HorizontalNegative = "Horizontal-";
    public const string VerticalPositive = "Vertical+";
    public const string VerticalNegative = "Vertical-";

    private readonly Dictionary<string, Key[]> _bindings = new(StringComparer.Ordinal);
    private readonly List<string> _names = [];
    private readonly string?[] _pad = new string?[Enum.GetValues<PadButton>().Length];

    /// <summary>The axes' default keys: D or the right arrow, A or the left, W or up, S or down.</summary>
    public InputMap()
    {
        Define(HorizontalPositive, Key.RightArrow, Key.D);
        Define(HorizontalNegative, Key.LeftArrow, Key.A);
        Define(VerticalPositive, Key.UpArrow, Key.W);
        Define(VerticalNegative, Key.DownArrow, Key.S);
    }

    /// <summary>Every binding, in the order defined.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Adds <paramref name="name"/> with its keys, unless it is already defined (then it keeps its keys).</summary>
    public void Define(string name, Key primary, Key alternate = Key.None)
    {
        if (_bindings.ContainsKey(name)) return;
        _bindings[name] = [Key.None, Key.None];
        _names.Add(name);
        Set(name, 0, primary);
        Set(name, 1, alternate);
    }

    public bool IsDefined(string name) => _bindings.ContainsKey(name);

    /// <summary>The key in <paramref name="slot"/> of <paramref name="name"/>; <see cref="Key.None"/> when empty or undefined.</summary>
    public Key Get(string name, int slot) => _bindings.TryGetValue(name, out var keys) ? keys[slot] : Key.None;

    /// <summary>The keys of <paramref name="name"/>, empty when it is undefined.</summary>
    public ReadOnlySpan<Key> KeysOf(string name) => _bindings.TryGetValue(name, out var keys) ? keys : [];

    /// <summary>The binding that <paramref name="key"/> belongs to, or null.</summary>
    public string? BoundTo(Key key)
    {
        if (key == Key.None) return null;
        foreach (var name in _names)
            if (Array.IndexOf(_bindings[name], key) >= 0) return name;
        return null;
    }

    /// <summary>Puts <paramref name="key"/> in a slot, unless another binding (or the other slot) holds it.</summary>
    /// <returns>False, with the binding that holds it in <paramref name="takenBy"/>, when refused.</returns>
    public bool TryBind(string name, int slot, Key key, out string? takenBy)
    {
        takenBy = BoundTo(key);
        if (takenBy is not null && (takenBy != name || Get(name, slot) != key)) return false;
        takenBy = null;
        Set(name, slot, key);
        return true;
    }

    /// <summary>Puts <paramref name="key"/> in a slot, taking it from whichever binding held it.</summary>
    public void Set(string name, int slot, Key key)
    {
        if (!_bindings.TryGetValue(name, out var keys)) throw new ArgumentException($"no input binding is named \"{name}\"", nameof(name));
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)slot, (uint)Slots, nameof(slot));
        if (key != Key.None)
            foreach (var other in _bindings.Values)
                for (int i = 0; i < Slots; i++)
                    if (other[i] == key) other[i] = Key.None;
        keys[slot] = key;
    }

    /// <summary>Makes <paramref name="button"/> of a gamepad hold the first key of <paramref name="name"/>,
    /// whichever key that is after a rebinding.</summary>
    public void HoldOnPad(PadButton button, string name)
    {
        if (!_bindings.ContainsKey(name)) throw new ArgumentException($"no input binding is named \"{name}\"", nameof(name));
        _pad[(int)button] = name;
    }

    /// <summary>The key <paramref name="button"/> holds: the first key of its binding; <see cref="Key.None"/> when it holds none.</summary>
    public Key PadKey(PadButton button) => _pad[(int)button] is { } name ? Get(name, 0) : Key.None;

    /// <summary>True while any key of <paramref name="name"/> is held.</summary>
    internal bool AnyHeld(string name, ButtonStates keys)
    {
        foreach (var key in KeysOf(name))
            if (key != Key.None && keys.Held((int)key)) return true;
        return false;
    }
}
