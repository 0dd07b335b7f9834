/*
 * Drives rewarded clips through the menus and checks what each one grants. Career builds a menu
 * host, installs the clip on it and taps through to the career modes, so a test starts where the
 * WatchVideo buttons can be tapped. The host's steps then play the clip out, and the outcome is
 * read from the store and from the static request flags: a clip seen to its end pays and clears
 * its flag, a skipped or refused one leaves it set.
 */
using Skyway.Game.selection;
using Skyway.Game.services;

namespace Skyway.Game.Tests.services;

public sealed class SponsorClipTests
{
    [Fact]
    public void A_clip_watched_to_the_end_unlocks_the_requested_mode_even_with_the_game_paused()
    {
        using var game = Career(out var clip);
        game.Tap("WatchVideo2");
        var overlay = clip.Showing!;
        Assert.Equal("Your reward in 5 s", overlay.countdown.Text);
        Assert.False(clip.IsReady(SponsorClip.Placement));

        // With the time scale at 0 the game stands still, yet 180 steps take the countdown from 5
        // s to 2 s, so the clip must not count in scaled time.
        game.Host.Clock.TimeScale = 0f;
        game.Host.Step(60 * 3);
        Assert.Equal("Your reward in 2 s", overlay.countdown.Text);
        Assert.Equal(0, game.Store.GetInt("Unlockmode2"));
        // The last 2 s are 120 steps; the two more carry the clip past its end.
        game.Host.Step(60 * 2 + 2);

        Assert.Null(clip.Showing);
        Assert.Equal(1, game.Store.GetInt("Unlockmode2"));
        Assert.False(LevelSelection.video_for_mode2);
        Assert.True(clip.IsReady(SponsorClip.Placement));
    }

    [Fact]
    public void Skipping_grants_nothing_and_keeps_the_request_for_a_later_clip()
    {
        using var game = Career(out var clip);
        game.Tap("WatchVideo3");
        game.Host.Step(30);
        game.Tap("SkipClip");
        Assert.Null(clip.Showing);
        Assert.Equal(0, game.Store.GetInt("Unlockmode3"));
        Assert.True(LevelSelection.video_for_mode3);
        Assert.Contains(game.Host.Log.Recent, l => l.Contains("skipped", StringComparison.Ordinal));
    }

    [Fact]
    public void No_clip_is_offered_on_a_machine_at_or_below_1200_MB()
    {
        // 1200 is the limit itself, so this row pins that the limit is inclusive.
        using var game = Career(out var clip, memoryMB: 1200);
        game.Tap("WatchVideo2");
        Assert.Null(clip.Showing);
        Assert.False(clip.IsReady(SponsorClip.Placement));
        Assert.True(LevelSelection.video_for_mode2);
    }

    [Fact]
    public void The_garage_coin_video_in_the_car_step_pays_100_coins()
    {
        using var game = new MenuHost();
        var clip = SponsorClip.Install(game.Host);
        game.Store.SetInt("TotalEarning", 50);
        game.ReturningPlayer();
        game.Tap("Play");
        game.Tap("FreeCoinsButton");
        game.Tap("WatchButton");
        Assert.NotNull(clip.Showing);
        game.Host.Step(60 * 5 + 2);
        Assert.Equal(150, game.Store.GetInt("TotalEarning"));
        Assert.False(Skyway.Game.garage.VehicleSelection.showrewardedvideobool);
    }

    [Fact]
    public void The_primary_role_loads_at_once_rewards_a_full_clip_and_loads_the_next_after_closing()
    {
        using var game = Career(out var clip);
        var ads = AllAdsSettings.Instance!;
        ads.RequestRewardedVideoAd();
        Assert.True(ads.isRewardedVideoAdLoaded);
        // Raised by hand because no garage button was tapped; this flag is what makes the finished
        // clip pay coins.
        Skyway.Game.garage.VehicleSelection.showrewardedvideobool = true;
        ads.ShowRewardedVideoAd();
        Assert.NotNull(clip.Showing);
        game.Host.Step(60 * 5 + 2);
        Assert.Equal(100, game.Store.GetInt("TotalEarning"));
        Assert.True(ads.isRewardedVideoAdLoaded);
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    private static MenuHost Career(out SponsorClip clip, int memoryMB = 4096)
    {
        var game = new MenuHost(memoryMB);
        clip = SponsorClip.Install(game.Host);
        game.ReturningPlayer();
        game.Tap("Play");
        game.Tap("PlayButton");
        game.Tap("Career");
        return game;
    }
}
