/*
 * Builds the overlays that cover the race when it ends, pauses or offers another car, all on one
 * canvas above the HUD. EndPanel makes the common veil and card; EndButtons adds the win and fail
 * buttons, while the pause panel gets its own set. Panels are stored on the race and start hidden,
 * to be shown when needed. Later build steps find "Card" and "Body" by name and add their own
 * labels, so BuildPanels must run before them and those names must stay.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game.race;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

// The win, fail and pause panels, the career-unlocked popup and the car panel.
public sealed partial class FinalSceneBuilder
{
    private static void BuildPanels(Scene scene, GamePlayManager race)
    {
        var canvas = Canvas(scene, "Panels", 2);

        var win = EndPanel(canvas, "Level Complete Panel", "LEVEL COMPLETE!", Gold, "Coins added to your balance.");
        EndButtons(win, race, primary: "NEXT");
        race.LevelCompletePanel = win;

        var fail = EndPanel(canvas, "Level Fail Panel", "LEVEL FAILED", Red, GamePlayManager.CrashText);
        EndButtons(fail, race, primary: "RESTART");
        race.levelFailPanel = fail;
        // The crash text is only the starting reason; the label is kept so the race can put
        // another in its place.
        race.failReason = fail.FindChild("Card/Body")!.GetComponent<Label>()!;

        var pause = EndPanel(canvas, "Pause Panel", "PAUSED", White, "The race is waiting for you.");
        // Fits between the body, which ends at 140 + 60 = 200, and the buttons, which start at 360
        // - 30 - 64 = 266.
        race.pauseKeys = Text(pause.FindChild("Card")!, "Keys", "Esc or P: resume   Delete: restart   R: respawn", Top, new Vector2(0f, 200f), new Vector2(620f, 40f), 22, Gold);
        var card = pause.FindChild("Card")!;
        // Not made by EndButtons, because a paused race needs RESUME where the others have NEXT or
        // SKIP, and takes no Enter shortcut.
        Button(card, "Main Menu", "MAIN MENU", Bottom, new Vector2(-200f, -30f), new Vector2(180f, 64f), Slate, race.mainMenu, 22);
        Button(card, "Restart", "RESTART", Bottom, new Vector2(0f, -30f), new Vector2(180f, 64f), Blue, race.Restart, 22);
        Button(card, "Resume", "RESUME", Bottom, new Vector2(200f, -30f), new Vector2(180f, 64f), Green, race.Resume, 22);
        race.levelPausePanel = pause;

        var popup = Box(canvas, "Career Unlocked", Top, new Vector2(0f, 150f), new Vector2(560f, 120f), Unlocked).SceneObject;
        Text(popup, "Title", "CAREER UNLOCKED!", Top, new Vector2(0f, 14f), new Vector2(520f, 50f), 36, Gold, bold: true);
        Text(popup, "Body", "Career mode is now open in the main menu.", Bottom, new Vector2(0f, -14f), new Vector2(520f, 40f), 24);
        popup.SetActive(false);
        race.c_mode_unlock_pop = popup;

        race.gameplayCarsPanel = CarPanel(canvas, race);
    }

    /// <summary>A key (and a second one) that presses <paramref name="button"/> while it can be clicked.</summary>
    private static void Shortcut(Button button, Key key, Key alternate)
    {
        // Sets fixed keys and leaves the binding unset; the other overload does the reverse, for
        // keys that belong to a named binding.
        var shortcut = button.SceneObject.AddComponent<menu.KeyShortcut>();
        shortcut.key = key;
        shortcut.alternate = alternate;
        shortcut.button = button;
    }

    /// <summary>The keys of the player's <paramref name="binding"/> press <paramref name="button"/> while it can be clicked.</summary>
    private static void Shortcut(Button button, string binding)
    {
        var shortcut = button.SceneObject.AddComponent<menu.KeyShortcut>();
        // Stores the binding's name, not its keys, so finding the keys is left to KeyShortcut.
        shortcut.binding = binding;
        shortcut.button = button;
    }

    // A dimmed screen with a card: title, a line of text, and room for buttons along the bottom.
    private static SceneObject EndPanel(SceneObject canvas, string name, string title, Vector4 titleColor, string body)
    {
        var panel = Panel(canvas, name, Veil);
        var card = Box(panel, "Card", Center, Vector2.Zero, new Vector2(680f, 360f), Ink).SceneObject;
        Text(card, "Title", title, Top, new Vector2(0f, 40f), new Vector2(640f, 80f), 56, titleColor, bold: true);
        Text(card, "Body", body, Top, new Vector2(0f, 140f), new Vector2(600f, 60f), 28);
        // Hidden only once it is filled; later steps still look up its children and add more while
        // it is inactive.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Only "NEXT" is tested for; any other value gives the fail layout. The main choice is green
    /// and on the right: with "NEXT", NEXT is at x 200 and RESTART is blue in the middle. With
    /// "RESTART" the two swap places and colours, and the middle button reads SKIP but still calls
    /// race.Next.
    /// </summary>
    private static void EndButtons(SceneObject panel, GamePlayManager race, string primary)
    {
        var card = panel.FindChild("Card")!;
        Button(card, "Main Menu", "MAIN MENU", Bottom, new Vector2(-200f, -30f), new Vector2(180f, 64f), Slate, race.mainMenu, 22);
        bool nextFirst = primary == "NEXT";
        Button(card, "Restart", "RESTART", Bottom, new Vector2(nextFirst ? 0f : 200f, -30f), new Vector2(180f, 64f), nextFirst ? Blue : Green, race.Restart, 22);
        var next = Button(card, "Next", nextFirst ? "NEXT" : "SKIP", Bottom, new Vector2(nextFirst ? 200f : 0f, -30f), new Vector2(180f, 64f), nextFirst ? Green : Blue, race.Next, 22);
        Shortcut(next, Key.Enter, Key.KeypadEnter);
    }

    private static SceneObject CarPanel(SceneObject canvas, GamePlayManager race)
    {
        var panel = Panel(canvas, "Cars Panel", Veil);
        var card = Box(panel, "Card", Center, Vector2.Zero, new Vector2(960f, 510f), Ink).SceneObject;
        Text(card, "Title", "TRY A CAR FOR THIS RACE", Top, new Vector2(0f, 24f), new Vector2(800f, 56f), 40, Gold, bold: true);
        // carPanelCars is read at the same index, so it needs an entry for each button number.
        for (int i = 0; i < GamePlayManager.CarPanelButtons.Length; i++)
        {
            int column = i % 3, row = i / 3;
            // For i = 4, column 1 and row 1 give x = 335 and y = 300. Three columns end at 25 +
            // 620 + 290 = 935 of the card's 960, and two rows at 96 + 204 + 186 = 486 of 510, so a
            // seventh tile would fall off the card.
            CarTile(card, race, GamePlayManager.CarPanelButtons[i], race.carPanelCars[i], new Vector2(25f + column * 310f, 96f + row * 204f));
        }
        var close = Button(card, "Close Cars", "✕", TopRight, new Vector2(-16f, 16f), new Vector2(56f, 56f), Red, null, 30);
        close.OnClick.AddListener(race.unlockCarGamePlay, 21);
        panel.SetActive(false);
        return panel;
    }

    // A car as the garage shows it, its name below and a stripe of its paint along the bottom.
    private static void CarTile(SceneObject card, GamePlayManager race, int button, int car, Vector2 at)
    {
        var model = Content.Cars.Player(car);
        var tile = Button(card, "Car Pick " + button, "", TopLeft, at, new Vector2(290f, 186f), Frame, null);
        tile.OnClick.AddListener(race.unlockCarGamePlay, button);
        Picture(tile.SceneObject, "Picture", Top, new Vector2(0f, 4f), new Vector2(256f, 144f), White, Content.Pictures.Car(car));
        Text(tile.SceneObject, "Name", model.Name.ToUpperInvariant(), Bottom, new Vector2(0f, -10f), new Vector2(270f, 30f), 24, White, bold: true);
        Picture(tile.SceneObject, "Paint", Bottom, Vector2.Zero, new Vector2(290f, 6f), ToVector(model.Paint.Color));
    }

    /// <summary>
    /// Darkens each channel to 0.8 of its value, so 0.5 becomes 0.4, and makes the stripe fully
    /// opaque.
    /// </summary>
    private static Vector4 ToVector(Skyway.Engine.Rendering.Color c) => new(c.R * 0.8f, c.G * 0.8f, c.B * 0.8f, 1f);
}
