using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.content;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;

namespace Skyway.Game.ui;

// The kit's controls: buttons and their icons, locks and taps, fields, sliders and bars, strips.
public static partial class UiKit
{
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

    /// <summary>A lock overlay over a button: a dark veil with a padlock and, with <paramref name="caption"/>, "LOCKED",
    /// and with <paramref name="hint"/> a line on how to open it over the foot of the card. The locked button
    /// stays solid under the veil, so nothing behind it shows through. The pointer passes through the
    /// overlay, unless a tap on the lock answers with <paramref name="onTap"/>.</summary>
    public static SceneObject LockOverlay(SceneObject button, string name, int fontSize = 18, bool caption = true, Action? onTap = null,
        string? hint = null)
    {
        if (button.GetComponent<Button>() is { } locked) locked.DisabledColor = LockedTint;
        var overlay = Overlay(button, name, caption ? LockShade : LockShade with { W = 0.94f });
        if (onTap is not null) Tappable(overlay, onTap);
        float icon = fontSize * (caption ? 1.6f : 3f);
        Box(overlay, "Padlock", Center, new Vector2(0, caption ? -fontSize * 0.6f : 0f), new Vector2(icon, icon), White, ContentLibrary.Shared.Pictures.Lock);
        if (caption) Text(overlay, "Locked", "LOCKED", Center, new Vector2(0, fontSize * 1.1f), new Vector2(160, fontSize + 6), fontSize, Soft, bold: true);
        if (hint is not null)
        {
            var width = button.GetComponent<UIRect>()!.SizeDelta.X;
            var foot = Readout(overlay, "Hint", "", Bottom, new Vector2(0, -16), new Vector2(width - 24, 110), 22, LockShade with { W = 1f });
            foot.Text = hint;
            foot.Color = Gold;
        }
        return overlay;
    }

    /// <summary>A strip in <paramref name="color"/> with a caption across it, hidden until its screen
    /// shows it: a toast, a note, a lock message. The caption is its child "Caption".</summary>
    public static SceneObject Strip(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 pos, Vector2 size,
        Vector4 color, int fontSize, bool bold = true)
    {
        var strip = Rect(parent, name, anchor, pos, size, active: false);
        strip.AddComponent<Image>().Color = color;
        Caption(strip, caption, fontSize, bold: bold);
        return strip;
    }

    /// <summary>A field to type in, on a <paramref name="backing"/>; its text and placeholder labels
    /// are the caller's, laid out as children of the field.</summary>
    public static InputField Field(SceneObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector4 backing)
    {
        var obj = Rect(parent, name, anchor, pos, size);
        obj.AddComponent<Image>().Color = backing;
        return obj.AddComponent<InputField>();
    }

    /// <summary>A bar the game fills from <paramref name="min"/> to <paramref name="max"/> in whole
    /// steps (a loading bar): a track with a <paramref name="color"/> fill, no handle, the pointer
    /// cannot move it.</summary>
    public static Slider ProgressBar(SceneObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector4 color,
        float min, float max)
    {
        var bar = Rect(parent, name, anchor, pos, size);
        bar.AddComponent<Image>().Color = SliderTrack;
        var slider = bar.AddComponent<Slider>();
        var fill = Panel(bar, "Fill", color);
        slider.FillRect = fill.GetComponent<UIRect>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = true;
        slider.Interactable = false;
        slider.DisabledColor = White;
        return slider;
    }

    /// <summary>Makes <paramref name="graphic"/> (a lock, a picture) answer a tap with
    /// <paramref name="onTap"/>, its colour untouched by the pointer.</summary>
    public static Button Tappable(SceneObject graphic, Action onTap)
    {
        graphic.GetComponent<Image>()!.RaycastTarget = true;
        var tap = graphic.AddComponent<Button>();
        tap.NormalColor = tap.HighlightedColor = White;
        tap.OnClick.AddListener(onTap);
        return tap;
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

    /// <summary>A back button at the top-left of a panel.</summary>
    public static Button Back(SceneObject panel, Action onClick) =>
        Button(panel, "Back", "BACK", TopLeft, new Vector2(40, 40), new Vector2(150, 60), Grey, onClick, 24);
}
