/*
 * Builds the menu's settings panel once, hidden, as part of the builder's pass over the menu
 * screens, so the shared _menu and _canvas must already be set. SettingsPages makes the card, the
 * tabs and one empty page per tab, then hands each page to a method that fills it. Those methods
 * store the widgets whose look or text can change in the fields of a SettingsPanel component and
 * bind the controls to its handlers; only the sound and music switches and the close button go to
 * MainMenu. Choice and Switch both lay out their buttons through Row.
 */
using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.content;
using Skyway.Game.menu;
using Skyway.Game.state;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

// The settings panel: a tab per page; the sound and music switches lead the audio page.
public sealed partial class MainMenuSceneBuilder
{
    /// <summary>
    /// The position in this array is the page index: it places the tab, is passed to ShowPage and
    /// selects the page that each builder call below fills. Reorder the names and those calls
    /// together. Five tabs fill the card, the last running from 930 to 1130 of 1180, so a sixth
    /// would not fit at this spacing.
    /// </summary>
    private static readonly string[] PageNames = ["AUDIO", "DISPLAY", "GAME", "KEYS", "CONTROLS"];

    private void SettingsPages()
    {
        // The panel starts inactive, and MainMenu keeps the reference so that it can be shown
        // later.
        var panel = _menu.settingsPanel = Panel(_canvas, "SettingsPanel", Shade, active: false);
        var card = CardAt(panel, "Card", Center, Vector2.Zero, new Vector2(1180, 680));
        Title(card, "SETTINGS", 24);
        // The component comes before any widget, because the tabs and pages bind their handlers to
        // this instance.
        var pages = panel.AddComponent<SettingsPanel>();
        // The tick has a source of its own with PlayOnAwake off, so it stays silent until
        // something plays it, and its volume is apart from that of the button click.
        var tick = panel.CreateChild("Slider Tick").AddComponent<AudioSource>();
        tick.Clip = ContentLibrary.Shared.Sounds.Tick;
        tick.PlayOnAwake = false;
        tick.Volume = 0.5f;
        pages.sliderTick = tick;

        pages.tabGlows = new SceneObject[PageNames.Length];
        pages.pages = new SceneObject[PageNames.Length];
        for (int i = 0; i < PageNames.Length; i++)
        {
            // Tabs are 200 wide on a step of 220, so tab 2 starts at 490. Its glow starts 4
            // earlier and is 8 larger both ways, which leaves an even gold rim of 4 around the
            // button.
            var x = 50 + i * 220;
            pages.tabGlows[i] = Box(card, PageNames[i] + "TabGlow", TopLeft, new Vector2(x - 4, 96), new Vector2(208, 60), Gold).SceneObject;
            Button(card, PageNames[i] + "Tab", PageNames[i], TopLeft, new Vector2(x, 100), new Vector2(200, 52), CardLight, pages.ShowPage, i, 22);
            // The pages share one rectangle, so they would cover each other if more than one were
            // active.
            pages.pages[i] = Rect(card, PageNames[i] + "Page", TopLeft, new Vector2(0, 180), new Vector2(1180, 400));
        }
        AudioPage(pages.pages[0], pages);
        DisplayPage(pages.pages[1], pages);
        GamePage(pages.pages[2], pages);
        KeysPage(pages.pages[3], pages);
        ControlsPage(pages.pages[4], pages);

        Button(card, "CloseSettings", "CLOSE", Bottom, new Vector2(0, -20), new Vector2(240, 60), Grey, _menu.closeSettingPanel);
    }

    /// <summary>
    /// Not static like the other page methods, since the two switches call MainMenu and leave their
    /// glows there. The three sliders report to SettingsPanel.
    /// </summary>
    private void AudioPage(SceneObject page, SettingsPanel pages)
    {
        _menu.soundsGlow = Switch(page, "Sound", "SOUND", 0, _menu.SoundOn, _menu.SoundOff);
        _menu.musicglow = Switch(page, "Music", "MUSIC", 90, _menu.MusicOn, _menu.MusicOff);
        (pages.master, pages.masterValue) = Level(page, "MasterVolume", "MASTER VOLUME", 200, pages.SetMaster);
        (pages.music, pages.musicValue) = Level(page, "MusicVolume", "MUSIC VOLUME", 260, pages.SetMusic);
        (pages.effects, pages.effectsValue) = Level(page, "EffectsVolume", "EFFECTS VOLUME", 320, pages.SetEffects);
    }

