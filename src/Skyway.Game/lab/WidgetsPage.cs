/*
 * Shows the game's widgets in three panels: buttons on the left, text and an input field in the
 * centre, images and a slider on the right. Build gets each panel from Column and parents the
 * widgets to it, so their positions count from the panel and move with it. The private helpers
 * wrap the shared widget kit and add what the showcase needs; the moving fills are driven by a
 * FillSweep on each bar, so the page needs no Tick of its own.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;
using Image = Skyway.Engine.UI.Image;

namespace Skyway.Game.lab;

/// <summary>Every UI widget: buttons in each state, text styles, images and fills, a slider and an input field.</summary>
public sealed class WidgetsPage : LabPage
{
    public override string Title => "UI widgets";
    public override int Order => 50;
    public override SkyboxKind Sky => SkyboxKind.Night;
    public override (Vector3 Eye, Vector3 Target) View => (new Vector3(0, 2.5f, 9), new Vector3(0, 1.8f, 0));

    public override void Build(LabKit kit, SceneObject root, SceneObject ui)
    {
        Column(ui, "Buttons", Left, new Vector2(40, 0), out var buttons);
        // Each y is the previous button's y plus its height plus a gap of 16, as in 70 + 64 + 16 =
        // 150, so a changed height shifts those below it.
        Button(buttons, "PLAY", "PLAY", Top, new Vector2(0, 70), new Vector2(280, 64), Orange, null, 30);
        Button(buttons, "GARAGE", "GARAGE", Top, new Vector2(0, 150), new Vector2(280, 56), Blue, null, 24);
        Button(buttons, "WATCH VIDEO", "WATCH VIDEO", Top, new Vector2(0, 222), new Vector2(280, 56), Green, null, 24);
        Button(buttons, "LOCKED", "LOCKED", Top, new Vector2(0, 294), new Vector2(280, 56), Blue, null, 24).Interactable = false;
        Text(buttons, "Buttons note", "Hover, press and hold them; the last one is not interactable.", Top, new Vector2(0, 370), new Vector2(290, 60), 16, align: TextAnchor.UpperCenter).Color = Hint;

        Column(ui, "Text", Center, Vector2.Zero, out var text);
        // Running y of the next line. Each sample is size + 8 high and advances y by size + 14, a
        // gap of 6: the samples land at 62, 92 and 130, and the total at 180.
        int y = 62;
        foreach (int size in new[] { 16, 24, 36 })
        {
            Text(text, $"{size} pt", $"Level {size / 4} \u2022 {size} pt", Top, new Vector2(0, y), new Vector2(300, size + 8), size);
            y += size + 14;
        }
        Text(text, "TOTAL 12 450 \u20AC", "TOTAL 12 450 \u20AC", Top, new Vector2(0, y), new Vector2(300, 40), 30, bold: true).Color = Orange;
        Text(text, "Wrapped text", "Wrapped text breaks at spaces to fit its box: Congratulations, you finished the city series ahead of time!", Top, new Vector2(0, y + 56), new Vector2(290, 100), 18, align: TextAnchor.UpperLeft);
        var field = InputField(text, new Vector2(0, 360));
        // The placeholder text made in InputField also names 12 letters, so the two must change
        // together.
        field.CharacterLimit = 12;

        Column(ui, "Images", Right, new Vector2(-40, 0), out var images);
        // The last argument shifts each sweep by a part of its period, so the three never move in
        // step. At time 0 they stand at phases 0, 0.3 and 0.6, which FillSweep turns into fills of
        // 0, 0.6 and 0.8.
        Bar(images, "Horizontal", new Vector2(0, 80), FillMethod.Horizontal, FillOrigin.Left, new Vector2(260, 22), Orange, 0);
        Bar(images, "Vertical", new Vector2(-110, 170), FillMethod.Vertical, FillOrigin.Bottom, new Vector2(40, 110), Green, 0.3f);
        var pie = Bar(images, "Radial", new Vector2(0, 170), FillMethod.Radial360, FillOrigin.Top, new Vector2(110, 110), Blue, 0.6f);
        pie.Sprite = new Sprite("Dial", TextureGenerators.Gradient(64, 64, new Color32(120, 200, 255), new Color32(30, 80, 200)));
        var avatar = Picture(images, "Avatar", Top, new Vector2(110, 170), new Vector2(90, 110), White);
        // A 64 by 32 picture in a 90 by 110 box would be stretched without PreserveAspect, which
        // makes the setting's effect visible.
        avatar.Sprite = new Sprite("Avatar", TextureGenerators.Checker(64, 32, 8, new Color32(255, 200, 60), new Color32(230, 90, 40)));
        avatar.PreserveAspect = true;
        Slider(images, new Vector2(0, 300));
        Text(images, "Images note", "Fills sweep; the slider drags; the picture keeps its aspect.", Top, new Vector2(0, 360), new Vector2(290, 60), 16, align: TextAnchor.UpperCenter).Color = Hint;
    }

    /// <summary>
    /// The title serves as the panel's object name and, in capitals, as its heading. The heading
    /// takes y 14 to 50, so content has to start below that.
    /// </summary>
    private static void Column(SceneObject ui, string title, Vector2 anchor, Vector2 offset, out SceneObject column)
    {
        column = Picture(ui, title, anchor, offset + new Vector2(0, 20), new Vector2(330, 460), Ink).SceneObject;
        Text(column, title.ToUpperInvariant(), title.ToUpperInvariant(), Top, new Vector2(0, 14), new Vector2(300, 36), 22, bold: true).Color = Orange;
    }

    private static Image Bar(SceneObject parent, string name, Vector2 position, FillMethod method, FillOrigin origin, Vector2 size, Vector4 color, float offset)
    {
        // The track is a separate image of the same place and size that is not swept, so the full
        // extent stays visible while the bar empties.
        Picture(parent, name + " track", Top, position, size, FaintTrack);
        var bar = Picture(parent, name, Top, position, size, color);
        bar.FillMethod = method;
        bar.FillOrigin = origin;
        // FillSweep looks for the Image on its own object, so it has to be added to the bar's
        // object and not to the parent.
        var sweep = bar.SceneObject.AddComponent<FillSweep>();
        sweep.Offset = offset;
        return bar;
    }

    /// <summary>
    /// The kit's method is named through its class because a plain Slider would mean this method.
    /// The parameter cannot be called ui, or ui.UiKit would be looked up on it.
    /// </summary>
    private static void Slider(SceneObject parent, Vector2 position) =>
        ui.UiKit.Slider(parent, "Volume", Top, position, new Vector2(260, 20), Orange).Value = 0.65f;

    private static InputField InputField(SceneObject parent, Vector2 position)
    {
        var field = Field(parent, "Name field", Top, position, new Vector2(280, 52), DarkField);
        var obj = field.SceneObject;
        // Starts empty to hold what the player types. Both labels are given zero sizes because
        // Inset sizes them from the field.
        var textLabel = Text(obj, "", "", Vector2.Zero, Vector2.Zero, Vector2.Zero, 22, align: TextAnchor.MiddleLeft);
        Inset(textLabel);
        var placeholder = Text(obj, "Your name (12 letters)", "Your name (12 letters)", Vector2.Zero, Vector2.Zero, Vector2.Zero, 20, align: TextAnchor.MiddleLeft);
        placeholder.Color = DarkFieldPlaceholder;
        Inset(placeholder);
        field.TextComponent = textLabel;
        field.Placeholder = placeholder;
        return field;
    }

    /// <summary>
    /// Fits a label to its parent with a side margin. The label's object must have a UIRect, or
    /// this throws.
    /// </summary>
    private static void Inset(Label label)
    {
        var rect = label.SceneObject.GetComponent<UIRect>()!;
        rect.Stretch();
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // On a stretched rect this is added to the parent's size: the 280 wide field leaves 252
        // for the text, and the centred pivot splits the 28 into 14 a side.
        rect.SizeDelta = new Vector2(-28, 0);
    }
}
