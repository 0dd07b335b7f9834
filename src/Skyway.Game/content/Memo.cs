using System.Collections.Concurrent;

namespace Skyway.Game.content;

/// <summary>Builds each named item once and hands the same object back ever after; safe to
/// fill from several threads at once (a background preload and the scene being built).</summary>
internal sealed class Memo
{
    private readonly ConcurrentDictionary<string, Lazy<object>> _items = new(StringComparer.Ordinal);

    public T Get<T>(string key, Func<T> build) where T : class =>
        (T)_items.GetOrAdd(key, _ => new Lazy<object>(() => build())).Value;
}
