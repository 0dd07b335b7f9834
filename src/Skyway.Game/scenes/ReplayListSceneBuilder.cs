/*
 * Builds the replay list screen over the menu backdrop and wires it to a ReplayList component,
 * which does the work at run time. The builder makes a fixed set of rows once and stores their
 * widgets in the component's arrays; the buttons call back into the component with their row
 * number. Labels start empty, so the component has to fill them.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game.flow;
using Skyway.Game.replay;
using Skyway.Game.state;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

/// <summary>The menu's REPLAYS list, "Replays": a page of replays with WATCH, GHOST and DELETE on
/// each row, the pages, RACE GHOSTS once some are chosen, and BACK to the menu.</summary>
public sealed class ReplayListSceneBuilder : ISceneBuilder
{
    public string Name => SceneNames.Replays;

    public void Build(Scene scene)
    {
        MenuBackdrop.Build(scene);
        var canvas = Canvas(scene, "Replays Canvas");
        var panel = Panel(canvas, "Replays Panel", Veil);
        var list = scene.CreateObject("Replay List").AddComponent<ReplayList>();
        // The list only hands over a replay; this delegate supplies the host that starting the
        // race needs.
        list.raceGhosts = replay => GhostRace.Start(scene.Host, replay);
        Title(panel, "REPLAYS", 70f);
        var back = Back(panel, () => scene.Host.LoadScene(SceneNames.MainMenuScene));
        var shortcut = back.SceneObject.AddComponent<menu.KeyShortcut>();
        shortcut.key = Key.Escape;
        // Both key fields hold Escape, so the second one brings in no other key.
        shortcut.alternate = Key.Escape;
        shortcut.button = back;

        // The four arrays run in parallel: one row number finds the line, its text and its two
        // stored buttons.
        list.lines = new Label[ReplayList.Rows];
        list.rowObjects = new SceneObject[ReplayList.Rows];
        list.watchButtons = new SceneObject[ReplayList.Rows];
        list.ghostButtons = new SceneObject[ReplayList.Rows];
        for (int row = 0; row < ReplayList.Rows; row++)
        {
            // Rows are 58 tall on a step of 64, so row 0 starts at 146 and row 1 at 210, with a
            // gap of 6.
            var line = Box(panel, "Row " + (row + 1), Top, new Vector2(0, 146 + row * 64), new Vector2(1180, 58), Card).SceneObject;
            list.rowObjects[row] = line;
            list.lines[row] = Text(line, "Text", "", Left, new Vector2(16, 0), new Vector2(760, 50), 20, White, bold: true, TextAnchor.MiddleLeft);
            // The handlers get the row on the screen, not a place in the whole list, so the
            // component must allow for the current page. WATCH and GHOST are stored apart from the
            // row and can be changed alone; DELETE is not.
            list.watchButtons[row] = Button(line, "Watch", "WATCH", Right, new Vector2(-270, 0), new Vector2(120, 46), Green, list.Watch, row, 18).SceneObject;
            list.ghostButtons[row] = Button(line, "Ghost", "GHOST", Right, new Vector2(-140, 0), new Vector2(120, 46), Blue, list.Ghost, row, 18).SceneObject;
            Button(line, "Delete", "DELETE", Right, new Vector2(-10, 0), new Vector2(120, 46), Red, list.Delete, row, 18);
        }
        Button(panel, "Previous", "◀", Bottom, new Vector2(-120, -40), new Vector2(70, 52), CardLight, list.PreviousPage, 22);
        list.pageLabel = Text(panel, "Page", "", Bottom, new Vector2(0, -40), new Vector2(160, 52), 20, Soft);
        Button(panel, "Next Page", "▶", Bottom, new Vector2(120, -40), new Vector2(70, 52), CardLight, list.NextPage, 22);
        list.ghostsLabel = Text(panel, "Ghosts", "", BottomRight, new Vector2(-250, -110), new Vector2(420, 36), 18, Soft, align: TextAnchor.MiddleRight);
        list.raceButton = Button(panel, "Race Ghosts", "RACE GHOSTS", BottomRight, new Vector2(-30, -30), new Vector2(220, 60), Orange, list.RaceGhosts, 22).SceneObject;
        list.note = Text(panel, "Note", "", Bottom, new Vector2(0, -100), new Vector2(700, 30), 18, Gold);
    }
}
