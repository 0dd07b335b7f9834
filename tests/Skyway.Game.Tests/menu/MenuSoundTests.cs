/*
 * Runs the menu with an OfflineMix as its audio backend and measures the peak level recorded for
 * the music and effects groups. Heard stores the two switches, where 0 is on and 1 is off, loads
 * the menu and lets it run for two seconds. The tests then call the menu's methods directly and
 * examine the whole recording or a slice of it.
 */
using Skyway.Engine.Audio;
using Skyway.Game.menu;

namespace Skyway.Game.Tests.menu;

/// <summary>The menu as a player hears it: its sound mixed offline while it runs.</summary>
public sealed class MenuSoundTests
{
    // The menu loaded at the end of a frame, as the loading screen loads it, and a few seconds of it.
    private static (MenuHost Game, OfflineMix Mix) Heard(int sound, int music)
    {
        var game = new MenuHost();
        var mix = new OfflineMix();
        // Set before the scene loads, so the recording holds the menu's very first frame too.
        game.Host.Services.Audio.Backend = mix;
        // Marks the profile as done, which keeps the first-run editor from opening over the menu.
        game.Store.SetInt("ProfileSetUp", 1);
        game.Store.SetInt("Sound", sound);
        game.Store.SetInt("Music", music);
        game.Host.LoadScene("MAIN MENU");
        game.Host.StepSeconds(2f);
        return (game, mix);
    }

    [Fact]
    public void With_music_off_not_one_sample_of_music_is_heard_from_the_first_frame()
    {
        var (game, mix) = Heard(sound: 0, music: 1);
        using var _ = game;
        // Music is off already; the call is made for its click, which proves that the mix does
        // record and that the silent music group is not just an empty recording.
        game.Menu.MusicOff();
        game.Host.StepSeconds(1f);

        Assert.True(Loudness.Peak(mix.Group(AudioGroup.Music)) == 0f, $"music was heard (peak {Loudness.Peak(mix.Group(AudioGroup.Music))})");
        Assert.True(Loudness.Peak(mix.Group(AudioGroup.Effects)) > 0.1f, "the switch's click should be heard");
    }

    [Fact]
    public void With_sound_off_the_buttons_click_in_silence_while_the_music_plays()
    {
        var (game, mix) = Heard(sound: 1, music: 0);
        using var _ = game;
        game.Menu.SettingPanelShow();
        game.Menu.MusicOff();
        game.Menu.MusicOn();
        game.Menu.closeSettingPanel();
        game.Host.StepSeconds(1f);

        Assert.True(Loudness.Peak(mix.Group(AudioGroup.Effects)) == 0f, "an effect was heard with sound off");
        Assert.True(Loudness.Peak(mix.Group(AudioGroup.Music)) > 0.05f, "the music should play");
    }

    [Fact]
    public void Turning_sound_off_lets_its_click_be_heard_then_fades_the_effects_out()
    {
        var (game, mix) = Heard(sound: 0, music: 0);
        using var _ = game;
        // The length of the mix serves as a time mark: samples from pressed to quiet cover the
        // click and the delay, those after quiet a second click that must leave exact silence.
        int pressed = mix.Length;
        game.Menu.SoundOff();
        game.Host.StepSeconds(MainMenu.SoundOffDelay + 0.1f);
        int quiet = mix.Length;
        game.Menu.BtnClickSound();
        game.Host.StepSeconds(0.5f);

        Assert.True(Loudness.Peak(mix.Group(AudioGroup.Effects)[pressed..quiet]) > 0.1f, "the click was not heard");
        Assert.True(Loudness.Peak(mix.Group(AudioGroup.Effects)[quiet..]) == 0f, "effects were heard after the sound went off");
    }
}
