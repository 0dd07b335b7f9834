/*
 * Builds the menu's six level panels and the screen that introduces a multiplayer rival.
 * LevelPanels calls LevelGrid once per career mode and once for multiplayer, then spreads the
 * returned parts over the fields of _selection and the parallel arrays of LevelMedals. VersusPanel
 * fills the multiplayer fields of _profile and adds a timer that triggers the rival draw. The
 * panels start hidden, and the canvas, _selection and _profile must be ready beforehand.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.content;
using Skyway.Game.menu;
using Skyway.Game.selection;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

public sealed partial class MainMenuSceneBuilder
{
    private void LevelPanels()
    {
        var s = _selection;
        var marks = s.SceneObject.AddComponent<LevelMedals>();
        // Slots 0 to 4 hold career modes 1 to 5 and slot 5 holds multiplayer. The arrays given to
        // LevelMedals follow this order.
        var grids = new GridParts[6];
        for (int i = 0; i < 5; i++)
        {
            // With i = 2 this makes the panel "LevelsMode3", titled "SNOWY LEVELS", whose buttons
            // are named "Mode3Level1" to "Mode3Level10".
            var grid = grids[i] = LevelGrid($"LevelsMode{i + 1}", $"{Themes[i].Title} LEVELS", Themes[i].Color, $"Mode{i + 1}Level", s.levelbackButton);
            // _selection keeps separate fields per mode instead of an array, so each grid's parts
            // have to be assigned by name. A further mode would need its own case here as well as
            // a larger grids array.
            switch (i + 1)
            {
                case 1: (s.Mode1LockLevels, s.n_clear_levelss, s.n_clear_image) = (grid.Locks, grid.Cleared, grid.Fill); break;
                case 2: (s.Mode2LockLevels, s.c_clear_levelss, s.c_clear_image) = (grid.Locks, grid.Cleared, grid.Fill); break;
                case 3: (s.Mode3LockLevels, s.s_clear_levelss, s.s_clear_image) = (grid.Locks, grid.Cleared, grid.Fill); break;
                case 4: (s.Mode4LockLevels, s.r_clear_levelss, s.r_clear_image) = (grid.Locks, grid.Cleared, grid.Fill); break;
                case 5: (s.Mode5LockLevels, s.d_clear_levelss, s.d_clear_image) = (grid.Locks, grid.Cleared, grid.Fill); break;
            }
        }
        (s.levelselectionpanel1, s.levelselectionpanel2, s.levelselectionpanel3, s.levelselectionpanel4, s.levelselectionpanel5) =
            (grids[0].Panel, grids[1].Panel, grids[2].Panel, grids[3].Panel, grids[4].Panel);
        var multi = grids[5] = LevelGrid("MultiplayerLevels", "MULTIPLAYER LEVELS", Blue, "MultiLevel", s.multi_mode_back);
        (s.MultiplayerLevels, s.MultiplayerLockLevels, s.multi_clear_levelss, s.multi_clear_image) = (multi.Panel, multi.Locks, multi.Cleared, multi.Fill);
        // These projections must wait until all six slots are filled, because an empty slot would
        // be null and throw here. In each result the first index is the grid; in medals, times and
        // ticks the second is level − 1.
        marks.panels = [.. grids.Select(g => g.Panel)];
        marks.medals = [.. grids.Select(g => g.Medals)];
        marks.bestTimes = [.. grids.Select(g => g.Times)];
        marks.clearedMarks = [.. grids.Select(g => g.Ticks)];
    }

    /// <summary>
    /// The parts of one grid that change after building. The arrays have ten entries, indexed by
    /// level − 1; Cleared is the count's label and Fill the bar beside it.
    /// </summary>
    private sealed record GridParts(SceneObject Panel, SceneObject[] Locks, Label Cleared, Image Fill, Image[] Medals, Label[] Times, SceneObject[] Ticks);

    // Ten tiles: the level's number in the middle, a tick at the top left once cleared, the medal at
    // the top right once won, the best time along the foot; a locked tile is solid under its padlock.
    private GridParts LevelGrid(string name, string title, Vector4 color, string buttonPrefix, Action back)
    {
        var panel = Panel(_canvas, name, Dim, active: false);
        Title(panel, title);
        // The same back button serves the pointer and the shortcut, so both run the caller's back
        // action.
        Shortcut(panel, Back(panel, back));
        var locks = new SceneObject[10];
        var medals = new Image[10];
        var times = new Label[10];
        var ticks = new SceneObject[10];
        for (int i = 0; i < 10; i++)
        {
            int level = i + 1;
            // Two rows of five, 190 units apart, with 30 between tiles. Level 8 has i = 7: column
            // 2 gives x = 0, and row 1 gives y = 190 − 60 = 130. The click passes the level
            // counted from 1, while the arrays use i.
            var button = Button(panel, $"{buttonPrefix}{level}", level.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Center, new Vector2((i % 5 - 2) * 190, i / 5 * 190 - 60), new Vector2(160, 160), color, _selection.levelSelected, level, 56);
            // Every tile starts disabled and padlocked, level 1 included; nothing in this method
            // opens one.
            button.Interactable = false;
            var tile = button.SceneObject;
            ticks[i] = Picture(tile, "Cleared", TopLeft, new Vector2(8, 8), new Vector2(38, 38), White, ContentLibrary.Shared.Pictures.Tick).SceneObject;
            ticks[i].SetActive(false);
            medals[i] = Picture(tile, "Medal", TopRight, new Vector2(-4, 2), new Vector2(58, 58), White);
            medals[i].PreserveAspect = true;
            medals[i].SceneObject.SetActive(false);
            times[i] = Readout(tile, "Best", "", Bottom, new Vector2(0, -8), new Vector2(144, 32), 20, Ink with { W = 0.55f });
            times[i].SceneObject.SetActive(false);
            // The overlay is added after the tile's other children so that it covers them. The
            // button beneath is disabled, so a tap on a locked tile goes to Locked instead of
            // levelSelected.
            locks[i] = LockOverlay(tile, $"{buttonPrefix}{level}Lock", 20, caption: false, onTap: _selection.Locked);
        }
        var progress = CardAt(panel, "Progress", Bottom, new Vector2(0, -36), new Vector2(620, 70));
        Text(progress, "Caption", "CLEARED", Left, new Vector2(20, 0), new Vector2(130, 40), 22, Soft, bold: true, TextAnchor.MiddleLeft);
        var cleared = Text(progress, "Count", "0", Left, new Vector2(150, 0), new Vector2(60, 40), 30, White, bold: true);
        var track = Box(progress, "Track", Left, new Vector2(230, 0), new Vector2(360, 20), Track);
        var fill = Box(track.SceneObject, "Fill", Left, Vector2.Zero, new Vector2(360, 20), Gold);
        // The fill is as large as its track, 360 by 20, and is revealed from one side by
        // FillAmount. Starting at 0 keeps the bar empty, in step with the count's "0".
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return new GridParts(panel, locks, cleared, fill, medals, times, ticks);
    }

    private void VersusPanel()
    {
        var panel = _selection.loadingMultiPlayer = Panel(_canvas, "VersusPanel", Versus, active: false);
        Title(panel, "MULTIPLAYER RACE");
        Text(panel, "Vs", "VS", Center, Vector2.Zero, new Vector2(200, 120), 96, Orange, bold: true);

        var player = CardAt(panel, "PlayerCard", Center, new Vector2(-330, 0), new Vector2(360, 360));
        // The player's pictures start as the first entries of the lists; _profile holds the
        // widgets so that it can put the chosen identity in.
        _profile.PlayerAvatarOnMP = Box(player, "PlayerAvatar", Top, new Vector2(0, 30), new Vector2(180, 180), White, Identities.Avatars[0]);
        _profile.FlagOnMP = Box(player, "PlayerFlag", Top, new Vector2(0, 226), new Vector2(72, 48), White, Identities.Flags[0]);
        _profile.PlayerNameOnMP = NameText(player, "PlayerName", Top, new Vector2(0, 290), new Vector2(320, 44), 30);

        var rival = CardAt(panel, "RivalCard", Center, new Vector2(330, 0), new Vector2(360, 360));
        // Searching and Rival occupy the same card. Only the first is active at the start, so the
        // placeholder rival is not seen before the draw.
        var searching = _profile.scrollViewDis = Panel(rival, "Searching");
        Text(searching, "Text", "Finding a rival...", Center, Vector2.Zero, new Vector2(340, 60), 30, Soft, bold: true);
        var drawn = _profile.randomAINameAvatar = Panel(rival, "Rival", active: false);
        _profile.AIRandomAvatar = Box(drawn, "RivalAvatar", Top, new Vector2(0, 30), new Vector2(180, 180), White, Identities.Avatars[0]);
        _profile.FlagOnAI = Box(drawn, "RivalFlag", Top, new Vector2(0, 226), new Vector2(72, 48), White, Identities.Flags[0]);
        _profile.AIRandomName = NameText(drawn, "RivalName", Top, new Vector2(0, 290), new Vector2(320, 44), 30);

        var draw = panel.AddComponent<ShowAIRandom>();
        var trigger = panel.AddComponent<TimedTrigger>();
        trigger.delay = 1.5f;
        // After the trigger's 1.5 second delay the draw runs, which leaves "Finding a rival..." on
        // screen for a moment.
        trigger.OnTime.AddListener(draw.showRandomAIPlayer);
        // This loading screen is a separate panel on the canvas and must start inactive: its
        // loader begins counting when first shown.
        _profile.showMultiPlayerLoading = LoadingScreenUi.Build(_canvas, "VersusLoading", "RACE STARTING", "Get ready to beat your rival...", active: false);
    }
}
