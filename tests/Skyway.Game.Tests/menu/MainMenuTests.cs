/*
 * Drives the main menu in a headless host and checks its start-up, sound switches, back key,
 * promotions, links, sharing and profile display. Each test makes a MenuHost and most then call
 * ReturningPlayer, which brings up the main panel; InMenu alone leaves a first run in the profile
 * editor. Settings that start-up is meant to read have to be in the Store before that call. Taps
 * and clicks go by object name, and results are read from the Store, the menu component or the
 * recorders for links, shares and placements.
 */
using System.Numerics;
using Skyway.Engine.Input;
using Skyway.Engine.Platform;
using Skyway.Engine.UI;
using Skyway.Game.menu;
using Skyway.Game.ui;

namespace Skyway.Game.Tests.menu;

public sealed class MainMenuTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(7)]
    public void Every_start_opens_career_keeps_the_screen_awake_and_runs_at_full_speed(int? careerUnlock)
    {
        using var game = new MenuHost();
        // Null leaves the key unwritten, so the three cases cover a missing, a locked and an odd
        // value; start-up overwrites them all with 1.
        if (careerUnlock is { } v) game.Store.SetInt("CareerUnlock", v);
        // Slowed before the menu loads, so that the full speed asserted below has to come from the
        // menu's own start.
        game.Host.Clock.TimeScale = 0.1f;
        game.ReturningPlayer();

        Assert.Equal(1, game.Store.GetInt("CareerUnlock"));
        Assert.Equal(ScreenSettings.NeverSleep, game.Host.Services.Screen.SleepTimeout);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        Assert.Same(game.Menu, MainMenu.instance);
    }

    [Theory]
    [InlineData(4096, 1)]
    [InlineData(1201, 1)]
    [InlineData(1200, 0)]
    public void The_placement_network_starts_once_per_process_on_machines_above_1200_MB(int memoryMB, int starts)
    {
        using var game = new MenuHost(memoryMB);
        game.ReturningPlayer();
        // The second load happens in the same process and must not start the network again: the
        // count stays at 1 on a machine with 1201 MB, and at 0 on one with exactly 1200 MB, since
        // the limit itself is excluded.
        game.Host.LoadSceneNow("MAIN MENU");
        game.Host.Step();

        // The flag is set even where too little memory kept the network from starting, so it tells
        // that the decision was made, not that the network runs.
        Assert.True(MainMenu.adsinit);
        Assert.Equal(starts, game.Placement.CountOf("Initialize:skyway-desktop:False"));
        // A listener added again on the second load would make this 2, and each event would then
        // be handled twice.
        Assert.Equal(starts, game.Placement.Listeners.Count);
    }

    [Fact]
    public void A_fresh_install_shows_both_switches_on_with_sound_and_music_playing()
    {
        using var game = new MenuHost().ReturningPlayer();
        var menu = game.Menu;
        // In both glow arrays index 0 is the light of the on switch and index 1 that of the off
        // switch.
        Assert.True(menu.soundsGlow[0].ActiveSelf);
        Assert.False(menu.soundsGlow[1].ActiveSelf);
        Assert.True(menu.musicglow[0].ActiveSelf);
        Assert.False(menu.musicglow[1].ActiveSelf);
        Assert.True(menu.soundAudioSource.SceneObject.ActiveSelf);
        Assert.True(menu.musicAudioSource.IsPlaying);
    }

    [Theory]
    [InlineData(1, false, false, true)]
    [InlineData(0, true, true, false)]
    [InlineData(2, false, true, false)]
    [InlineData(-1, false, true, false)]
    public void SetSound_lights_its_switch_stores_the_value_and_silences_only_for_1(int value, bool lit0, bool soundObject, bool lit1)
    {
        using var game = new MenuHost().ReturningPlayer();
        var menu = game.Menu;
        game.Host.Step();

        // The value is stored as given, even when it is no valid switch state: 2 and -1 light
        // neither switch and leave the sound object active, as only 1 silences it.
        menu.SetSound(value);
        // Switching sound off takes effect after a short delay, so the object's state is read only
        // once that has passed.
        game.Host.StepSeconds(0.25f);

        Assert.Equal(value, game.Store.GetInt("Sound"));
        Assert.Equal(lit0, menu.soundsGlow[0].ActiveSelf);
        Assert.Equal(lit1, menu.soundsGlow[1].ActiveSelf);
        Assert.Equal(soundObject, menu.soundAudioSource.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Sound_off_lets_its_click_be_heard_and_goes_quiet_a_moment_later_while_music_off_is_at_once()
    {
        using var game = new MenuHost().ReturningPlayer();
        game.Tap("Settings");
        game.Click("SoundOff");
        Assert.True(game.Menu.btnClick!.IsPlaying);
        // The delay ends between 0.1 s and 0.25 s after the click: the object is still active at
        // the first check and gone at the second, 0.1 + 0.15 s. Deactivating it at once would cut
        // off the click itself.
        game.Host.StepSeconds(0.1f);
        Assert.True(game.Menu.soundAudioSource.SceneObject.ActiveSelf);
        game.Host.StepSeconds(0.15f);
        Assert.False(game.Menu.soundAudioSource.SceneObject.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt("Sound"));

        // No frame is stepped between this click and its assertions, which is what proves that
        // music, unlike sound, stops without a delay.
        game.Click("MusicOff");
        Assert.False(game.Menu.musicAudioSource.SceneObject.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt("Music"));

        game.Click("SoundOn");
        game.Click("MusicOn");
        Assert.True(game.Menu.soundAudioSource.SceneObject.ActiveSelf);
        Assert.True(game.Menu.musicAudioSource.IsPlaying);
        Assert.Equal((0, 0), (game.Store.GetInt("Sound"), game.Store.GetInt("Music")));
    }

    [Theory]
    [InlineData(1, 1, false, true, false, true)]
    [InlineData(9, 9, false, false, false, false)]
    public void Stored_settings_are_applied_at_start(int sound, int music, bool soundLit0, bool soundLit1, bool musicLit0, bool musicLit1)
    {
        using var game = new MenuHost();
        game.Store.SetInt("Sound", sound);
        game.Store.SetInt("Music", music);
        game.ReturningPlayer();
        var menu = game.Menu;
        // A stored 9 is neither on nor off, so neither light of the pair comes on; a stored 1
        // lights the off switch alone.
        Assert.Equal((soundLit0, soundLit1), (menu.soundsGlow[0].ActiveSelf, menu.soundsGlow[1].ActiveSelf));
        Assert.Equal((musicLit0, musicLit1), (menu.musicglow[0].ActiveSelf, menu.musicglow[1].ActiveSelf));
        // Off deactivates; any other value leaves the objects as the scene has them (active).
        Assert.Equal(sound != 1, menu.soundAudioSource.SceneObject.ActiveSelf);
        Assert.Equal(music != 1, menu.musicAudioSource.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Escape_opens_the_exit_dialog_from_the_main_panel_and_goes_back_one_step_elsewhere()
    {
        using var game = new MenuHost().ReturningPlayer();
        // From the main panel the key only opens the dialog, which takes the panel's place;
        // quitting still needs the Yes button, tapped at the end of this test.
        Escape(game);
        Assert.True(game.Shows("ExitPanel"));
        Assert.False(game.Shows("MainPanel"));
        game.Tap("No");

        game.Tap("Play");
        game.Tap("PlayButton");
        // Two taps have led two panels deep, so the first press must return to the store panel and
        // the second to the main panel. A key handled twice in one press would skip the store
        // panel.
        Escape(game);
        Assert.True(game.Shows("StorePanel"));
        Escape(game);
        Assert.True(game.Shows("MainPanel"));
        Assert.False(game.Shows("ExitPanel"));

        game.Tap("Exit");
        game.Tap("Yes");
        Assert.True(game.Host.Services.QuitRequested);
    }

    [Theory]
    [InlineData("Exit", "ExitPanel", "No")]
    [InlineData("Settings", "SettingsPanel", "CloseSettings")]
    [InlineData("EditProfile", "ProfilePanel", "CloseProfile")]
    public void The_back_key_does_nothing_while_a_dialog_is_open_and_its_button_still_closes_it(string opener, string dialog, string closer)
    {
        using var game = new MenuHost().ReturningPlayer();
        game.Tap(opener);
        // An odd number of presses also catches a key that toggles the dialog: after three presses
        // it would end up closed.
        for (int i = 0; i < 3; i++) Escape(game);

        Assert.True(game.Shows(dialog));
        Assert.False(game.Shows("MainPanel"));
        // The exit dialog may show only in the case that opened it, so a press over the settings
        // or the profile must not bring it up as well.
        Assert.Equal(dialog == "ExitPanel", game.Shows("ExitPanel"));
        Assert.False(game.Host.Services.QuitRequested);

        game.Tap(closer);
        Assert.False(game.Shows(dialog));
        Assert.True(game.Shows("MainPanel"));
    }

    [Fact]
    public void A_back_button_on_any_page_of_the_settings_panel_rests_while_the_panel_is_open()
    {
        using var game = new MenuHost().ReturningPlayer();
        // A page made up for the test, with a counted back button and a shortcut tied to the menu,
        // shows that the rule holds for pages added inside the settings panel and not just for its
        // built-in close button.
        var page = UiKit.Panel(game.Menu.settingsPanel, "SomePage");
        int backs = 0;
        var back = UiKit.Button(page, "PageBack", "BACK", Anchor.TopLeft, Vector2.Zero, new Vector2(100, 40), Palette.Grey, () => backs++);
        var shortcut = page.AddComponent<KeyShortcut>();
        (shortcut.button, shortcut.menu) = (back, game.Menu);
        game.Tap("Settings");

        Escape(game);
        Assert.Equal(0, backs);
        Assert.True(game.Shows("SettingsPanel"));
        // The count goes from 0 to 1 on a tap, so only the key is held back while the button
        // itself stays usable.
        game.Tap("PageBack");
        Assert.Equal(1, backs);
    }

    [Fact]
    public void Escape_on_a_first_run_profile_does_nothing()
    {
        // Without ReturningPlayer the profile is not set up yet, and the key must not offer a way
        // round confirming it.
        using var game = new MenuHost().InMenu();
        Escape(game);
        Assert.True(game.Shows("ProfilePanel"));
        Assert.False(game.Shows("ExitPanel"));
        Assert.False(game.Shows("MainPanel"));
    }

    [Fact]
    public void Promotions_show_one_button_at_a_time_from_3_s_cycling_through_five()
    {
        using var game = new MenuHost().ReturningPlayer();
        var buttons = game.Menu.purmotion_btns;
        // Gives the index of the first active button, or -1 when none is active.
        int Shown() => Array.FindIndex(buttons, b => b.ActiveSelf);
        Assert.Equal(0, Shown());

        var seen = new List<int>();
        // Six periods of 3 s over five buttons: the index starts at 0, runs through 1 to 4, wraps
        // to 0 on the fifth change and reaches 1 on the sixth, which proves that the cycle goes on
        // after wrapping.
        for (int i = 0; i < 6; i++)
        {
            game.Host.StepSeconds(3f);
            Assert.Single(buttons, b => b.ActiveSelf);
            seen.Add(Shown());
        }
        Assert.Equal([1, 2, 3, 4, 0, 1], seen);
    }

    [Fact]
    public void Links_open_the_shipped_targets_and_the_close_name_opens_the_exit_dialog()
    {
        using var game = new MenuHost().ReturningPlayer();
        var links = game.Menu.links;
        Assert.NotEmpty(links.Promotions);

        game.Click("RateUs");
        game.Click("Privacy");
        game.Click("MoreGames");
        game.Click(links.Promotions[0].Name);
        // Compares the whole list in order, so a button that opens another one's target or opens
        // twice fails here.
        Assert.Equal([links.RateUs, links.PrivacyPolicy, links.MoreGames, links.Promotions[0].Link], game.Links.Opened);
        Assert.All(game.Links.Opened, l => Assert.True(SystemUrlOpener.IsWebLink(l), l));

        // This name goes through the same handler as the promotion buttons but is caught as a
        // special case: the exit dialog opens and the count of opened links stays at 4.
        game.Menu.adsbtnClicked(MainMenu.ClosePromotions);
        Assert.True(game.Shows("ExitPanel"));
        Assert.Equal(4, game.Links.Opened.Count);
    }

    [Fact]
    public void Sharing_hands_the_shipped_texts_over_and_confirms_for_a_moment()
    {
        using var game = new MenuHost().ReturningPlayer();
        game.Click("ShareButton");
        // Single also proves that one click shares once.
        var (subject, text) = Assert.Single(game.Shares.Shared);
        Assert.Equal(game.Menu.links.ShareSubject, subject);
        Assert.Equal(game.Menu.links.ShareBody, text);
        Assert.True(game.Shows("ShareConfirmation"));
        game.Host.StepSeconds(ShareAppLink.ConfirmationSeconds + 0.1f);
        Assert.False(game.Shows("ShareConfirmation"));
    }

    [Fact]
    public void The_coin_balance_and_profile_show_what_the_store_holds_now()
    {
        using var game = new MenuHost().ReturningPlayer();
        // Written while the menu is already running; a single frame must bring the changes to the
        // screen, so the menu cannot rely on what it read at start.
        game.Store.SetInt("TotalEarning", 1234);
        game.Store.SetString("Name", "Ada");
        game.Store.SetInt("Avatar", 3);
        // No flag has index 99, so the first one is shown instead, while the valid avatar index 3
        // is used as it is.
        game.Store.SetInt("Flag", 99);
        game.Host.Step();
        var menu = game.Menu;
        Assert.Equal("1234", menu.earning.Text);
        Assert.Equal("Ada", menu.NamePlayer.Text);
        Assert.Same(game.Profile.Avatars[3], menu.Avatar.Sprite);
        Assert.Same(game.Profile.Flags[0], menu.Flag.Sprite);
    }

    /// <summary>
    /// One full key press. The release and the second frame matter: without them the next call
    /// would find the key still held, and it would not count as a new press.
    /// </summary>
    private static void Escape(MenuHost game)
    {
        game.Host.HoldKey(Key.Escape);
        game.Host.Step();
        game.Host.ReleaseKey(Key.Escape);
        game.Host.Step();
    }
}
