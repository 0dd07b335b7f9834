/*
 * Adds RaceRecords to the race and gives it the labels it writes: the running clock and split on a
 * canvas of their own, and the results on the win panel. BuildRecords needs the win card from
 * BuildPanels, and must itself run before BuildReplays and BuildFeel, which fetch the component
 * from the race.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.race;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

// The race's records: the clock and the split on the HUD, the time, best time, medal and
// "New record" on the win panel.
public sealed partial class FinalSceneBuilder
{
    private static void BuildRecords(Scene scene, GamePlayManager race)
    {
        var records = race.SceneObject.AddComponent<RaceRecords>();
        records.race = race;

        var hud = Canvas(scene, "Race Clock", sortOrder: 1);
        records.clockLabel = Readout(hud, "Clock", "0:00.0", Top, new Vector2(0f, 20f), new Vector2(200f, 60f), 34, Ink);
        records.splitLabel = Readout(hud, "Split", "", Top, new Vector2(0f, 88f), new Vector2(200f, 48f), 32, Haze);

        var card = race.LevelCompletePanel.FindChild("Card")!;
        // Two columns centred on -150 and 150, each 290 wide, leave 10 between them; the lower row
        // ends at 228 + 36 = 264, just above the buttons at 266.
        records.winTime = Text(card, "Time", "", Top, new Vector2(-150f, 188f), new Vector2(290f, 40f), 30, White, bold: true);
        records.winBest = Text(card, "Best", "", Top, new Vector2(150f, 188f), new Vector2(290f, 40f), 30, Soft, bold: true);
        records.winMedal = Text(card, "Medal", "", Top, new Vector2(-150f, 228f), new Vector2(290f, 36f), 28, Gold, bold: true);
        records.winRecord = Text(card, "New Record", "New record", Top, new Vector2(150f, 228f), new Vector2(290f, 36f), 28, Orange, bold: true);
        // A child of the panel, not the card: it spans 185 to 215 below the centre, and the card
        // ends at 180.
        records.winNoGhost = Text(race.LevelCompletePanel, "No Ghost", "Over 10 minutes: too long to keep its ghost", Center, new Vector2(0f, 200f), new Vector2(680f, 30f), 22, Soft);
        records.winNoGhost.SceneObject.SetActive(false);
    }
}
