namespace Skyway.Game.content;

/// <summary>
/// Named items made on first use: each catalogue lists its items once, in showing order, with
/// how to make each, and hands out the same object for a name ever after.
/// </summary>
public abstract class Catalogue<T> where T : class
{
    private readonly List<string> _names = [];
    private readonly Dictionary<string, Func<T>> _makers = new(StringComparer.Ordinal);

    private protected Memo Memo { get; } = new();

    public IReadOnlyList<string> Names => _names;

    public T this[string name] =>
        _makers.TryGetValue(name, out var make) ? Memo.Get(name, make) : throw new KeyNotFoundException($"no {typeof(T).Name} named '{name}'");

    /// <summary>Every item, in showing order.</summary>
    public IReadOnlyList<T> All => [.. _names.Select(n => this[n])];

    /// <summary>One call per item that makes it, for building them all (in parallel or not).</summary>
    internal IEnumerable<Action> Makers => _names.Select(n => (Action)(() => _ = this[n]));

    private protected void Add(string name, Func<T> make)
    {
        _makers.Add(name, make);
        _names.Add(name);
    }
}
