/*
 * Drives the level grids of a hosted menu and checks what they show and what a launch leaves
 * behind. Most tests enter through the helpers of ModeSelectionTests, write progress and unlock
 * keys to the store, and step the host so the screen reads them before anything is tapped or
 * asserted. The chosen mode and level live in static fields of LevelSelection, which outlast one
 * menu, so tests seed them where a leftover matters. Later tests follow the multiplayer path from
 * the grid through the versus panel to loading.
 */
using Skyway.Engine.UI;
using Skyway.Game.menu;
using Skyway.Game.selection;

namespace Skyway.Game.Tests.selection;

public sealed class LevelGridTests
{
    /// <summary>
    /// Each row gives the progress, the levels it opens and the fill. Progress 3 opens indexes 0 to
    /// 3 and fills 3 / 10 = 0.3; progress 10 has no eleventh level to open. For 11 and -1 the fill
    /// keeps its seeded 0.42.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(3, 4, 0.3f)]
    [InlineData(9, 10, 0.9f)]
    [InlineData(10, 10, 1f)]
    [InlineData(11, 10, 0.42f)]
    [InlineData(-1, 0, 0.42f)]
    public void A_grid_opens_levels_up_to_one_past_its_progress_and_fills_for_0_to_10(int progress, int open, float fill)
    {
        using var game = ModeSelectionTests.OnCareer();
        game.Store.SetInt("LevelsCompletedMode2", progress);
        game.Store.SetInt("Unlockmode2", 1);
        // The frame lets the screen read the unlock key, so that the Mode2 button accepts the tap.
        game.Host.Step();
        // No progress from 0 to 10 gives 0.42, so finding it afterwards proves that the fill was
        // left alone.
        game.Selection.c_clear_image.FillAmount = 0.42f;
        game.Tap("Mode2");

        var s = game.Selection;
        for (int i = 0; i < 10; i++)
        {
            Assert.Equal(i >= open, s.Mode2LockLevels[i].ActiveSelf);
            // The lock is a child of its level's button, so the parent says whether the level can
            // be pressed.
            Assert.Equal(i < open, s.Mode2LockLevels[i].Parent!.GetComponent<Button>()!.Interactable);
        }
        Assert.Equal(progress.ToString(System.Globalization.CultureInfo.InvariantCulture), s.c_clear_levelss.Text);
        Assert.Equal(fill, s.c_clear_image.FillAmount, 5);
        // Even level 1 of mode 1 keeps its lock, though progress 0 would open it on a showing
        // grid: only the panel that was opened is refreshed here.
        Assert.All(s.Mode1LockLevels, l => Assert.True(l.ActiveSelf));
    }

    [Fact]
    public void A_progress_far_out_of_range_opens_all_ten_levels_at_once()
    {
        using var game = ModeSelectionTests.OnCareer();
        // Adding 1 to int.MaxValue wraps to a negative number in plain int arithmetic, and a limit
        // worked out that way would lock all ten levels.
        game.Store.SetInt("LevelsCompletedMode1", int.MaxValue);
        game.Tap("Mode1");
        Assert.All(game.Selection.Mode1LockLevels, l => Assert.False(l.ActiveSelf));
    }

    [Fact]
    public void The_multiplayer_grid_stays_locked_until_multiplayer_is_open()
    {
        using var game = ModeSelectionTests.OnPlayTypes();
        game.Store.SetInt("LevelsCompletedMulti", 5);
        // Called directly because the Multiplayer button refuses a click while it is locked.
        game.Selection.Modes_select(2);
        game.Host.Step();
        Assert.All(game.Selection.MultiplayerLockLevels, l => Assert.True(l.ActiveSelf));

        game.Store.SetInt("multiUnlock", 1);
        game.Host.Step();
        // Five cleared levels open six, the same "one past" rule as in the career grids, but only
        // once multiUnlock is 1.
        Assert.Equal(6, game.Selection.MultiplayerLockLevels.Count(l => !l.ActiveSelf));
        Assert.Equal("5", game.Selection.multi_clear_levelss.Text);
    }

    [Fact]
    public void A_career_level_stores_only_its_modes_choice_and_starts_the_loading_screen()
    {
        using var game = ModeSelectionTests.OnCareer();
        game.Store.SetInt("Unlockmode2", 1);
        game.Store.SetInt("LevelsCompletedMode2", 3);
        // A leftover choice for mode 1, which must still be 7 after a mode 2 launch.
        LevelSelection.mode1lvlno = 7;
        game.Host.Step();
        game.Tap("Mode2");
        game.Tap("Mode2Level4");

        Assert.Equal((2, 4, 7), (LevelSelection.modeValue, LevelSelection.mode2lvlno, LevelSelection.mode1lvlno));
        Assert.Equal(1, game.Store.GetInt("ModeType"));
        Assert.True(game.Shows("LoadingPanel"));
        // Progress 3 opens levels 1 to 4, so level 5 is the first locked one and Click throws on
        // its button.
        Assert.Throws<InvalidOperationException>(() => game.Click("Mode2Level5"));
    }

