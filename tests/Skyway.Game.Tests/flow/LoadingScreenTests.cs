/*
 * Checks the loading screen's count to 100 and the choice of scene that follows it. Most cases
 * register a scene that holds only a LoadNextScene with its label and bar, then run frames by
 * number or by length. The choice itself is tested directly through NextScene.After, with progress
 * written to a preference store.
 */
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.flow;

namespace Skyway.Game.Tests.flow;

public sealed class LoadingScreenTests
{
    [Fact]
    public void Counts_to_100_percent_and_asks_for_the_next_scene_on_its_222nd_frame()
    {
        using var game = new MenuHost();
        game.Host.Catalogue.Register("Other", scene => LoaderIn(scene));
        game.Host.LoadSceneNow("Other");
        var loader = game.Component<LoadNextScene>();
        var label = loader.loadingShow!;
        var bar = loader.showloadingbar!;

        game.Host.Step();
        Assert.Equal("0%", label.Text);
        // With the first frame, which shows 0%, this makes 221; the request must come on the next
        // one and no sooner.
        game.Host.Step(220);
        Assert.False(loader.Requested);
        game.Host.Step();
        Assert.True(loader.Requested);
        Assert.Equal("100%", label.Text);
        Assert.Equal(100f, bar.Value);
        // The raw value stops just short of 100, while the label and the whole-number bar show it
        // rounded.
        Assert.InRange(loader.showPercent, 99.8f, 99.95f);

        // A scene of no known name loads nothing and stays full.
        game.Host.Step(30);
        Assert.Equal("Other", game.Scene.Name);
        Assert.Equal("100%", label.Text);
    }

    /// <summary>The 222 frames are frames of a 60 Hz screen: at any frame rate the next scene is asked
    /// for 221/60 s after the first frame, which shows 0% however long the scene took to build.</summary>
    [Theory]
    [InlineData(144)]
    [InlineData(30)]
    [InlineData(45)]
    public void Asks_for_the_next_scene_after_as_long_at_any_frame_rate(int hz)
    {
        using var game = new MenuHost();
        game.Host.Catalogue.Register("Other", scene => LoaderIn(scene));
        game.Host.LoadSceneNow("Other");
        var loader = game.Component<LoadNextScene>();
        game.Host.Clock.TimeScale = 0.1f; // real time counts, not game time

        game.Host.RunFrame(0.15f); // the frame the scene was built in
        Assert.Equal("0%", loader.loadingShow!.Text);
        double seconds = 0;
        // The limit of 10 seconds keeps a loader that never asks from hanging the test.
        while (!loader.Requested && seconds < 10)
        {
            game.Host.RunFrame(1f / hz);
            seconds += 1.0 / hz;
        }
        // 221/60 is about 3.683 s, with one frame allowed either way: at 30 Hz that is 3.65 to
        // 3.717 s. The tiny extra covers rounding in the sum.
        Assert.InRange(seconds, 221 / 60.0 - 1.0 / hz - 1e-6, 221 / 60.0 + 1.0 / hz + 1e-6);
        Assert.Equal("100%", loader.loadingShow.Text);
        Assert.Equal(100f, loader.showloadingbar!.Value);
    }

    [Fact]
    public void Pausing_the_screen_pauses_the_count_and_a_later_show_does_not_restart_it()
    {
        using var game = new MenuHost();
        game.Host.Catalogue.Register("Other", scene => LoaderIn(scene));
        game.Host.LoadSceneNow("Other");
        var loader = game.Component<LoadNextScene>();
        game.Host.Step(100);
        loader.SceneObject.SetActive(false);
        game.Host.Step(50);
        loader.SceneObject.SetActive(true);
        // 100 frames before the pause and 121 after it make 221; the 50 frames run while hidden
        // don't count, so the request comes on the following frame.
        game.Host.Step(121);
        Assert.False(loader.Requested);
        game.Host.Step();
        Assert.True(loader.Requested);
    }

    [Fact]
    public void Splash_leads_to_the_menu_scene_and_ends_any_multiplayer_series()
    {
        using var game = new MenuHost();
        game.Store.SetInt("MultiNext", 1);
        game.Host.LoadSceneNow("Splash");
        game.Host.StepUntil("the splash leads to the menu", () => game.Scene.Name == "MAIN MENU", 300);
        Assert.Equal(0, game.Store.GetInt("MultiNext"));
        // The ads object must exist in the menu and not be destroyed with the scene that was left.
        Assert.NotNull(Skyway.Game.services.AllAdsSettings.Instance);
        Assert.False(Skyway.Game.services.AllAdsSettings.Instance!.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Each row gives the running scene, the home flag, the mode, its completed levels and the
    /// scene expected. From FinalScene the race scene follows while the mode has levels left, 9 of
    /// 10 for example, and the menu once all 10 are done, the mode is outside 1 to 5, or home was
    /// clicked. A scene of unknown name gives null.
    /// </summary>
    [Theory]
    [InlineData("Splash", false, 0, 0, "MAIN MENU")]
    [InlineData("MAIN MENU", false, 2, 9, "FinalScene")]
    [InlineData("MAIN MENU", true, 0, 10, "FinalScene")]
    [InlineData("FinalScene", false, 2, 9, "FinalScene")]
    [InlineData("FinalScene", false, 2, 10, "MAIN MENU")]
    [InlineData("FinalScene", false, 5, 0, "FinalScene")]
    [InlineData("FinalScene", false, 0, 0, "MAIN MENU")]
    [InlineData("FinalScene", false, 6, 0, "MAIN MENU")]
    [InlineData("FinalScene", true, 2, 3, "MAIN MENU")]
    [InlineData("Garage", false, 2, 3, null)]
    public void The_next_scene_follows_the_running_scene_and_progress(string scene, bool homeClick, int mode, int cleared, string? expected)
    {
        var store = new Engine.Storage.PreferencesStore(null, new DiagnosticLog());
        string[] keys = ["LevelsCompletedMode1", "LevelsCompletedMode2", "LevelsCompletedMode3", "LevelsCompletedMode4", "LevelsCompletedMode5"];
        // All modes start as finished, so only the mode under test can have levels left and a look
        // at the wrong key would change the answer.
        foreach (var key in keys) store.SetInt(key, 10);
        if (mode is >= 1 and <= 5) store.SetInt(keys[mode - 1], cleared);

        bool flag = homeClick;
        Assert.Equal(expected, NextScene.After(scene, store, ref flag, mode));
        // The home flag is used up only by the race scene; from other scenes it keeps its value.
        Assert.Equal(homeClick && scene != "FinalScene", flag);
    }

    /// <summary>
    /// Builds the smallest screen the loader needs. The percentage starts at 57 on purpose: the
    /// first frame must show 0%, so the loader has to reset it.
    /// </summary>
    private static LoadNextScene LoaderIn(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var loader = canvas.CreateChild("Loading").AddComponent<LoadNextScene>();
        loader.loadingShow = canvas.CreateChild("Percent").AddComponent<Label>();
        var bar = canvas.CreateChild("Bar").AddComponent<Slider>();
        bar.MaxValue = 100f;
        bar.WholeNumbers = true;
        loader.showloadingbar = bar;
        loader.showPercent = 57f;
        return loader;
    }
}
