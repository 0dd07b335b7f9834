using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using Image = Skyway.Engine.UI.Image;

namespace Skyway.Game.lab;

/// <summary>Every UI widget: buttons in each state, text styles, images and fills, a slider and an input field.</summary>
public sealed class WidgetsPage : LabPage
{
    private static readonly Vector4 Orange = new(1f, 0.55f, 0.1f, 1f);
    private static readonly Vector4 Blue = new(0.2f, 0.45f, 0.9f, 1f);
    private static readonly Vector4 Green = new(0.2f, 0.72f, 0.4f, 1f);

    public override string Title => "UI widgets";
    public override int Order => 50;
    public override SkyboxKind Sky => SkyboxKind.Night;
    public override (Vector3 Eye, Vector3 Target) View => (new Vector3(0, 2.5f, 9), new Vector3(0, 1.8f, 0));

    public override void Build(LabKit kit, SceneObject root, SceneObject ui)
    {
        var left = new Vector2(0, 0.5f);
        var centre = new Vector2(0.5f, 0.5f);
        var right = new Vector2(1, 0.5f);
        Column(ui, "Buttons", left, new Vector2(40, 0), out var buttons);
        LabKit.Button(buttons, "PLAY", new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(280, 64), Orange, 30);
        LabKit.Button(buttons, "GARAGE", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(280, 56), Blue);
        LabKit.Button(buttons, "WATCH VIDEO", new Vector2(0.5f, 0), new Vector2(0, 222), new Vector2(280, 56), Green);
        LabKit.Button(buttons, "LOCKED", new Vector2(0.5f, 0), new Vector2(0, 294), new Vector2(280, 56), Blue).Interactable = false;
        LabKit.Text(buttons, "Hover, press and hold them; the last one is not interactable.", new Vector2(0.5f, 0), new Vector2(0, 370), new Vector2(290, 60), 16,
            TextAnchor.UpperCenter).Color = new Vector4(0.75f, 0.8f, 0.9f, 1);

        Column(ui, "Text", centre, Vector2.Zero, out var text);
        int y = 62;
        foreach (int size in new[] { 16, 24, 36 })
        {
            LabKit.Text(text, $"Level {size / 4} \u2022 {size} pt", new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(300, size + 8), size, TextAnchor.MiddleCenter);
            y += size + 14;
        }
        LabKit.Text(text, "TOTAL 12 450 \u20AC", new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(300, 40), 30, TextAnchor.MiddleCenter, bold: true).Color = LabKit.Accent;
        LabKit.Text(text, "Wrapped text breaks at spaces to fit its box: Congratulations, you finished the city series ahead of time!",
            new Vector2(0.5f, 0), new Vector2(0, y + 56), new Vector2(290, 100), 18, TextAnchor.UpperLeft);
        var field = InputField(text, new Vector2(0, 360));
        field.CharacterLimit = 12;

        Column(ui, "Images", right, new Vector2(-40, 0), out var images);
        Bar(images, "Horizontal", new Vector2(0, 80), FillMethod.Horizontal, FillOrigin.Left, new Vector2(260, 22), Orange, 0);
        Bar(images, "Vertical", new Vector2(-110, 170), FillMethod.Vertical, FillOrigin.Bottom, new Vector2(40, 110), Green, 0.3f);
        var pie = Bar(images, "Radial", new Vector2(0, 170), FillMethod.Radial360, FillOrigin.Top, new Vector2(110, 110), Blue, 0.6f);
        pie.Sprite = new Sprite("Dial", TextureGenerators.Gradient(64, 64, new Color32(120, 200, 255), new Color32(30, 80, 200)));
        var avatar = LabKit.Box(images, "Avatar", new Vector2(0.5f, 0), new Vector2(110, 170), new Vector2(90, 110), Vector4.One);
        avatar.Sprite = new Sprite("Avatar", TextureGenerators.Checker(64, 32, 8, new Color32(255, 200, 60), new Color32(230, 90, 40)));
        avatar.PreserveAspect = true;
        Slider(images, new Vector2(0, 300));
        LabKit.Text(images, "Fills sweep; the slider drags; the picture keeps its aspect.", new Vector2(0.5f, 0), new Vector2(0, 360), new Vector2(290, 60), 16,
            TextAnchor.UpperCenter).Color = new Vector4(0.75f, 0.8f, 0.9f, 1);
    }

    private static void Column(SceneObject ui, string title, Vector2 anchor, Vector2 offset, out SceneObject column)
    {
        column = LabKit.Widget(ui, title, anchor, offset + new Vector2(0, 20), new Vector2(330, 460));
        var back = column.AddComponent<Image>();
        back.Color = LabKit.Panel;
        back.RaycastTarget = false;
        LabKit.Text(column, title.ToUpperInvariant(), new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(300, 36), 22, TextAnchor.MiddleCenter, bold: true).Color = LabKit.Accent;
    }

    private static Image Bar(SceneObject parent, string name, Vector2 position, FillMethod method, FillOrigin origin, Vector2 size, Vector4 color, float offset)
    {
        LabKit.Box(parent, name + " track", new Vector2(0.5f, 0), position, size, new Vector4(1, 1, 1, 0.12f));
        var bar = LabKit.Box(parent, name, new Vector2(0.5f, 0), position, size, color);
        bar.FillMethod = method;
        bar.FillOrigin = origin;
        var sweep = bar.SceneObject.AddComponent<FillSweep>();
        sweep.Offset = offset;
        return bar;
    }

    private static void Slider(SceneObject parent, Vector2 position)
    {
        var obj = LabKit.Widget(parent, "Volume", new Vector2(0.5f, 0), position, new Vector2(260, 20));
        var track = LabKit.Box(obj, "Background", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector4(1, 1, 1, 0.18f));
        track.SceneObject.GetComponent<UIRect>()!.Stretch();
        track.RaycastTarget = true;
        var fill = LabKit.Box(obj, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, LabKit.Accent);
        fill.SceneObject.GetComponent<UIRect>()!.Stretch();
        var handle = LabKit.Box(obj, "Handle", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(34, 34), LabKit.Ink);
        var slider = obj.AddComponent<Slider>();
        slider.FillRect = fill.SceneObject.GetComponent<UIRect>();
        slider.HandleRect = handle.SceneObject.GetComponent<UIRect>();
        slider.TargetGraphic = handle;
        slider.Value = 0.65f;
    }

    private static InputField InputField(SceneObject parent, Vector2 position)
    {
        var obj = LabKit.Widget(parent, "Name field", new Vector2(0.5f, 0), position, new Vector2(280, 52));
        obj.AddComponent<Image>().Color = new Vector4(0.16f, 0.19f, 0.27f, 1);
        var field = obj.AddComponent<InputField>();
        var textLabel = LabKit.Text(obj, "", Vector2.Zero, Vector2.Zero, Vector2.Zero, 22);
        Inset(textLabel);
        var placeholder = LabKit.Text(obj, "Your name (12 letters)", Vector2.Zero, Vector2.Zero, Vector2.Zero, 20);
        placeholder.Color = new Vector4(0.6f, 0.64f, 0.72f, 1);
        Inset(placeholder);
        field.TextComponent = textLabel;
        field.Placeholder = placeholder;
        return field;
    }

    private static void Inset(Label label)
    {
        var rect = label.SceneObject.GetComponent<UIRect>()!;
        rect.Stretch();
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(-28, 0);
    }
}
