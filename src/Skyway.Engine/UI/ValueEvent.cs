namespace Skyway.Engine.UI;

/// <summary>Handlers told a widget's new value (a slider's number, an input field's text), in order.</summary>
public sealed class ValueEvent<T> : HandlerList<Action<T>>
{
    public void Invoke(T value)
    {
        int count = Handlers.Count;
        for (int i = 0; i < count && i < Handlers.Count; i++) Handlers[i](value);
    }

    /// <summary>A separate event with the same handlers (for a copied widget).</summary>
    public ValueEvent<T> Copy()
    {
        var copy = new ValueEvent<T>();
        copy.Handlers.AddRange(Handlers);
        return copy;
    }
}
