using System.Numerics;

namespace Skyway.Engine.UI;

/// <summary>
/// A widget that draws something (an <see cref="Image"/> or a <see cref="Label"/>) and can catch the
/// pointer. Colours are RGBA in 0..1.
/// </summary>
public abstract class Graphic : UIBehaviour, Skyway.Engine.Rendering.IColorTarget
{
    /// <summary>The graphic's own colour (tint of its sprite or text).</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Whether the pointer can hit it. A hit on a transparent graphic counts as well, so an
    /// invisible image can serve as a button's hit area.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The selectable whose state tints this graphic, if any.</summary>
    internal Selectable? TintedBy { get; set; }

    /// <summary>The colour to draw with: <see cref="Color"/> times the tint of the button, slider or
    /// input field it belongs to (normal, hover, pressed or disabled).</summary>
    public Vector4 DrawColor => TintedBy is { IsActiveAndEnabled: true } s ? Color * s.CurrentTint : Color;

    /// <summary>The rectangle in canvas units (its <see cref="UIRect"/>, or its parent's when it has none).</summary>
    public CanvasRect Rect => UIRect.RectOf(SceneObject);

    protected override void Join(UISystem system) => system.MarkChanged();

    protected override void Leave(UISystem system) => system.MarkChanged();
}
