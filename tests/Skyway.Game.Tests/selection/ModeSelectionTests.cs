/*
 * Checks the screens where a player picks a play type and then a career mode: what is locked, what
 * a lock message does, and how keys, videos and bonuses change it. Tests write integer keys to the
 * store, step the host so the screen reads them, and then look at visible objects, stored values
 * and the static fields of LevelSelection. State that has to exist when the screen starts is
 * written before ReturningPlayer. OnPlayTypes and OnCareer walk through the menu to the two
 * starting points, and the other selection tests use them too.
 */
using Skyway.Engine.Services;
using Skyway.Engine.UI;
using Skyway.Game.selection;

namespace Skyway.Game.Tests.selection;

public sealed class ModeSelectionTests
{
    [Fact]
    public void A_fresh_install_opens_free_drive_and_career_but_not_multiplayer()
    {
        using var game = OnPlayTypes();
        Assert.False(game.Shows("CareerLock"));
        Assert.True(game.Object("Career").GetComponent<Button>()!.Interactable);
        Assert.True(game.Shows("MultiplayerLock"));
        // Click throws on a button that can't be pressed, which proves more than the visible lock
        // does.
        Assert.Throws<InvalidOperationException>(() => game.Click("Multiplayer"));

        game.Store.SetInt("multiUnlock", 1);
        game.Host.Step();
        Assert.False(game.Shows("MultiplayerLock"));
        game.Tap("Multiplayer");
        Assert.Equal(2, game.Store.GetInt("ModeType"));
        Assert.True(game.Shows("MultiplayerLevels"));
    }

    /// <summary>
    /// The last column indexes the panels array below; -1 matches none. An unknown type such as 7
    /// is still stored but opens nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(7, 7, -1)]
    public void Choosing_a_play_type_writes_it_and_opens_its_panel(int type, int stored, int panel)
    {
        using var game = OnPlayTypes();
        game.Selection.Modes_select(type);
        Assert.Equal(stored, game.Store.GetInt("ModeType"));
        string[] panels = ["LoadingPanel", "CareerModes", "MultiplayerLevels"];
        for (int i = 0; i < panels.Length; i++) Assert.Equal(i == panel, game.Shows(panels[i]));
        // Only career and multiplayer replace the play type panel; it stays up under the loading
        // panel and for the unknown type.
        Assert.Equal(panel is not (1 or 2), game.Shows("ModesMain"));
    }

    [Fact]
    public void A_lock_message_shows_3_s_and_ignores_taps_meanwhile_while_the_other_lock_swaps_it()
    {
        using var game = OnPlayTypes();
        var s = game.Selection;
        s.multi_lock();
        Assert.True(s.multiplayr_unlock_msg.ActiveSelf);
        // The key reads 1 while the message's time runs, and that is what makes further taps do
        // nothing.
        Assert.Equal(1, game.Store.GetInt("multi_msg_hide"));

        game.Host.StepSeconds(2f);
        s.multi_lock();
        // The second call came at 2 s, so 3.05 s have now passed since the first. Had it restarted
        // the 3 s, the message would still be up.
        game.Host.StepSeconds(1.05f);
        Assert.False(s.multiplayr_unlock_msg.ActiveSelf);
        Assert.Equal(0, game.Store.GetInt("multi_msg_hide"));

        s.multi_lock();
        s.carrier_lock();
        Assert.True(s.carrier_unlock_msg.ActiveSelf);
        Assert.False(s.multiplayr_unlock_msg.ActiveSelf);
        // Swapping hides the multiplayer message, but its guard key stays at 1 until its own time
        // runs out.
        Assert.Equal((1, 1), (game.Store.GetInt("carrier_msg_hide"), game.Store.GetInt("multi_msg_hide")));
        game.Host.StepSeconds(3.05f);
        Assert.Equal((0, 0), (game.Store.GetInt("carrier_msg_hide"), game.Store.GetInt("multi_msg_hide")));
    }

    [Fact]
    public void A_guard_key_left_at_1_by_an_earlier_visit_keeps_its_message_from_showing()
    {
        using var game = new MenuHost();
        // Stored before the screen is created, so the test also shows that starting the screen
        // does not clear it.
        game.Store.SetInt("multi_msg_hide", 1);
        game.ReturningPlayer();
        game.Selection.multi_lock();
        Assert.False(game.Selection.multiplayr_unlock_msg.ActiveSelf);
    }

