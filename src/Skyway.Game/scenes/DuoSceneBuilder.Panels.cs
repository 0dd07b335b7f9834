/*
 * Builds the pause and end overlays of the two-player race on one canvas and ties them to the
 * DuoRace component. BuildPanels fills each card, hands race the panel and the labels whose text
 * is still blank, and leaves both overlays inactive. EndButtons adds the same rematch, course and
 * menu row to either card. Presses go straight to methods of race, so race must exist before this
 * runs.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.duo;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

// The pause panel either player opens, and the end panel with both times and the winner.
public sealed partial class DuoSceneBuilder
{
    private static void BuildPanels(Scene scene, DuoRace race)
    {
        var canvas = Canvas(scene, "Panels", 2);

        var pause = Panel(canvas, "Pause Panel", Veil);
        var pauseCard = Box(pause, "Card", Center, Vector2.Zero, new Vector2(840f, 330f), Ink).SceneObject;
        Text(pauseCard, "Title", "PAUSED", Top, new Vector2(0f, 36f), new Vector2(700f, 70f), 52, White, bold: true);
        Text(pauseCard, "Keys", "Esc, P or a pad's Start: resume", Top, new Vector2(0f, 120f), new Vector2(700f, 40f), 24, Gold);
        Button(pauseCard, "Resume", "RESUME", Bottom, new Vector2(-305f, -30f), new Vector2(170f, 64f), Green, race.Resume, 22);
        EndButtons(pauseCard, race, shift: 95f);
        // Nothing in this builder shows the panel again, so race gets the reference to do it.
        pause.SetActive(false);
        race.pausePanel = pause;

        var end = Panel(canvas, "End Panel", Veil);
        var card = Box(end, "Card", Center, Vector2.Zero, new Vector2(760f, 400f), Ink).SceneObject;
        race.endTitle = Text(card, "Title", "", Top, new Vector2(0f, 34f), new Vector2(720f, 76f), 54, Gold, bold: true);
        race.endCourse = Text(card, "Course", "", Top, new Vector2(0f, 112f), new Vector2(700f, 34f), 24, Soft);
        race.endLines = new Label[2];
        for (int i = 0; i < 2; i++)
            race.endLines[i] = Text(card, $"Player {i + 1} Time", "", Top, new Vector2(0f, 160f + i * 52f), new Vector2(700f, 48f), 32, PlayerColors[i], bold: true);
        EndButtons(card, race, shift: 0f);
        end.SetActive(false);
        race.endPanel = end;
    }

    private static void EndButtons(SceneObject card, DuoRace race, float shift)
    {
        // Offsets count from the card's middle. With shift 0 the row spans -290 to 290; with 95 it
        // spans -195 to 385, which leaves 25 clear of RESUME, whose right edge is at -220.
        Button(card, "Rematch", "REMATCH", Bottom, new Vector2(-200f + shift, -30f), new Vector2(180f, 64f), Blue, race.Rematch, 22);
        Button(card, "Change Course", "CHANGE COURSE", Bottom, new Vector2(shift, -30f), new Vector2(200f, 64f), Slate, race.ChangeCourse, 20);
        Button(card, "Menu", "MENU", Bottom, new Vector2(200f + shift, -30f), new Vector2(180f, 64f), Slate, race.Menu, 22);
    }
}
