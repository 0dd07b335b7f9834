using System.Collections.Concurrent;

namespace Skyway.Game.content;

/// <summary>Builds each named item once and hands the same object back ever after; safe to
/// fill from several threads at once (a background preload and the scene being built).</summary>
internal sealed class Memo
{
    private readonly ConcurrentDictionary<string, Lazy<object>> _items = new(StringComparer.Ordinal);

    /// <summary>The item under <paramref name="key"/>, made by <paramref name="build"/> the first time.
    /// Once made, a look-up allocates nothing.</summary>
    public T Get<T>(string key, Func<T> build) where T : class =>
        (T)(_items.TryGetValue(key, out var made) ? made : Make(key, build)).Value;

    // Apart, so that the closure it needs is only made on a miss.
    private Lazy<object> Make<T>(string key, Func<T> build) where T : class =>
        _items.GetOrAdd(key, _ => new Lazy<object>(() => build()));
}
