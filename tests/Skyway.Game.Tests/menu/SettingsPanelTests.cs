/*
 * Works the settings panel by taps and key presses, and checks both sides of a change: what the
 * panel shows and what the settings, engine services or key map hold. Tests start from InSettings,
 * which opens the panel for a returning player. A page's tab is tapped before its controls, and a
 * key slot is tapped before Press sends it a key.
 */
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game.menu;
using Skyway.Game.state;

namespace Skyway.Game.Tests.menu;

public sealed class SettingsPanelTests
{
    /// <summary>
    /// The caller owns the host this returns and must dispose it.
    /// </summary>
    private static MenuHost InSettings()
    {
        var game = new MenuHost().ReturningPlayer();
        game.Tap("Settings");
        return game;
    }

    /// <summary>
    /// Gives the press and the release a step each, so the game sees both and the next press counts
    /// as a new one.
    /// </summary>
    private static void Press(MenuHost game, Key key)
    {
        game.Host.HoldKey(key);
        game.Host.Step();
        game.Host.ReleaseKey(key);
        game.Host.Step();
    }

    private static GameSettings Current(MenuHost game) => PlayerSettings.Of(game.Host).Current;

    [Fact]
    public void The_audio_page_leads_with_the_switches_and_each_tab_shows_its_page_alone()
    {
        using var game = InSettings();
        Assert.True(game.Shows("SoundOn") && game.Shows("MusicOff") && game.Shows("MasterVolume"));
        string[] pages = ["AUDIOPage", "DISPLAYPage", "GAMEPage", "KEYSPage", "CONTROLSPage"];
        foreach (string tab in pages)
        {
            game.Tap(tab.Replace("Page", "Tab"));
            // Looks at all the pages after each tap, so a page left on from the tab before fails
            // too.
            Assert.All(pages, p => Assert.Equal(p == tab, game.Object(p).ActiveSelf));
        }
        Assert.Contains("Handbrake: Space", game.Component<SettingsPanel>().controlsKeys.Text);
        Assert.Contains("A: handbrake", game.Component<SettingsPanel>().controlsPad.Text);
    }

    [Fact]
    public void Each_choice_applies_at_once_and_its_glow_follows()
    {
        using var game = InSettings();
        var panel = game.Component<SettingsPanel>();
        game.Tap("DISPLAYTab");
        game.Tap("QualityLOW");
        game.Tap("FullScreenON");
        game.Tap("VSyncOFF");
        game.Tap("SmallerWindow");
        game.Tap("GAMETab");
        game.Tap("GhostsOFF");
        game.Tap("DrivingButtonsOFF");

        var s = Current(game);
        Assert.Equal((QualityTier.Low, true, false, 960, false, DrivingButtons.Off), (s.Quality, s.FullScreen, s.VSync, s.WindowWidth, s.Ghosts, s.DrivingButtons));
        Assert.False(game.Host.Services.Quality.Shadows);
        Assert.True(game.Host.Services.Screen.FullScreen);
        // The glows are held in the order of the choices: LOW and the buttons' OFF are both index
        // 2, and the index 0 glow must be dark.
        Assert.True(panel.qualityGlow[2].ActiveSelf && !panel.qualityGlow[0].ActiveSelf);
        Assert.True(panel.drivingButtonsGlow[2].ActiveSelf);
        Assert.Equal("960 × 540", panel.windowSize.Text);

        // The slider counts in percent and the audio level from 0 to 1, so 30 must arrive as 0.3
        // after one step.
        panel.master.Value = 30;
        game.Host.Step();
        Assert.Equal(0.3f, game.Host.Services.Audio.Levels.Master, 3);
        Assert.Equal("30 %", panel.masterValue.Text);
    }

    [Fact]
    public void A_slot_takes_the_next_key_refuses_one_in_use_and_esc_cancels_without_closing_the_panel()
    {
        using var game = InSettings();
        var panel = game.Component<SettingsPanel>();
        game.Tap("KEYSTab");

        game.Tap("Respawn Key 2");
        // Label 11 is Respawn's second slot. The key map counts slots from zero, so the same slot
        // is 1 there.
        Assert.Equal("press a key", panel.keyLabels[11].Text);
        Press(game, Key.S);
        // The refusal also ends the wait: the label goes back from the prompt to the old key, and
        // the slot must be tapped again before Q can be bound.
        Assert.Equal("S is already bound to Brake", panel.keyNote.Text);
        Assert.Equal(Key.Backspace, game.Host.Input.Map.Get(Bindings.Respawn, 1));
        Assert.Equal("Backspace", panel.keyLabels[11].Text);

        game.Tap("Respawn Key 2");
        Press(game, Key.Q);
        Assert.Equal(Key.Q, game.Host.Input.Map.Get(Bindings.Respawn, 1));
        Assert.Equal("Q", panel.keyLabels[11].Text);

        game.Tap("Restart Key 2");
        // While a slot waits, Escape only cancels the wait. The panel must not take the same press
        // as a wish to close.
        Press(game, Key.Escape);
        Assert.True(game.Shows("SettingsPanel"));
        Assert.Equal("Nothing changed.", panel.keyNote.Text);
        Assert.Equal(Key.None, game.Host.Input.Map.Get(Bindings.Restart, 1));
        game.Tap("CloseSettings");
        Assert.False(game.Shows("SettingsPanel"));

        game.Tap("Settings");
        game.Tap("KEYSTab");
        game.Tap("ResetKeys");
        // Q was bound to this slot above, so finding Backspace shows that the reset brings back
        // the default.
        Assert.Equal(Key.Backspace, game.Host.Input.Map.Get(Bindings.Respawn, 1));
    }
}