    /// <summary>
    /// Each counter has to equal 10 exactly: 9 falls short, and 11 does not count either.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 10, 10, 10, 1)]
    [InlineData(10, 10, 10, 10, 9, 0)]
    [InlineData(10, 11, 10, 10, 10, 0)]
    public void The_screen_opens_multiplayer_at_start_when_every_career_counter_reads_10(int m1, int m2, int m3, int m4, int m5, int unlocked)
    {
        using var game = new MenuHost();
        int[] counters = [m1, m2, m3, m4, m5];
        for (int i = 0; i < 5; i++) game.Store.SetInt($"LevelsCompletedMode{i + 1}", counters[i]);
        game.ReturningPlayer();
        Assert.Equal(unlocked, game.Store.GetInt("multiUnlock"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void A_mode_opens_only_when_its_key_reads_exactly_1(int key, bool open)
    {
        using var game = OnCareer();
        game.Store.SetInt("Unlockmode3", key);
        game.Host.Step();
        Assert.Equal(!open, game.Shows("Mode3Lock"));

        // Called directly so that a locked mode reaches the method's own check of the key. The
        // sound plays whether or not the mode opens.
        game.Selection.modeSelectionPanel(3);
        Assert.True(game.Selection.soundAudioSource.IsPlaying);
        Assert.Equal(open, game.Shows("LevelsMode3"));
        Assert.Equal(!open, game.Shows("CareerModes"));
        // A refused mode leaves modeValue at 0, so no later launch can pick up mode 3.
        Assert.Equal(open ? 3 : 0, LevelSelection.modeValue);
    }

    [Fact]
    public void The_mode_panel_shows_each_modes_cleared_count()
    {
        using var game = OnCareer();
        int[] cleared = [10, 7, 0, 3, 1];
        for (int i = 0; i < 5; i++) game.Store.SetInt($"LevelsCompletedMode{i + 1}", cleared[i]);
        game.Host.Step();
        var s = game.Selection;
        // The labels are listed in the order of modes 1 to 5, to match the counters above.
        Assert.Equal(["10", "7", "0", "3", "1"],
            new[] { s.n_clear_levels, s.c_clear_levels, s.s_clear_levels, s.r_clear_levels, s.d_clear_levels }.Select(l => l.Text));
    }

    [Fact]
    public void A_video_watched_to_the_end_unlocks_its_mode_and_a_skipped_one_keeps_the_request()
    {
        using var game = OnCareer();
        game.Placement.ReadyPlacements.Add("rewardedVideo");
        // The tap sets the request flag and then shows the video; a skipped result neither unlocks
        // the mode nor clears the flag.
        game.Placement.NextResult = ShowResult.Skipped;
        game.Tap("WatchVideo3");
        Assert.True(LevelSelection.video_for_mode3);
        Assert.Equal(0, game.Store.GetInt("Unlockmode3"));

        game.Placement.NextResult = ShowResult.Finished;
        game.Tap("WatchVideo4");
        // The flag for mode 3 was still set from the skipped video. Tapping for mode 4 drops it,
        // otherwise one finished video would have unlocked both modes.
        Assert.False(LevelSelection.video_for_mode3);
        Assert.False(LevelSelection.video_for_mode4);
        Assert.Equal((0, 1), (game.Store.GetInt("Unlockmode3"), game.Store.GetInt("Unlockmode4")));
        Assert.False(game.Shows("Mode4Lock"));
        Assert.True(game.Object("Mode4").GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void With_no_video_ready_the_request_stays_set_until_the_screen_starts_again()
    {
        using var game = OnCareer();
        game.Tap("WatchVideo5");
        Assert.True(LevelSelection.video_for_mode5);
        Assert.DoesNotContain("Show:rewardedVideo", game.Placement.Calls);

        // The flag is static and would survive a scene change by itself; starting the screen again
        // is what resets it.
        game.Host.LoadSceneNow("MAIN MENU");
        game.Host.Step();
        Assert.False(LevelSelection.video_for_mode5);
    }

    /// <summary>
    /// A bonus key goes from 1, paid, to 2, seen, once the next mode is open: CashRewarded1 looks
    /// at mode 2 and CashRewarded4 at mode 5. CashRewarded5 has no following mode, so it changes
    /// even with mode 2 locked. An unpaid 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData("Unlockmode2", 1, "CashRewarded1", 1, 2)]
    [InlineData("Unlockmode2", 0, "CashRewarded1", 1, 1)]
    [InlineData("Unlockmode5", 1, "CashRewarded4", 1, 2)]
    [InlineData("Unlockmode5", 1, "CashRewarded4", 0, 0)]
    [InlineData("Unlockmode2", 0, "CashRewarded5", 1, 2)]
    [InlineData("Unlockmode2", 0, "CashRewarded5", 2, 2)]
    public void A_paid_bonus_is_marked_seen_once_the_following_mode_shows_open(string unlockKey, int unlock, string bonusKey, int before, int after)
    {
        using var game = new MenuHost();
        game.Store.SetInt(unlockKey, unlock);
        game.Store.SetInt(bonusKey, before);
        game.ReturningPlayer();
        game.Host.Step();
        // A frame on the menu alone must not mark the bonus; that waits until the career panel is
        // opened below.
        Assert.Equal(before, game.Store.GetInt(bonusKey));

        game.Selection.Modes_select(1);
        game.Host.Step();
        Assert.Equal(after, game.Store.GetInt(bonusKey));
    }

    [Fact]
    public void The_progress_log_line_is_written_when_the_values_change_not_every_frame()
    {
        using var game = new MenuHost().ReturningPlayer();
        game.Host.Step(30);
        // Thirty frames with unchanged values leave a single line, so the log is not flooded.
        Assert.Single(game.Host.Log.Recent, l => l.StartsWith("LevelsCompletedMode1", StringComparison.Ordinal));
        game.Store.SetInt("Unlockmode2", 1);
        game.Host.Step(5);
        Assert.Contains("LevelsCompletedMode1 0 Unlockmode2 1", game.Host.Log.Recent);
    }

    [Fact]
    public void A_locked_world_shows_its_cleared_count_clear_of_the_watch_video_button_as_one_figure()
    {
        using var game = OnCareer();
        for (int mode = 2; mode <= 5; mode++)
        {
            var card = game.Object($"Mode{mode}");
            Assert.True(game.Shows($"Mode{mode}Lock"));
            // The button's drawn rectangle, which none of the three labels may enter.
            var watch = game.Object($"WatchVideo{mode}").GetComponent<Graphic>()!.Rect;
            foreach (string name in new[] { "ClearedCaption", "Cleared", "OutOf" })
            {
                var rect = card.FindChild(name)!.GetComponent<Label>()!.Rect;
                // Two rectangles overlap when they cross on both axes; the strict comparisons let
                // edges touch.
                bool overlaps = rect.X < watch.Right && watch.X < rect.Right && rect.Y < watch.Bottom && watch.Y < rect.Bottom;
                Assert.False(overlaps, $"world {mode}: {name} lies under the watch-video button");
            }
            // The count ends where "/ 10" begins, whatever its width.
            var count = card.FindChild("Cleared")!.GetComponent<Label>()!;
            var outOf = card.FindChild("OutOf")!.GetComponent<Label>()!;
            // Aligned towards each other, the two labels read as one figure for "7" as well as
            // "10".
            Assert.Equal((TextAnchor.MiddleRight, TextAnchor.MiddleLeft), (count.Alignment, outOf.Alignment));
            Assert.InRange(outOf.Rect.X - count.Rect.Right, 0f, 12f);
        }
    }

    /// <summary>
    /// Ends on the play type panel of a returning player. The caller owns the host and has to
    /// dispose of it.
    /// </summary>
    internal static MenuHost OnPlayTypes()
    {
        var game = new MenuHost().ReturningPlayer();
        game.Tap("Play");
        game.Tap("PlayButton");
        return game;
    }

    /// <summary>
    /// Goes one tap further than OnPlayTypes; it needs no unlock key because career is open on a
    /// fresh install.
    /// </summary>
    internal static MenuHost OnCareer()
    {
        var game = OnPlayTypes();
        game.Tap("Career");
        return game;
    }
}
