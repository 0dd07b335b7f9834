/*
 * Checks the garage scene through a headless host: what opening it resets, how the stored switches
 * drive its sound objects, how the coin video pays, which link a promotion button opens and where
 * its exits lead. Most tests open the scene with GarageFixture.Open, whose prepare callback writes
 * stored values, then click controls by name and read the garage component. The request flag
 * showrewardedvideobool is static, so it belongs to no single scene. The last test builds its own
 * host, because it needs scenes to leave for.
 */
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.Platform;
using Skyway.Engine.Services;
using Skyway.Engine.UI;
using Skyway.Game.garage;
using Skyway.Game.scenes;
using Skyway.Game.services;

namespace Skyway.Game.Tests.garage;

public sealed class SetUpTests
{
    [Fact]
    public void Opening_restores_full_volume_normal_time_and_keeps_the_screen_awake()
    {
        var f = GarageFixture.Open();
        // Volume and time scale are spoiled before the scene is loaded again, so the assertions
        // pass only if opening the garage writes them.
        f.Host.Services.Audio.Volume = 0f;
        f.Host.Clock.TimeScale = 0.1f;

        f.Host.LoadSceneNow(GarageFixture.SceneName);
        f.Host.Step();

        Assert.Equal(1f, f.Host.Services.Audio.Volume);
        Assert.Equal(1f, f.Host.Clock.TimeScale);
        Assert.Equal(ScreenSettings.NeverSleep, f.Host.Services.Screen.SleepTimeout);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Sound_and_music_objects_follow_their_switches(int stored, bool active)
    {
        // The stored switches run opposite to a usual flag: 0 means on and 1 means off.
        var f = GarageFixture.Open(prepare: s => { s.SetInt("Sound", stored); s.SetInt("Music", stored); });

        Assert.Equal(active, f.Garage.soundAudioSource!.SceneObject.ActiveSelf);
        Assert.Equal(active, f.Garage.musicAudioSource!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Any_other_switch_value_leaves_the_objects_as_they_are_and_the_click_silent()
    {
        var f = GarageFixture.Open(prepare: s => s.SetInt("Sound", 1));
        // Showing the panel again makes the switch be read again; 7 is neither on nor off, so the
        // object keeps the inactive state that 1 gave it.
        f.Panel.SetActive(false);
        f.Store.SetInt("Sound", 7);
        f.Panel.SetActive(true);
        Assert.False(f.Garage.soundAudioSource!.SceneObject.ActiveSelf);

        // Activated by hand, so that the silence comes from the stored 7 and not from an inactive
        // object. The click after storing 0 sounds without reopening the panel, so the value is
        // read at the click.
        f.Garage.soundAudioSource.SceneObject.SetActive(true);
        f.Click("RightArrow");
        Assert.False(f.Garage.soundAudioSource.IsPlaying);

        f.Store.SetInt("Sound", 0);
        f.Click("RightArrow");
        Assert.True(f.Garage.soundAudioSource.IsPlaying);
    }

    [Theory]
    [InlineData(true, ShowResult.Finished, 350, false)]
    [InlineData(true, ShowResult.Skipped, 250, true)]
    [InlineData(false, ShowResult.Finished, 250, true)] // no video ready: nothing is shown
    public void The_coin_video_pays_100_coins_once_watched_to_the_end(bool ready, ShowResult result, int coins, bool stillRequested)
    {
        var f = GarageFixture.Open(prepare: s => s.SetInt("TotalEarning", 250));
        if (!ready) f.Videos.ReadyPlacements.Clear();
        f.Click("FreeCoinsButton");
        f.Click("WatchButton");
        // The request is raised even when no video is ready. Only a finished video clears it and
        // pays, 250 + 100 = 350.
        Assert.True(VehicleSelection.showrewardedvideobool);
        Assert.Equal(ready ? 1 : 0, f.Videos.Calls.Count(c => c.StartsWith("Show:")));

        if (ready) f.Videos.Finish(AllAdsSettings.PlacementName, result);
        f.Host.Step();

        Assert.Equal(coins, f.Coins);
        Assert.Equal(coins.ToString(), f.Garage.totalEarningTxt!.Text);
        Assert.Equal(stillRequested, VehicleSelection.showrewardedvideobool);
        Assert.True(f.Shown("WatchVideoPanel"));
        // Reopening the panel drops a request that a skipped or missing video left standing.
        f.Panel.SetActive(false);
        f.Panel.SetActive(true);
        Assert.False(VehicleSelection.showrewardedvideobool);
    }

    [Theory]
    [InlineData("PromoRacer", "https://example.com/racer")]
    [InlineData("PromoOther", null)]
    public void A_promotion_button_opens_its_own_link_only(string button, string? opened)
    {
        var f = GarageFixture.Open();
        var opener = new RecordingUrlOpener();
        f.Host.Services.UrlOpener = opener;
        f.Garage.promotionLinks = [new("PromoRacer", "https://example.com/racer"), new("PromoPuzzle", "https://example.com/puzzle")];

        // PromoOther matches neither entry, so nothing opens; the PromoPuzzle entry would expose a
        // button that opens more than its own link.
        f.Garage.adsbtnClicked(button);

        Assert.Equal(opened is null ? [] : [opened], opener.Opened);
    }

    [Theory]
    [InlineData("BackButton", "MainMenu")]
    [InlineData("PlayButton", "LevelSelection")]
    [InlineData("Escape", "Main Menu")]
    public void The_garage_scene_leaves_for_the_menu_or_the_level_selection(string control, string scene)
    {
        var host = new HeadlessHost(new HostOptions { RethrowErrors = true });
        host.Catalogue.Register("Garage", new GarageSceneBuilder().Build);
        // Empty scenes give each exit a target. "MainMenu" and "Main Menu" are two different
        // names: the back button loads the first, Escape the second.
        foreach (var name in new[] { "MainMenu", "Main Menu", "LevelSelection" }) host.Catalogue.Register(name, _ => { });
        host.LoadSceneNow("Garage");
        host.Step();

        if (control == "Escape") host.HoldKey(Key.Escape);
        else host.Click(control);
        host.Step();

        Assert.Equal(scene, host.ActiveScene!.Name);
    }
}
