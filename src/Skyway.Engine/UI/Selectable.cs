using System.Numerics;

namespace Skyway.Engine.UI;

/// <summary>
/// A widget the player works with the pointer (button, slider, input field). The pointer reaches it
/// through a graphic of its own object or of an object below it. While not
/// <see cref="Interactable"/> it still catches the pointer, as the picture it shows does, but does
/// nothing and shows its disabled colour.
/// </summary>
public abstract class Selectable : UIBehaviour
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) System?.Release(this);
        }
    }

    public Vector4 NormalColor { get; set; } = Vector4.One;
    public Vector4 HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);
    public Vector4 PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Vector4 DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The graphic tinted by this widget's state; by default the graphic on its own object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ??= SceneObject?.GetComponent<Graphic>();
        set
        {
            if (_targetGraphic?.TintedBy == this) _targetGraphic.TintedBy = null;
            _targetGraphic = value;
            if (value is not null && System is not null) value.TintedBy = this;
        }
    }

    /// <summary>The pointer is over it (over its top-most graphic) and it is interactable.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>Held down: the pointer went down on it and stays down and over it.</summary>
    public bool IsHeld { get; internal set; }

    /// <summary>The pointer went down on it this frame.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The state colour that multiplies <see cref="TargetGraphic"/>'s own colour.</summary>
    public Vector4 CurrentTint =>
        !_interactable ? DisabledColor : IsHeld ? PressedColor : IsHovered ? HighlightedColor : NormalColor;

    protected override void Join(UISystem system)
    {
        if (TargetGraphic is { } graphic) graphic.TintedBy = this;
    }

    protected override void Leave(UISystem system) => system.Release(this);

    protected override void OnCopied()
    {
        base.OnCopied();
        IsHovered = IsHeld = IsPressed = false;
    }

    /// <summary>The pointer went down on it; <paramref name="point"/> is in canvas units.</summary>
    internal virtual void PointerDown(Vector2 point) { }

    /// <summary>The pointer moved while held down after going down on it (over it or not).</summary>
    internal virtual void PointerDrag(Vector2 point) { }

    /// <summary>Pressed and released on it.</summary>
    internal virtual void PointerClick() { }
}