    [Fact]
    public void With_two_level_panels_showing_the_lower_mode_wins_for_launch_and_back()
    {
        using var game = ModeSelectionTests.OnCareer();
        var s = game.Selection;
        // Panel 4 is activated before panel 2, so the result can't come from the order of
        // activation.
        s.levelselectionpanel4.SetActive(true);
        s.levelselectionpanel2.SetActive(true);
        s.levelSelected(6);
        // Level 6 goes to mode 2 alone; mode 4 keeps 0.
        Assert.Equal((6, 0), (LevelSelection.mode2lvlno, LevelSelection.mode4lvlno));

        // One call closes one panel, picked by the same lower-mode rule, and panel 4 stays up.
        s.levelbackButton();
        Assert.False(s.levelselectionpanel2.ActiveSelf);
        Assert.True(s.levelselectionpanel4.ActiveSelf);
        Assert.True(s.modeselecitonpanel.ActiveSelf);
    }

    [Fact]
    public void Back_buttons_go_one_step_back_and_the_level_back_with_no_panel_does_nothing()
    {
        using var game = ModeSelectionTests.OnCareer();
        game.Tap("Mode1");
        game.Tap("Back");
        Assert.True(game.Shows("CareerModes"));
        Assert.False(game.Shows("LevelsMode1"));

        // Ten frames let the sound of the Back tap end, so a playing source afterwards could only
        // come from levelbackButton.
        game.Host.Step(10);
        game.Selection.levelbackButton();
        Assert.False(game.Selection.soundAudioSource.IsPlaying);
        Assert.True(game.Shows("CareerModes"));

        game.Menu.career_mode_back();
        game.Selection.Modes_select(2);
        game.Selection.multi_mode_back();
        Assert.True(game.Shows("ModesMain"));
        Assert.False(game.Shows("MultiplayerLevels"));
    }

    [Fact]
    public void A_multiplayer_level_fills_the_versus_panel_and_draws_the_opponent_car_each_time()
    {
        using var game = ModeSelectionTests.OnPlayTypes();
        game.Store.SetInt("multiUnlock", 1);
        game.Store.SetInt("LevelsCompletedMulti", 2);
        game.Store.SetString("Name", "Ada");
        game.Store.SetInt("Avatar", 2);
        game.Store.SetInt("Flag", 3);
        game.Host.Step();
        var cars = new HashSet<int>();
        // Repeated launches give each opponent car a chance to be drawn; the set then has to hold
        // exactly 0 and 1.
        for (int i = 0; i < 30; i++)
        {
            game.Selection.Modes_select(2);
            game.Host.Step();
            game.Click("MultiLevel3");
            cars.Add(LevelSelection.multiaicar_no);
            // Hidden by hand so that the next pass can launch from the grid again.
            game.Selection.loadingMultiPlayer.SetActive(false);
        }
        Assert.Equal([0, 1], cars.Order());
        Assert.Equal(3, LevelSelection.multilvlno);

        var p = game.Profile;
        Assert.Same(game.Menu.Avatar.Sprite, p.PlayerAvatarOnMP.Sprite);
        // The stored Avatar and Flag numbers are zero-based indexes into the profile's arrays.
        Assert.Same(p.Avatars[2], p.PlayerAvatarOnMP.Sprite);
        Assert.Same(p.Flags[3], p.FlagOnMP.Sprite);
        Assert.Equal("Ada", p.PlayerNameOnMP.Text);
    }

    [Fact]
    public void The_versus_panel_draws_the_rival_and_then_starts_the_race_loading()
    {
        using var game = ModeSelectionTests.OnPlayTypes();
        game.Store.SetInt("multiUnlock", 1);
        game.Host.Step();
        game.Tap("Multiplayer");
        game.Tap("MultiLevel1");
        Assert.True(game.Shows("VersusPanel"));
        Assert.True(game.Shows("Searching"));

        // The rival is drawn within 2 s, and the race loading shows by 5 s in total.
        game.Host.StepSeconds(2f);
        Assert.True(game.Shows("Rival"));
        Assert.False(game.Shows("Searching"));
        Assert.Equal(game.Profile.Avatars[ProfileScript.saveMultiPlayerProfileValues], game.Profile.AIRandomAvatar.Sprite);
        game.Host.StepSeconds(3f);
        Assert.True(game.Shows("VersusLoading"));
    }

    /// <summary>
    /// The stored level 6 is taken only when MultiNext is 1; with 0 the level becomes 0 despite the
    /// key.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 0)]
    [InlineData(1, 6, 6)]
    public void Creating_the_screen_clears_the_career_choice_and_takes_a_continuing_series_level(int multiNext, int nextLevel, int multiLevel)
    {
        using var game = new MenuHost();
        // Leftovers from an earlier visit, set before ReturningPlayer creates the screen that has
        // to clear them.
        LevelSelection.modeValue = 3;
        LevelSelection.mode3lvlno = 5;
        LevelSelection.multilvlno = 9;
        LevelSelection.multiaicar_no = 1;
        game.Store.SetInt("MultiNext", multiNext);
        game.Store.SetInt("multilvlnimbar", nextLevel);
        game.ReturningPlayer();

        Assert.Equal((0, 0), (LevelSelection.modeValue, LevelSelection.mode3lvlno));
        Assert.Equal(multiLevel, LevelSelection.multilvlno);
        // With multiNext 0 the range is 0 to 0, so the seeded 1 must be gone; with 1 either car
        // will do.
        Assert.InRange(LevelSelection.multiaicar_no, 0, multiNext);
    }

}
