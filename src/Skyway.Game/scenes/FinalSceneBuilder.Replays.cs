/*
 * Adds the recording of a race, the ghosts raced against and the buttons that use the recording.
 * BuildReplays fetches the RaceRecords that BuildRecords added, and shares it between
 * ReplayCapture and RaceGhosts. ReplayButtons takes the capture and serves both end panels, so
 * those must exist first.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.race;
using Skyway.Game.replay;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

// The race's replay: its recording, the chosen ghosts with their splits on the HUD, and REPLAY and
// RACE GHOST below the win and fail panels' cards.
public sealed partial class FinalSceneBuilder
{
    private static void BuildReplays(Scene scene, GamePlayManager race)
    {
        var records = race.GetComponent<RaceRecords>()!;
        var capture = race.SceneObject.AddComponent<ReplayCapture>();
        capture.race = race;
        capture.records = records;

        var ghosts = race.SceneObject.AddComponent<RaceGhosts>();
        ghosts.records = records;
        var hud = Canvas(scene, "Ghost Splits", sortOrder: 1);
        ghosts.splitLabels = new Label[Skyway.Game.replay.ReplayShelf.MaxGhosts];
        // One label for each ghost allowed, 40 apart and 36 high: the first at 150, the second at
        // 190.
        for (int g = 0; g < ghosts.splitLabels.Length; g++)
            ghosts.splitLabels[g] = Readout(hud, "Ghost Split " + (g + 1), "", TopRight, new Vector2(-20f, 150f + g * 40f), new Vector2(300f, 36f), 20, Haze);

        var buttons = race.SceneObject.AddComponent<ReplayButtons>();
        buttons.capture = capture;
        // Runs only when called, so scene.Host is read at that moment, not during the build.
        buttons.raceGhost = replay => flow.GhostRace.Start(scene.Host, replay);
        foreach (var panel in new[] { race.LevelCompletePanel, race.levelFailPanel })
        {
            Button(panel, "Replay", "REPLAY", Center, new Vector2(-120f, 250f), new Vector2(220f, 56f), CardLight, buttons.Watch, 22);
            Button(panel, "Race Ghost", "RACE GHOST", Center, new Vector2(120f, 250f), new Vector2(220f, 56f), CardLight, buttons.RaceGhost, 22);
        }
        // One note serves both panels, so it has its own canvas, above theirs at 2. It starts at
        // 285, below the buttons' end at 278.
        buttons.note = Text(Canvas(scene, "Replay Note", sortOrder: 3), "Replay Note", "", Center, new Vector2(0f, 300f), new Vector2(680f, 30f), 20, Soft);
        buttons.note.SceneObject.SetActive(false);
    }
}
