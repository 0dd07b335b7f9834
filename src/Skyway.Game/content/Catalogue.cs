namespace Skyway.Game.content;

/// <summary>
/// Named items made on first use: each catalogue lists its items once, in showing order, with
/// how to make each, and hands out the same object for a name ever after.
/// </summary>
public abstract class Catalogue<T> where T : class
{
    private readonly List<string> _names = [];
    private readonly HashSet<string> _onDemand = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<T>> _makers = new(StringComparer.Ordinal);

    private protected Memo Memo { get; } = new();

    public IReadOnlyList<string> Names => _names;

    public T this[string name] =>
        _makers.TryGetValue(name, out var make) ? Memo.Get(name, make) : throw new KeyNotFoundException($"no {typeof(T).Name} named '{name}'");

    /// <summary>Every item, in showing order.</summary>
    public IReadOnlyList<T> All => [.. _names.Select(n => this[n])];

    /// <summary>One call per item that makes it, for building them all (in parallel or not).</summary>
    /// <remarks>Items made only on demand are left out.</remarks>
    internal IEnumerable<Action> Makers => _names.Where(n => !_onDemand.Contains(n)).Select(n => (Action)(() => _ = this[n]));

    /// <param name="preload">False for an item too large to make ahead of need: it is made when first asked for.</param>
    private protected void Add(string name, Func<T> make, bool preload = true)
    {
        _makers.Add(name, make);
        _names.Add(name);
        if (!preload) _onDemand.Add(name);
    }
}
