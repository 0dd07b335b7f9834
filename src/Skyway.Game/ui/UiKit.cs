using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;

namespace Skyway.Game.ui;

/// <summary>The widgets every screen is laid out with: rectangles, panels, boxes, pictures, texts and
/// buttons on the 1280 × 720 canvas (y downward). Each takes its parent and name, then what it shows,
/// then where it sits (anchor, position, size), then how it looks.</summary>
public static partial class UiKit
{
    /// <summary>A canvas of its own, drawn above lower <paramref name="sortOrder"/>s.</summary>
    public static SceneObject Canvas(Scene scene, string name, int sortOrder = 0) => WithCanvas(scene.CreateObject(name), sortOrder);

    /// <summary>A canvas that moves with <paramref name="parent"/>, an object of the scene (a car's
    /// badge), drawn above lower <paramref name="sortOrder"/>s.</summary>
    public static SceneObject Canvas(SceneObject parent, string name, int sortOrder = 0) => WithCanvas(parent.CreateChild(name), sortOrder);

    private static SceneObject WithCanvas(SceneObject obj, int sortOrder)
    {
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>An empty rectangle of <paramref name="size"/> at <paramref name="pos"/> from the
    /// <paramref name="anchor"/> point of its parent.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, bool active = true)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>().Place(anchor, pos, size);
        obj.SetActive(active);
        return obj;
    }

    /// <summary>A rectangle filling its parent, with a colour behind it (or none).</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector4? color = null, bool active = true)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>().Stretch();
        if (color is { } c) obj.AddComponent<Image>().Color = c;
        obj.SetActive(active);
        return obj;
    }

    /// <summary>A rectangle filling its parent in <paramref name="color"/> that lets the pointer
    /// through to what lies below: a veil, a flash.</summary>
    public static SceneObject Overlay(SceneObject parent, string name, Vector4 color, bool active = true)
    {
        var overlay = Panel(parent, name, color, active);
        overlay.GetComponent<Image>()!.RaycastTarget = false;
        return overlay;
    }

    /// <summary>A coloured rectangle that catches the pointer (a card, a dialog, a backing); a
    /// <paramref name="sprite"/> keeps its aspect.</summary>
    public static Image Box(SceneObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector4 color, Sprite? sprite = null)
    {
        var image = Rect(parent, name, anchor, pos, size).AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.PreserveAspect = sprite is not null;
        return image;
    }

    /// <summary>As <see cref="Box"/>, letting the pointer through to what lies below: icons, readouts, decoration.</summary>
    public static Image Picture(SceneObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector4 color, Sprite? sprite = null)
    {
        var image = Box(parent, name, anchor, pos, size, color, sprite);
        image.RaycastTarget = false;
        return image;
    }

    public static Label Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 pos, Vector2 size,
        int fontSize = 24, Vector4? color = null, bool bold = false, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var label = Rect(parent, name, anchor, pos, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? White;
        label.Bold = bold;
        label.Alignment = align;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>Bold text on a backing, both on one object, so hiding the label hides both (a hint,
    /// a clock); the pointer passes through.</summary>
    public static Label Readout(SceneObject parent, string name, string text, Vector2 anchor, Vector2 pos, Vector2 size,
        int fontSize, Vector4 backing)
    {
        var obj = Rect(parent, name, anchor, pos, size);
        var image = obj.AddComponent<Image>();
        image.Color = backing;
        image.RaycastTarget = false;
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = true;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A player's or a rival's name on one line: a name longer than the line ends in "…"
    /// where it stops fitting, so it never runs over the pictures beside it.</summary>
    public static Label NameText(SceneObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size,
        int fontSize, TextAnchor align = TextAnchor.MiddleCenter, Vector4? color = null, bool bold = true) =>
        OneLine(Text(parent, name, "", anchor, pos, size, fontSize, color ?? White, bold, align));

    /// <summary>Keeps <paramref name="label"/> to one line, cut with "…" where it stops fitting.</summary>
    public static Label OneLine(Label label)
    {
        label.Wrap = false;
        label.Ellipsis = true;
        return label;
    }

    /// <summary>A caption filling its parent.</summary>
    public static Label Caption(SceneObject parent, string text, int fontSize = 26, Vector4? color = null, bool bold = true)
    {
        var obj = parent.CreateChild("Caption");
        obj.AddComponent<UIRect>().Stretch();
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = bold;
        label.Color = color ?? White;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A heading at the top of a panel.</summary>
    public static Label Title(SceneObject panel, string text, float y = 70f) =>
        Text(panel, "Title", text, Top, new Vector2(0, y), new Vector2(900, 64), 46, White, bold: true);
}
