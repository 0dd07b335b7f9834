namespace Skyway.Engine.UI;

/// <summary>An ordered list of handlers of a widget event.</summary>
public abstract class HandlerList<THandler> where THandler : Delegate
{
    private protected readonly List<THandler> Handlers = [];

    public int Count => Handlers.Count;

    public void AddListener(THandler handler) => Handlers.Add(handler);

    public void RemoveListener(THandler handler) => Handlers.Remove(handler);

    public void RemoveAllListeners() => Handlers.Clear();
}
