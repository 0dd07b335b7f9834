namespace Skyway.Engine.UI;

/// <summary>
/// The handlers a button calls when clicked, in the order they were added. A handler takes no
/// argument or one argument fixed when it is wired (the level number of a level button, the
/// button's own object...).
/// </summary>
public sealed class ClickEvent : HandlerList<Action>
{
    /// <summary>Calls <paramref name="handler"/> with <paramref name="argument"/> on every click.</summary>
    public void AddListener<T>(Action<T> handler, T argument) => Handlers.Add(() => handler(argument));

    /// <summary>Calls the handlers in order; handlers added meanwhile wait for the next click.</summary>
    public void Invoke()
    {
        int count = Handlers.Count;
        for (int i = 0; i < count && i < Handlers.Count; i++) Handlers[i]();
    }

    /// <summary>A separate event with the same handlers (for a copied widget).</summary>
    public ClickEvent Copy()
    {
        var copy = new ClickEvent();
        copy.Handlers.AddRange(Handlers);
        return copy;
    }
}
