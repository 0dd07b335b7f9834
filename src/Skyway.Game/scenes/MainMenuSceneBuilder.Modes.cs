/*
 * Builds the play-type panel and the career panel with its five worlds, both hidden at first.
 * Clicks go mostly to _selection, which also receives the lock overlays, messages and counters so
 * that it can update them later. Free drive and world 1 start open, while the other play types and
 * worlds are disabled under an overlay. Themes fixes the order of the worlds and is also used for
 * the level grids, so a theme's position decides its mode number.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.editing;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

public sealed partial class MainMenuSceneBuilder
{
    /// <summary>The five career themes in mode order (1 night … 5 desert) with their card colours.</summary>
    private static readonly (string Title, Vector4 Color)[] Themes =
    [
        ("NIGHT", NightMode),
        ("CITY", CityMode),
        ("SNOWY", SnowyMode),
        ("RAINY", RainyMode),
        ("DESERT", DesertMode),
    ];

    private void PlayTypePanel()
    {
        // Both _menu and _selection keep this one panel, as either may need to show or hide it.
        var panel = _menu.modes_main = _selection.modes_main = Panel(_canvas, "ModesMain", Dim, active: false);
        Title(panel, "CHOOSE HOW TO PLAY");
        Shortcut(panel, Back(panel, _menu.modes_back));
        Button(panel, "ToGarage", "GARAGE", TopRight, new Vector2(-40, 40), new Vector2(180, 60), Blue, _selection.BacktoGarageScene, 24);
        // Under the three play types: two people racing each other on one screen (a lock message covers it while it shows).
        Button(panel, "TwoPlayers", "2 PLAYERS", Bottom, new Vector2(0, -46), new Vector2(360, 64), Violet, _selection.TwoPlayers, 28);

        (string Name, string Title, string Text, Vector4 Color)[] cards =
        [
            ("FreeDrive", "FREE DRIVE", "One open course, no clock to beat.", Green),
            ("Career", "CAREER", "Five worlds of ten levels each.", Orange),
            ("Multiplayer", "MULTIPLAYER", "Race a rival to the finish.", Blue),
        ];
        // The three play types, then CREATE: the player's own courses, in a scene of their own.
        float step = PlayCardWidth + 24f, first = -(cards.Length) * step / 2f;
        // Three cards plus CREATE are centred as four. The step is 280 + 24 = 304 and first is −3
        // × 304 / 2 = −456, so the cards stand at −456, −152 and 152, and CREATE at 456.
        for (int i = 0; i < cards.Length; i++)
        {
            // The card's index is what Modes_select receives: 0 free drive, 1 career, 2
            // multiplayer. Reordering the cards would change what a click means, and also which
            // lock is wired below.
            var button = Button(panel, cards[i].Name, "", Center, new Vector2(first + i * step, 30), new Vector2(PlayCardWidth, 360), cards[i].Color,
                _selection.Modes_select, i);
            PlayCardTexts(button.SceneObject, cards[i].Title, cards[i].Text);
            if (i == 0) continue;
            button.Interactable = false;
            // The disabled button takes no click, so the overlay's tap handler answers instead.
            // The index picks the handler, and only multiplayer carries a hint on the card itself.
            var overlay = LockOverlay(button.SceneObject, cards[i].Name + "Lock", 26, onTap: i == 1 ? _selection.carrier_lock : _selection.multi_lock,
                hint: i == 2 ? "Finish all five career worlds to open it." : null);
            if (i == 1) _selection.careerlock = overlay;
            else _selection.multilock = overlay;
        }
        // CREATE is kept out of the cards array because it has no play-type index and no lock; its
        // click goes to its own component rather than to Modes_select.
        var create = panel.AddComponent<CreateChoice>();
        create.clickSound = _selection.soundAudioSource;
        var createCard = Button(panel, "Create", "", Center, new Vector2(first + cards.Length * step, 30), new Vector2(PlayCardWidth, 360), Promotion,
            create.Create);
        PlayCardTexts(createCard.SceneObject, "CREATE", "Build your own courses, drive them, beat your time.");
        _selection.carrier_unlock_msg = Message(panel, "CareerLockedMessage", "Career opens once you have been to the main menu, or after two minutes of free drive.");
        _selection.multiplayr_unlock_msg = Message(panel, "MultiplayerLockedMessage", "Finish all five career worlds to open multiplayer.");
    }

    /// <summary>
    /// Sets the cards' width, their spacing and the width of their texts together: at 280 the title
    /// gets 260 units and the description 240.
    /// </summary>
    private const float PlayCardWidth = 280f;

    private static void PlayCardTexts(SceneObject card, string title, string text)
    {
        Text(card, "Title", title, Top, new Vector2(0, 40), new Vector2(PlayCardWidth - 20, 60), 36, White, bold: true);
        Text(card, "Text", text, Bottom, new Vector2(0, -40), new Vector2(PlayCardWidth - 40, 110), 22, White);
    }

    private static SceneObject Message(SceneObject panel, string name, string text)
    {
        // Both lock messages use this same place. Reaching from 40 to 120 units above the bottom
        // edge and 900 wide, a message fully covers the 2 PLAYERS button, which reaches from 46 to
        // 110.
        return Strip(panel, name, text, Bottom, new Vector2(0, -40), new Vector2(900, 80), Warning, 24, bold: false);
    }

    private void CareerPanel()
    {
        // The career panel is likewise shared: _menu and _selection each know it under a name of
        // their own.
        var panel = _menu.career_modes = _selection.modeselecitonpanel = Panel(_canvas, "CareerModes", Dim, active: false);
        Title(panel, "CAREER");
        Shortcut(panel, Back(panel, _menu.career_mode_back));
        var counts = new Label[5];
        // Entry 0 stays null, because world 1 gets no overlay; only entries 1 to 4 are handed on
        // at the end.
        var locks = new SceneObject[5];
        for (int i = 0; i < Themes.Length; i++)
        {
            int mode = i + 1;
            // Cards 220 wide at steps of 236 leave gaps of 16. World 1 stands at −472, world 3 at
            // 0 and world 5 at 472. The click passes the mode counted from 1, not the array index.
            var button = Button(panel, $"Mode{mode}", "", Center, new Vector2((i - 2) * 236, 50), new Vector2(220, 420), Themes[i].Color,
                _selection.modeSelectionPanel, mode);
            var card = button.SceneObject;
            Text(card, "Number", $"WORLD {mode}", Top, new Vector2(0, 24), new Vector2(200, 30), 20, Soft, bold: true);
            Text(card, "Title", Themes[i].Title, Top, new Vector2(0, 58), new Vector2(200, 50), 36, White, bold: true);
            // The count and "/ 10" meet at the middle, so "3 / 10" reads as one figure.
            Text(card, "ClearedCaption", "LEVELS CLEARED", Bottom, new Vector2(0, -66), new Vector2(200, 26), 16, Soft, bold: true);
            // The right-aligned count ends at −46 + 50 = 4, and the left-aligned "/ 10" starts at
            // 48 − 42 = 6, so a two-digit count grows to the left without moving the rest.
            counts[i] = Text(card, "Cleared", "0", Bottom, new Vector2(-46, -14), new Vector2(100, 50), 40, White, bold: true, TextAnchor.MiddleRight);
            Text(card, "OutOf", "/ 10", Bottom, new Vector2(48, -18), new Vector2(84, 30), 20, Soft, align: TextAnchor.MiddleLeft);
            // World 1 leaves the loop here with its button enabled and without a lock or video
            // button.
            if (mode == 1) continue;
            button.Interactable = false;
            // The video button below is made a child of this overlay, so it disappears with the
            // lock, and it can be pressed although the card's own button is disabled.
            var overlay = locks[i] = LockOverlay(card, $"Mode{mode}Lock", 20);
            // Between the padlock and the cleared count, which stays readable under the veil.
            Button(overlay, $"WatchVideo{mode}", "WATCH VIDEO\nTO UNLOCK", Center, new Vector2(0, 80), new Vector2(190, 64), Green,
                _selection.Watch_video_Mode, mode, 18);
        }
        (_selection.n_clear_levels, _selection.c_clear_levels, _selection.s_clear_levels, _selection.r_clear_levels, _selection.d_clear_levels) =
            (counts[0], counts[1], counts[2], counts[3], counts[4]);
        (_selection.lvl2modelockimage, _selection.lvl3modelockimage, _selection.lvl4modelockimage, _selection.lvl5modelockimage) =
            (locks[1], locks[2], locks[3], locks[4]);
    }
}