    /// <summary>
    /// Choice passes the index of the pressed button to the handler, so FullScreen and VSync get 0
    /// for ON and 1 for OFF, while Quality gets 0 to 2 in the order listed.
    /// </summary>
    private static void DisplayPage(SceneObject page, SettingsPanel pages)
    {
        pages.fullScreenGlow = Choice(page, "FullScreen", "FULL SCREEN", 0, ["ON", "OFF"], pages.FullScreen);
        RowCaption(page, "WindowSize", "WINDOW SIZE", 90);
        // The size is stepped, not picked from a row: the arrows pass -1 and 1 to the same
        // handler, and the label between them starts empty for SettingsPanel to fill.
        Button(page, "SmallerWindow", "<", TopLeft, new Vector2(330, 90), new Vector2(70, 70), CardLight, pages.WindowSize, -1, 32);
        pages.windowSize = Text(page, "WindowSizeValue", "", TopLeft, new Vector2(410, 90), new Vector2(220, 70), 30, White, bold: true);
        Button(page, "LargerWindow", ">", TopLeft, new Vector2(640, 90), new Vector2(70, 70), CardLight, pages.WindowSize, 1, 32);
        pages.vsyncGlow = Choice(page, "VSync", "VSYNC", 180, ["ON", "OFF"], pages.VSync);
        pages.qualityGlow = Choice(page, "Quality", "QUALITY", 270, ["AUTO", "HIGH", "LOW"], pages.Quality);
        Text(page, "QualityNote", "Low: no edge smoothing, shadows or particles, and a shorter view.", TopLeft, new Vector2(50, 350),
            new Vector2(1080, 40), 20, Soft, align: TextAnchor.MiddleLeft);
    }

    private static void GamePage(SceneObject page, SettingsPanel pages)
    {
        pages.ghostsGlow = Choice(page, "Ghosts", "GHOSTS", 0, ["ON", "OFF"], pages.Ghosts);
        pages.multiplayerGhostsGlow = Choice(page, "MultiplayerGhosts", "IN MULTIPLAYER", 80, ["ON", "OFF"], pages.MultiplayerGhosts);
        pages.cameraShakeGlow = Choice(page, "CameraShake", "CAMERA SHAKE", 160, ["ON", "OFF"], pages.CameraShake);
        // AUTO comes first here, so ON is index 1 and OFF is 2, unlike the two-way rows above. The
        // buttons end at 310, just above the note at 312.
        pages.drivingButtonsGlow = Choice(page, "DrivingButtons", "DRIVING BUTTONS", 240, ["AUTO", "ON", "OFF"], pages.DrivingButtons);
        Text(page, "DrivingButtonsNote", "Auto hides the race's arrows and pedals once you drive with keys or a gamepad; a click on the race brings them back.",
            TopLeft, new Vector2(50, 312), new Vector2(1080, 34), 20, Soft, align: TextAnchor.MiddleLeft);
        (pages.steering, pages.steeringValue) = Level(page, "Steering", "STEERING KEYS", 342, pages.SetSteering,
            min: GameSettings.MinSteering * 100f, max: GameSettings.MaxSteering * 100f);
        (pages.deadZone, pages.deadZoneValue) = Level(page, "DeadZone", "STICK DEAD ZONE", 382, pages.SetDeadZone, max: GameSettings.MaxDeadZone * 100f);
    }

    /// <summary>
    /// Gives every binding a row with two key slots. Rows are 38 apart and 34 tall, so nine of them
    /// end at 338, above the note and the reset button at 346; a tenth would run into both.
    /// </summary>
    private static void KeysPage(SceneObject page, SettingsPanel pages)
    {
        pages.keyLabels = new Label[Bindings.All.Length * 2];
        for (int i = 0; i < Bindings.All.Length; i++)
        {
            float y = i * 38;
            Text(page, Bindings.All[i].Label + "Label", Bindings.All[i].Label.ToUpperInvariant(), TopLeft, new Vector2(50, y), new Vector2(300, 34), 22, White, bold: true, TextAnchor.MiddleLeft);
            for (int slot = 0; slot < 2; slot++)
            {
                // Labels and Rebind share this flat index: binding 3, slot 1 gives 7, and 7 / 2
                // and 7 % 2 give the pair back.
                int index = i * 2 + slot;
                var button = Button(page, $"{Bindings.All[i].Label} Key {slot + 1}", "", TopLeft, new Vector2(380 + slot * 250, y), new Vector2(230, 34), CardLight, pages.Rebind, index);
                // The button is made without text and gets its caption here, so that the label can
                // be kept and rewritten when the key changes.
                pages.keyLabels[index] = Caption(button.SceneObject, "", 20);
            }
        }
        pages.keyNote = Text(page, "KeyNote", "", TopLeft, new Vector2(50, 346), new Vector2(800, 44), 22, Gold, align: TextAnchor.MiddleLeft);
        Button(page, "ResetKeys", "RESET KEYS", TopLeft, new Vector2(900, 346), new Vector2(230, 44), Grey, pages.ResetKeys, 20);
    }

