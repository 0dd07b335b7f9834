/*
 * Creates the garage's UI widgets as children of a given parent, each on an object with its own
 * UIRect. The helpers stack on one another: Group makes the placed rectangle, Box and Text put an
 * image or a label on it, and Icon and Button start from a Box. Most return the component they
 * made, so the caller can wire it up or reach its object through SceneObject. The only state is
 * the shared colours and anchor points.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;

namespace Skyway.Game.garage;

/// <summary>Short helpers that lay out the garage's widgets, as a scene file lists them.</summary>
public static class GarageWidgets
{
    /// <summary>
    /// Red, green, blue and opacity, each from 0 to 1. Ink and Frame stay below full opacity, so
    /// what lies behind them shows through a little.
    /// </summary>
    public static readonly Vector4 Ink = new(0.06f, 0.08f, 0.13f, 0.82f);
    public static readonly Vector4 Frame = new(0.16f, 0.2f, 0.3f, 0.9f);
    public static readonly Vector4 Gold = new(1f, 0.78f, 0.18f, 1f);
    public static readonly Vector4 Go = new(0.2f, 0.75f, 0.35f, 1f);
    public static readonly Vector4 Shop = new(0.16f, 0.5f, 0.95f, 1f);
    public static readonly Vector4 Calm = new(0.3f, 0.36f, 0.48f, 1f);
    public static readonly Vector4 White = Vector4.One;
    public static readonly Vector4 Muted = new(0.72f, 0.77f, 0.86f, 1f);

    /// <summary>An empty rectangle of <paramref name="size"/> whose <paramref name="anchor"/> point is <paramref name="position"/> away from the parent's.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>().Place(anchor, position, size);
        return obj;
    }

    /// <summary>A rectangle filling its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>().Stretch();
        return obj;
    }

    public static Image Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector4 color)
    {
        var image = Group(parent, name, anchor, position, size).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Label Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize, Vector4 color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = Group(parent, name, anchor, position, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        // A caption covers its whole button, so the label must let the pointer through to the
        // button beneath.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A picture at its own aspect that lets the pointer through.</summary>
    public static Image Icon(SceneObject parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Box(parent, name, anchor, position, size, White);
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A coloured button with a caption; <paramref name="onClick"/> (if any) is its first handler.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Vector4 color, int fontSize, Action? onClick = null)
    {
        var image = Box(parent, name, anchor, position, size, color);
        // The button shares the image's object, and the caption is a child of it, so switching
        // that one object off hides all three.
        var button = image.SceneObject.AddComponent<Button>();
        if (onClick is not null) button.OnClick.AddListener(onClick);
        // An empty caption makes no label at all, which leaves the face free for an icon.
        // Otherwise the label takes the button's full size around its centre.
        if (caption.Length > 0) Text(image.SceneObject, "Caption", caption, Anchor.Centre, Vector2.Zero, size, fontSize, White, bold: true);
        return button;
    }

    /// <summary>Anchor points of a rectangle, y downward.</summary>
    public static class Anchor
    {
        /// <summary>
        /// Fractions of the width and height: x runs from 0 at the left to 1 at the right. With
        /// BottomRight, a position of (-20, -20) sets the widget 20 units in from both edges.
        /// </summary>
        public static readonly Vector2 TopLeft = new(0f, 0f);
        public static readonly Vector2 Top = new(0.5f, 0f);
        public static readonly Vector2 TopRight = new(1f, 0f);
        public static readonly Vector2 Left = new(0f, 0.5f);
        public static readonly Vector2 Centre = new(0.5f, 0.5f);
        public static readonly Vector2 Right = new(1f, 0.5f);
        public static readonly Vector2 BottomLeft = new(0f, 1f);
        public static readonly Vector2 Bottom = new(0.5f, 1f);
        public static readonly Vector2 BottomRight = new(1f, 1f);
    }
}
