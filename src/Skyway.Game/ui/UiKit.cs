using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.content;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;

namespace Skyway.Game.ui;

/// <summary>The widgets every screen is laid out with: rectangles, panels, boxes, pictures, texts and
/// buttons on the 1280 × 720 canvas (y downward). Each takes its parent and name, then what it shows,
/// then where it sits (anchor, position, size), then how it looks.</summary>
public static class UiKit
{
    /// <summary>A canvas of its own, drawn above lower <paramref name="sortOrder"/>s.</summary>
    public static SceneObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var obj = scene.CreateObject(name);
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

    /// <summary>A rounded button with a bold caption that calls <paramref name="onClick"/> (if any; the
    /// caller may add a handler that takes an argument).</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 pos, Vector2 size,
        Vector4 color, Action? onClick, int fontSize = 26)
    {
        var button = Plain(parent, name, caption, anchor, pos, size, color, fontSize);
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>As <see cref="Button(SceneObject, string, string, Vector2, Vector2, Vector2, Vector4, Action?, int)"/>,
    /// calling <paramref name="onClick"/> with the button's own <paramref name="argument"/> (a level number, a mode).</summary>
    public static Button Button<T>(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 pos, Vector2 size,
        Vector4 color, Action<T> onClick, T argument, int fontSize = 26)
    {
        var button = Plain(parent, name, caption, anchor, pos, size, color, fontSize);
        button.OnClick.AddListener(onClick, argument);
        return button;
    }

    private static Button Plain(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 pos, Vector2 size,
        Vector4 color, int fontSize)
    {
        var obj = Rect(parent, name, anchor, pos, size);
        obj.AddComponent<Image>().Color = color;
        var button = obj.AddComponent<Button>();
        if (caption.Length > 0) Caption(obj, caption, fontSize);
        return button;
    }

    /// <summary>Shows <paramref name="icon"/> on <paramref name="button"/>: alone, or left of its caption.</summary>
    public static void Icon(Button button, Sprite icon, bool withCaption = false)
    {
        var rect = button.GetComponent<UIRect>()!.SizeDelta;
        float size = MathF.Min(rect.X, rect.Y) * 0.62f;
        Picture(button.SceneObject, "Icon", withCaption ? Left : Center, new Vector2(withCaption ? 12f : 0f, 0f), new Vector2(size, size), White, icon);
        var caption = button.SceneObject.FindChild("Caption")!.GetComponent<Label>()!;
        if (!withCaption) caption.Text = "";
        else
        {
            caption.Wrap = false;
            caption.GetComponent<UIRect>()!.Place(Right, new Vector2(-10f, 0f), new Vector2(rect.X - size - 30f, rect.Y));
        }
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

    /// <summary>A lock overlay over a button: a dark veil with a padlock and, with <paramref name="caption"/>, "LOCKED".</summary>
    public static SceneObject LockOverlay(SceneObject button, string name, int fontSize = 18, bool caption = true)
    {
        var overlay = Panel(button, name, caption ? LockShade : LockShade with { W = 0.94f });
        overlay.GetComponent<Image>()!.RaycastTarget = false;
        float icon = fontSize * (caption ? 1.6f : 3f);
        Box(overlay, "Padlock", Center, new Vector2(0, caption ? -fontSize * 0.6f : 0f), new Vector2(icon, icon), White, ContentLibrary.Shared.Pictures.Lock);
        if (caption) Text(overlay, "Locked", "LOCKED", Center, new Vector2(0, fontSize * 1.1f), new Vector2(160, fontSize + 6), fontSize, Soft, bold: true);
        return overlay;
    }

    /// <summary>A horizontal slider from <paramref name="min"/> to <paramref name="max"/>: a track, a
    /// <paramref name="color"/> fill and a round handle; whole numbers when asked.</summary>
    public static Slider Slider(SceneObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector4 color,
        float min = 0f, float max = 1f, bool wholeNumbers = false)
    {
        var obj = Rect(parent, name, anchor, pos, size);
        var track = Picture(obj, "Background", Vector2.Zero, Vector2.Zero, Vector2.Zero, SliderTrack);
        track.SceneObject.GetComponent<UIRect>()!.Stretch();
        track.RaycastTarget = true;
        var fill = Picture(obj, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, color);
        fill.SceneObject.GetComponent<UIRect>()!.Stretch();
        float knob = size.Y + 14f;
        var handle = Picture(obj, "Handle", Left, Vector2.Zero, new Vector2(knob, knob), White);
        var slider = obj.AddComponent<Slider>();
        slider.FillRect = fill.SceneObject.GetComponent<UIRect>();
        slider.HandleRect = handle.SceneObject.GetComponent<UIRect>();
        slider.TargetGraphic = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        return slider;
    }

    /// <summary>A heading at the top of a panel.</summary>
    public static Label Title(SceneObject panel, string text, float y = 70f) =>
        Text(panel, "Title", text, Top, new Vector2(0, y), new Vector2(900, 64), 46, White, bold: true);

    /// <summary>A back button at the top-left of a panel.</summary>
    public static Button Back(SceneObject panel, Action onClick) =>
        Button(panel, "Back", "BACK", TopLeft, new Vector2(40, 40), new Vector2(150, 60), Grey, onClick, 24);
}
