/*
 * Plays whole sessions through MenuHost: splash, menu, loading screen, race and the panels after
 * it. Buttons are tapped by object name, frames are run until a condition holds, and progress is
 * then read from the preference store and the static LevelSelection fields that carry the choice
 * between scenes. RaceAutopilot is added to each race scene that must be driven to its end.
 */
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.Services.Fakes;
using Skyway.Engine.UI;
using Skyway.Game.flow;
using Skyway.Game.menu;
using Skyway.Game.race;
using Skyway.Game.selection;

namespace Skyway.Game.Tests.flow;

/// <summary>The game played through its screens from a fresh install: clicks on the real buttons,
/// the autopilot at the wheel.</summary>
public sealed class CareerScenarioTests
{
    /// <summary>
    /// An upper bound of 14,400 frames, 240 seconds at 60 frames a second; a race that hasn't ended
    /// by then fails the step.
    /// </summary>
    private const int RaceFrames = 60 * 240;

    [Fact]
    public void A_career_race_from_tap_to_reward()
    {
        using var game = new MenuHost();
        var analytics = new FakeAnalytics();
        game.Host.Services.Analytics = analytics;
        // Mode 2 open with three levels completed makes level 4 the newest one that can be tapped.
        game.Store.SetInt("Unlockmode2", 1);
        game.Store.SetInt("LevelsCompletedMode2", 3);

        game.Host.LoadSceneNow("Splash");
        Step(game, "the splash leads to the menu", () => game.Scene.Name == "MAIN MENU", 240);
        Assert.Equal(0, game.Store.GetInt("MultiNext"));
        CreateProfile(game);

        game.Tap("Play");
        game.Tap("PlayButton");
        game.Tap("Career");
        game.Tap("Mode2");
        game.Tap("Mode2Level4");
        // The tap alone must set the level, the mode and the play type, since the race scene reads
        // them after the menu is gone.
        Assert.Equal((4, 2, 1), (LevelSelection.mode2lvlno, LevelSelection.modeValue, game.Store.GetInt("ModeType")));
        Assert.True(game.Shows("LoadingPanel"));

        // The loading screen asks for the scene on its 222nd frame, so 230 leaves only a few
        // frames to spare.
        Step(game, "the loading screen starts the race", () => game.Scene.Name == "FinalScene", 230);
        var race = GamePlayManager.instance!;
        Assert.Equal(4, race.currentLevel);
        Assert.Equal(0, game.Store.GetInt("SelectedVehicleIndex"));
        Assert.Contains("car_1_selected", analytics.Events);
        // The autopilot belongs to this scene and can be made only once the race has loaded.
        RaceAutopilot.CreateIn(game.Scene);

        Step(game, "the autopilot wins level 4", () => game.Shows("Level Complete Panel"), RaceFrames);
        Assert.True(GamePlayManager.isLevelComplete);
        // The win panel comes with slow motion: game time runs at a tenth from here on.
        Assert.Equal(0.1f, game.Host.Clock.TimeScale, 3);
        // Four completed levels count as progress in mode 2 but don't yet open mode 3.
        Assert.Equal(0, game.Store.GetInt("Unlockmode3"));
        Assert.Equal(4, game.Store.GetInt("LevelsCompletedMode2"));
        Assert.InRange(game.Store.GetInt("TotalEarning"), 400, 499);
        Assert.Contains("lvl_modetwo4_win", analytics.Events);

        game.Tap("Next");
        game.Host.Step();
        Assert.Equal(("FinalScene", 5), (game.Scene.Name, LevelSelection.mode2lvlno));
        // The scene name is the same before and after Next, so a new manager instance is the proof
        // that the race was really loaded again.
        Assert.NotSame(race, GamePlayManager.instance);

        game.Tap("Pause");
        game.Tap("Main Menu");
        game.Host.Step();
        Assert.Equal("MAIN MENU", game.Scene.Name);
        Assert.True(game.Shows("MainPanel"));
        // Going home clears the selection, while the stored progress stays.
        Assert.Equal((0, 0), (LevelSelection.modeValue, LevelSelection.mode2lvlno));
        game.Tap("Play");
        game.Tap("PlayButton");
        game.Tap("Career");
        game.Tap("Mode2");
        // With level 4 completed the next one opens and the one after it stays locked.
        Assert.True(game.Object("Mode2Level5").GetComponent<Button>()!.Interactable);
        Assert.False(game.Object("Mode2Level6").GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_multiplayer_series_goes_on_from_one_race_to_the_next()
    {
        using var game = new MenuHost();
        // A profile marked as set up keeps the profile panel from standing before the main panel.
        game.Store.SetInt("ProfileSetUp", 1);
        game.Store.SetInt("multiUnlock", 1);
        game.Host.LoadSceneNow("Splash");
        Step(game, "the splash leads to the menu", () => game.Scene.Name == "MAIN MENU", 240);

        game.Tap("Play");
        game.Tap("PlayButton");
        game.Tap("Multiplayer");
        game.Tap("MultiLevel1");
        // Five seconds of versus panel at 60 frames a second plus 230 frames for the loading
        // screen, 530 in all.
        Step(game, "the versus panel starts the race", () => game.Scene.Name == "FinalScene", 60 * 5 + 230);
        Assert.Equal(1, LevelSelection.multilvlno);
        RaceAutopilot.CreateIn(game.Scene);

        // The counter names the race to come: at 2 the first race is finished and the second
        // started, at 3 the second and the third.
        for (int level = 2; level <= 3; level++)
        {
            // Either panel will do, because the series goes on after a loss as well as after a
            // win.
            Step(game, $"race {level - 1} ends", () => game.Shows("Level Complete Panel") || game.Shows("Level Fail Panel"), RaceFrames);
            game.Tap("Next");
            game.Host.Step();
            Assert.Equal("MAIN MENU", game.Scene.Name);
            // The menu scene is passed through between races; these two stored values tell it to
            // show the next race's loading panel instead of the main panel.
            Assert.Equal((1, level), (game.Store.GetInt("MultiNext"), game.Store.GetInt("multilvlnimbar")));
            Assert.True(game.Shows("NextRaceLoading"));
            Assert.False(game.Shows("MainPanel"));
            Assert.Equal(level, LevelSelection.multilvlno);
            Assert.InRange(LevelSelection.multiaicar_no, 0, 1);

            Step(game, $"race {level} starts", () => game.Scene.Name == "FinalScene", 230);
            Assert.Equal(level, LevelSelection.multilvlno);
        }
    }

    private static void CreateProfile(MenuHost game)
    {
        Assert.True(game.Shows("ProfilePanel"));
        // Typed characters go to the focused field, so it must be activated first, and the step
        // below lets it take them in before the profile is confirmed.
        game.Profile.field.ActivateInputField();
        foreach (char c in "Ada") game.Host.Input.AddTypedChar(c);
        game.Host.Step();
        game.Click("Avatar3");
        game.Click("Flag5");
        game.Tap("ProfileOk");
        Assert.Equal(("Ada", 3, 5, 1), (game.Store.GetString("Name"), game.Store.GetInt("Avatar"), game.Store.GetInt("Flag"), game.Store.GetInt("ProfileSetUp")));
        Assert.True(game.Shows("MainPanel"));
    }

    /// <summary>Runs frames until <paramref name="done"/>, then one more, so a scene just loaded has started.</summary>
    private static void Step(MenuHost game, string step, Func<bool> done, int maxFrames)
    {
        game.Host.StepUntil(step, done, maxFrames);
        game.Host.Step();
    }
}
