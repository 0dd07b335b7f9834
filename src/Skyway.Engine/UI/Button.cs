namespace Skyway.Engine.UI;

/// <summary>
/// A button: a click (press and release on it while interactable) calls <see cref="OnClick"/>'s
/// handlers in order. Driving buttons read <see cref="Selectable.IsHeld"/> instead.
/// </summary>
public sealed class Button : Selectable
{
    public ClickEvent OnClick { get; private set; } = new();

    internal override void PointerClick() => OnClick.Invoke();

    protected override void OnCopied()
    {
        base.OnCopied();
        OnClick = OnClick.Copy();
    }
}
