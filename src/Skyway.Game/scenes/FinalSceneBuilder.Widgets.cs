/*
 * Wraps the shared widget kit with the defaults that this scene wants, so the other builder
 * methods can call short names such as Box and Text. Class members are found before statically
 * imported ones, so those calls reach the wrappers below and not the kit directly. Btn assembles a
 * button from a node, an image and a caption child named "Text", and Icon later relies on that
 * name.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using static Skyway.Game.scenes.UiKit;

namespace Skyway.Game.scenes;

// Small makers for the scene: world pieces, and HUD widgets in canvas units (1280 × 720, y down);
// anchors and the shared colours come from the scenes' widget kit.
public sealed partial class FinalSceneBuilder
{
    private static readonly Vector4 PanelColor = new(0.06f, 0.08f, 0.14f, 0.86f);
    private static readonly Vector4 BarColor = new(0f, 0f, 0f, 0.45f);
    /// <summary>
    /// These colours also hide imported ones of the same name throughout the partial class, so a
    /// change here reaches the panels and records too.
    /// </summary>
    private static readonly Vector4 Blue = new(0.16f, 0.46f, 0.86f, 1f);
    private static readonly Vector4 Orange = new(0.95f, 0.5f, 0.12f, 1f);
    private static readonly Vector4 Red = new(0.84f, 0.2f, 0.2f, 1f);
    private static readonly Vector4 Grey = new(0.3f, 0.33f, 0.4f, 0.9f);

    private static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiKit.Rect(parent, name, anchor, position, size);

    private static SceneObject FullScreen(SceneObject parent, string name) => UiKit.Panel(parent, name);

    /// <summary>
    /// Boxes stretch their picture to the given size and let clicks pass through. A caller that
    /// needs the proportions kept, as Icon does, must switch PreserveAspect back on.
    /// </summary>
    private static Image Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector4 color, Sprite? sprite = null)
    {
        var image = UiKit.Box(parent, name, anchor, position, size, color, sprite);
        image.PreserveAspect = false;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Takes align before bold, while the kit takes bold first, so pass these two by name.
    /// </summary>
    private static Label Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize, Vector4? color = null, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false) =>
        UiKit.Text(parent, name, text, anchor, position, size, fontSize, color, bold, align);

    /// <summary>A rounded button with a caption; <paramref name="onClick"/> is its handler.</summary>
    private static Button Btn(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Vector4 color, Action? onClick, int fontSize = 26)
    {
        var obj = Node(parent, name, anchor, position, size);
        obj.AddComponent<Image>().Color = color;
        var button = obj.AddComponent<Button>();
        // A null handler leaves the button without a listener, for callers that add their own.
        if (onClick is not null) button.OnClick.AddListener(onClick);
        var label = FullScreen(obj, "Text").AddComponent<Label>();
        label.Text = caption;
        label.FontSize = fontSize;
        label.Bold = true;
        // The caption covers the whole button, so it must not catch the pointer itself.
        label.RaycastTarget = false;
        return button;
    }

    /// <summary>Shows <paramref name="icon"/> on <paramref name="button"/>: alone, or left of a caption.</summary>
    private static void Icon(Button button, Sprite icon, bool withCaption = false)
    {
        var rect = button.GetComponent<UIRect>()!.SizeDelta;
        // The icon takes 62 percent of the shorter side, so a 200 × 64 button gets one of about
        // 39.7.
        float size = MathF.Min(rect.X, rect.Y) * 0.62f;
        var image = Box(button.SceneObject, "Icon", withCaption ? Left : Center, new Vector2(withCaption ? 12f : 0f, 0f), new Vector2(size, size), White, icon);
        image.PreserveAspect = true;
        var caption = button.SceneObject.FindChild("Text")!.GetComponent<Label>()!;
        if (!withCaption) caption.Text = "";
        else
        {
            caption.Wrap = false;
            // On that 200 × 64 button the caption is about 130.3 wide and ends 10 from the right
            // edge. It therefore starts near 59.7, 8 past the icon, which ends near 51.7.
            caption.GetComponent<UIRect>()!.Place(Right, new Vector2(-10f, 0f), new Vector2(rect.X - size - 30f, rect.Y));
        }
    }
}
