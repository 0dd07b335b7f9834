/*
 * Drives the menu through MenuHost with QuickTap instead of Tap, and after a click checks its
 * effect: a panel shown, a stored value, an engine setting or a label. Each test builds and
 * disposes its own host. Within a test the clicks build on one another, each tab or panel leading
 * to the controls tapped after it, so their order matters.
 */
using Skyway.Engine.UI;
using Skyway.Game.menu;

namespace Skyway.Game.Tests.menu;

/// <summary>A touchpad's tap or a fast mouse presses and lets go between two frames; every kind of
/// control must take that click as it takes a slow one.</summary>
public sealed class QuickClickTests
{
    [Fact]
    public void Buttons_tabs_switches_choices_and_key_slots_take_a_click_made_within_one_frame()
    {
        using var game = new MenuHost().ReturningPlayer();
        game.QuickTap("Settings");
        Assert.True(game.Shows("SettingsPanel"));

        game.QuickTap("SoundOff");
        // The stored flag reads the other way round from its name: 1 after tapping SoundOff means
        // silent.
        Assert.Equal(1, game.Store.GetInt("Sound"));

        game.QuickTap("DISPLAYTab");
        Assert.True(game.Shows("DISPLAYPage"));
        game.QuickTap("QualityLOW");
        Assert.False(game.Host.Services.Quality.Shadows);

        game.QuickTap("KEYSTab");
        game.QuickTap("Throttle Key 1");
        Assert.StartsWith("Press the new key for Throttle", game.Component<SettingsPanel>().keyNote.Text);
    }

    [Fact]
    public void A_slider_takes_the_value_under_a_quick_tap()
    {
        using var game = new MenuHost().ReturningPlayer();
        game.Tap("Settings");
        var master = game.Object("MasterVolume").GetComponent<Slider>()!;
        // The slider runs from 0 to 100, so a tap a quarter of the way across lands near 25.
        game.QuickTap("MasterVolume", across: 0.25f);
        Assert.InRange(master.Value, 24f, 26f);
    }

    [Fact]
    public void The_profile_editors_field_avatar_and_flag_tiles_take_quick_taps()
    {
        using var game = new MenuHost().InMenu();
        game.QuickTap("NameField");
        // All three characters go in before a single step, so the field must take several in one
        // frame.
        foreach (char c in "Ada") game.Host.Input.AddTypedChar(c);
        game.Host.Step();
        game.QuickTap("Avatar4");
        game.QuickTap("Flag7");
        Assert.Equal(("Ada", 4, 7), (game.Store.GetString("Name"), game.Store.GetInt("Avatar"), game.Store.GetInt("Flag")));
    }

    [Fact]
    public void Play_type_cards_a_lock_the_level_tiles_and_the_car_arrows_take_quick_taps()
    {
        using var game = new MenuHost().ReturningPlayer();
        game.QuickTap("Play");
        game.QuickTap("RightArrow");
        Assert.Equal("BULLDOG", game.Object("CarName").GetComponent<Label>()!.Text);
        game.QuickTap("LeftArrow");
        game.QuickTap("PlayButton");
        game.QuickTap("MultiplayerLock");
        Assert.True(game.Selection.multiplayr_unlock_msg.ActiveSelf);
        // The lock's message is still up here, and the Career card must take its click all the
        // same.
        game.QuickTap("Career");
        game.QuickTap("Mode1");
        Assert.True(game.Shows("LevelsMode1"));
        game.QuickTap("Mode1Level1");
        Assert.True(game.Selection.LoadingPanel.ActiveSelf);
    }
}
