using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Engine.UI;

/// <summary>
/// Where a widget sits inside its parent's rectangle: anchors, pivot, anchored position and size
/// delta, as in the desktop engine's rect transform, but with y growing downward.
/// </summary>
/// <remarks>
/// All values are in the parent's frame with (0, 0) its top-left corner and (1, 1) its bottom-right.
/// The anchors mark a sub-rectangle of the parent (equal anchors: a point); the widget's size is that
/// sub-rectangle's size plus <see cref="SizeDelta"/>; its pivot (0..1 of its own size, (0, 0) its
/// top-left) lies <see cref="AnchoredPosition"/> canvas units (y downward) away from the point of the
/// anchor rectangle that the pivot names. UI layout does not read the scene object's transform.
/// The defaults are the desktop engine's: centred, 100 × 100.
/// </remarks>
public sealed class UIRect : Behaviour
{
    private static readonly Vector2 Half = new(0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>This widget's rectangle in canvas units.</summary>
    public CanvasRect Rect => Place(RectOf(SceneObject.Parent), AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta);

    /// <summary>Fills the parent exactly.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A fixed <paramref name="size"/> whose <paramref name="anchor"/> point (also the pivot)
    /// is <paramref name="position"/> away from the same point of the parent.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>The rect-transform rule: the widget's rectangle inside <paramref name="parent"/>.</summary>
    public static CanvasRect Place(CanvasRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var origin = parent.Position;
        var parentSize = parent.Size;
        var size = (anchorMax - anchorMin) * parentSize + sizeDelta;
        var anchorPoint = origin + Vector2.Lerp(anchorMin, anchorMax, pivot) * parentSize;
        var topLeft = anchorPoint + anchoredPosition - pivot * size;
        return new CanvasRect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    /// <summary>
    /// The rectangle of <paramref name="obj"/>: a canvas is the whole 1280 × 720 canvas, an object with
    /// a <see cref="UIRect"/> is placed in its parent's rectangle, any other object takes its parent's.
    /// </summary>
    public static CanvasRect RectOf(SceneObject? obj)
    {
        if (obj is null) return Canvas.ReferenceRect;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas) return Canvas.ReferenceRect;
            if (components[i] is UIRect r) return r.Rect;
        }
        return RectOf(obj.Parent);
    }
}