    private static void ControlsPage(SceneObject page, SettingsPanel pages)
    {
        pages.controlsKeys = Text(page, "KeyList", "", TopLeft, new Vector2(50, 0), new Vector2(560, 400), 20, White, align: TextAnchor.UpperLeft);
        pages.controlsPad = Text(page, "PadList", "", TopLeft, new Vector2(640, 0), new Vector2(500, 400), 20, White, align: TextAnchor.UpperLeft);
    }

    /// <summary>
    /// The caption ends at 330, exactly where the first button of a row begins.
    /// </summary>
    private static void RowCaption(SceneObject page, string name, string caption, float y) =>
        Text(page, name + "Caption", caption, TopLeft, new Vector2(50, y), new Vector2(280, 70), 28, White, bold: true, TextAnchor.MiddleLeft);

    // A row of buttons, one per choice, each with a glow that shows which one is in force.
    private static SceneObject[] Choice(SceneObject page, string name, string caption, float y, string[] choices, Action<int> pick) =>
        Row(page, name, caption, y, choices, (i, at, size) => Button(page, name + choices[i], choices[i], TopLeft, at, size, CardLight, pick, i, 26));

    // The sound and music switches: ON and OFF buttons with their own handlers.
    private static SceneObject[] Switch(SceneObject page, string name, string caption, float y, Action on, Action off) =>
        Row(page, name, caption, y, ["On", "Off"], (i, at, size) =>
            Button(page, name + (i == 0 ? "On" : "Off"), i == 0 ? "ON" : "OFF", TopLeft, at, size, i == 0 ? Green : Red, i == 0 ? on : off, 28));

    /// <summary>
    /// Makes a glow and a button for each choice, leaving the button to the callback, which gets
    /// the index, position and size. The returned glows keep the order of the choices, so a glow's
    /// index equals the index its button reports.
    /// </summary>
    private static SceneObject[] Row(SceneObject page, string name, string caption, float y, string[] choices, Func<int, Vector2, Vector2, Button> button)
    {
        RowCaption(page, name, caption, y);
        var glows = new SceneObject[choices.Length];
        for (int i = 0; i < choices.Length; i++)
        {
            // Buttons start at 330, 500 and 670; the glow reaches 6 beyond the button on each
            // side.
            float x = 330 + i * 170;
            glows[i] = Box(page, $"{name}{choices[i]}Glow", TopLeft, new Vector2(x - 6, y - 6), new Vector2(152, 82), Gold).SceneObject;
            // All glows start off, because the builder does not read which choice is in force.
            glows[i].SetActive(false);
            button(i, new Vector2(x, y), new Vector2(140, 70));
        }
        return glows;
    }

    // A slider of whole percents with its value beside it.
    private static (Slider, Label) Level(SceneObject page, string name, string caption, float y, Action<float> changed, float min = 0f, float max = 100f)
    {
        Text(page, name + "Caption", caption, TopLeft, new Vector2(50, y), new Vector2(280, 50), 24, White, bold: true, TextAnchor.MiddleLeft);
        var slider = Slider(page, name, TopLeft, new Vector2(340, y + 15), new Vector2(520, 20), Orange, min, max, wholeNumbers: true);
        // The listener is added after the slider has its range, so setting up the slider cannot
        // call the handler.
        slider.OnValueChanged.AddListener(changed);
        var value = Text(page, name + "Value", "", TopLeft, new Vector2(900, y), new Vector2(160, 50), 24, Gold, bold: true, TextAnchor.MiddleLeft);
        return (slider, value);
    }
}
