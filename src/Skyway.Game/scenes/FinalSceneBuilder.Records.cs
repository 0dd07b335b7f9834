using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.race;
using static Skyway.Game.scenes.UiKit;

namespace Skyway.Game.scenes;

// The race's records: the clock and the split on the HUD, the time, best time, medal and
// "New record" on the win panel.
public sealed partial class FinalSceneBuilder
{
    private static void BuildRecords(Scene scene, GamePlayManager race)
    {
        var records = race.SceneObject.AddComponent<RaceRecords>();
        records.race = race;

        var hud = scene.CreateObject("Race Clock");
        hud.AddComponent<Canvas>().SortOrder = 1;
        // Each backing sits on its label's own object, so hiding the label hides both.
        records.clockLabel = Readout(hud, "Clock", new Vector2(0f, 20f), new Vector2(200f, 60f), PanelColor, 34);
        records.splitLabel = Readout(hud, "Split", new Vector2(0f, 88f), new Vector2(200f, 48f), BarColor, 32);

        var card = race.LevelCompletePanel.FindChild("Card")!;
        records.winTime = Text(card, "Time", "", Top, new Vector2(-150f, 188f), new Vector2(290f, 40f), 30, White, bold: true);
        records.winBest = Text(card, "Best", "", Top, new Vector2(150f, 188f), new Vector2(290f, 40f), 30, Soft, bold: true);
        records.winMedal = Text(card, "Medal", "", Top, new Vector2(-150f, 228f), new Vector2(290f, 36f), 28, Gold, bold: true);
        records.winRecord = Text(card, "New Record", "New record", Top, new Vector2(150f, 228f), new Vector2(290f, 36f), 28, Orange, bold: true);
    }

    private static Label Readout(SceneObject hud, string name, Vector2 position, Vector2 size, Vector4 backing, int fontSize)
    {
        var node = Node(hud, name, Top, position, size);
        var image = node.AddComponent<Image>();
        (image.Color, image.RaycastTarget) = (backing, false);
        var label = node.AddComponent<Label>();
        (label.FontSize, label.Bold, label.RaycastTarget) = (fontSize, true, false);
        return label;
    }
}
