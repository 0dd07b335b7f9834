using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.content;

namespace Skyway.Game.scenes;

/// <summary>The widgets the scenes are laid out with: rectangles, panels, boxes, captions and buttons
/// on the 1280 × 720 canvas (y downward), and the menus' colours.</summary>
public static class UiKit
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    public static readonly Vector4 Shade = new(0.03f, 0.06f, 0.13f, 0.72f);
    public static readonly Vector4 Dim = new(0.03f, 0.06f, 0.13f, 0.5f);
    public static readonly Vector4 Card = new(0.08f, 0.13f, 0.25f, 0.92f);
    public static readonly Vector4 CardLight = new(0.16f, 0.24f, 0.42f, 0.95f);
    public static readonly Vector4 Orange = new(1f, 0.55f, 0.1f, 1f);
    public static readonly Vector4 Green = new(0.2f, 0.72f, 0.32f, 1f);
    public static readonly Vector4 Blue = new(0.17f, 0.5f, 0.95f, 1f);
    public static readonly Vector4 Red = new(0.86f, 0.24f, 0.22f, 1f);
    public static readonly Vector4 Grey = new(0.4f, 0.44f, 0.52f, 1f);
    public static readonly Vector4 Gold = new(1f, 0.82f, 0.2f, 1f);
    public static readonly Vector4 White = Vector4.One;
    public static readonly Vector4 Soft = new(0.8f, 0.86f, 0.95f, 1f);
    public static readonly Vector4 LockShade = new(0.02f, 0.03f, 0.08f, 0.78f);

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

    public static Image Box(SceneObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector4 color, Sprite? sprite = null)
    {
        var image = Rect(parent, name, anchor, pos, size).AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.PreserveAspect = sprite is not null;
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

    /// <summary>A rounded button with a bold caption that calls <paramref name="onClick"/>.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 pos, Vector2 size,
        Vector4 color, Action onClick, int fontSize = 26)
    {
        var button = Plain(parent, name, caption, anchor, pos, size, color, fontSize);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>As <see cref="Button(SceneObject, string, string, Vector2, Vector2, Vector2, Vector4, Action, int)"/>,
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

    /// <summary>A heading at the top of a panel.</summary>
    public static Label Title(SceneObject panel, string text, float y = 70f) =>
        Text(panel, "Title", text, Top, new Vector2(0, y), new Vector2(900, 64), 46, White, bold: true);

    /// <summary>A back button at the top-left of a panel.</summary>
    public static Button Back(SceneObject panel, Action onClick) =>
        Button(panel, "Back", "BACK", TopLeft, new Vector2(40, 40), new Vector2(150, 60), Grey, onClick, 24);
}
