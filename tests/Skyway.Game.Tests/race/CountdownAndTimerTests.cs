/*
 * Covers the two clocks at the start of a race: the multiplayer countdown and the free-drive timer
 * that opens career mode. The countdown shows its images in turn, then hides itself, shows the
 * controls and enables the AI drivers. Game_Timer starts at 120 seconds, and on reaching zero
 * stores CareerUnlock, shows the popup and hides itself. Its flags isGameStarted and
 * carrier_unlock are static, so they belong to no single race object.
 */
using Skyway.Game.race;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.race;

public sealed class CountdownAndTimerTests
{
    [Fact]
    public void Countdown_shows_four_images_and_releases_the_race_after_eight_seconds()
    {
        using var game = new RaceFixture().Launch("multi:1:0");
        var images = game.Race.onetogo.GetComponent<onetwothreego>()!.onetogo;
        var driver = game.Race.ai_cars[0].GetComponent<AIDriver>()!;

        // Four images of two seconds each make the eight. The checks come before the step, so the
        // first pass sees the image that is up at launch.
        for (int step = 0; step < 4; step++)
        {
            Assert.Equal(step, Array.FindIndex(images, i => i.ActiveSelf));
            Assert.Single(images, i => i.ActiveSelf);
            Assert.False(driver.Enabled);
            game.Host.StepSeconds(2f);
        }
        Assert.False(game.Race.onetogo.ActiveSelf);
        Assert.True(game.Race.controler_buttons.ActiveSelf);
        Assert.True(driver.Enabled);
        Assert.NotNull(driver.path);
    }

    [Fact]
    public void Countdown_is_not_released_before_eight_seconds_even_paused()
    {
        using var game = new RaceFixture().Launch("multi:1:0");
        game.Host.StepSeconds(7.9f);
        Assert.True(game.Race.onetogo.ActiveSelf);
        Assert.False(game.Race.controler_buttons.ActiveSelf);

        game.Race.Pause();
        // The pause slows game time, so thirty frames add less than the 0.1 seconds still missing.
        // The next 0.1 game seconds then release the race while it is still paused.
        game.Host.Step(30);
        Assert.True(game.Race.onetogo.ActiveSelf);
        game.Host.StepSeconds(0.1f);
        Assert.False(game.Race.onetogo.ActiveSelf);
    }

    [Fact]
    public void Free_drive_timer_counts_down_at_full_speed_only()
    {
        using var game = new RaceFixture().Launch("free");
        var timer = game.Race.timer.GetComponent<Game_Timer>()!;

        game.Host.StepSeconds(9.5f);
        // 120 less 9.5 leaves 110.5, which the label cuts to 1:50.
        Assert.InRange(timer.Timer, 110.4f, 110.6f);
        Assert.Equal("1:50", timer.timetxt.Text);

        // In slow motion the timer stands still altogether; it does not merely count more slowly.
        game.Clock.TimeScale = 0.35f;
        game.Host.StepSeconds(3f);
        Assert.InRange(timer.Timer, 110.4f, 110.6f);
        Assert.True(game.Host.Log.Contains("timer start"));
    }

    [Fact]
    public void Free_drive_timer_unlocks_career_once()
    {
        using var game = new RaceFixture().Launch("free");
        var timer = game.Race.timer.GetComponent<Game_Timer>()!;
        // Half a second is left, so 0.6 seconds of play carries the count past zero.
        timer.Timer = 0.5f;

        game.Host.StepSeconds(0.6f);

        Assert.True(Game_Timer.carrier_unlock);
        // The last frame of the count ends below zero; the label stops at zero.
        Assert.Equal("0:00", timer.timetxt.Text);
        Assert.Equal(1, game.Store.GetInt("CareerUnlock"));
        Assert.True(game.Race.c_mode_unlock_pop.ActiveSelf);
        Assert.False(game.Race.timer.ActiveSelf);
        // Wipes the stored unlock and starts the timer again with carrier_unlock already true.
        // That flag alone must hold off a second unlock, so neither the popup nor the stored value
        // may come back.
        game.Store.SetInt("CareerUnlock", 0);
        game.Race.timer.SetActive(true);
        Game_Timer.isGameStarted = true;
        Game_Timer.carrier_unlock = true;
        game.Race.c_mode_unlock_pop.SetActive(false);
        game.Host.Step(5);
        Assert.False(game.Race.c_mode_unlock_pop.ActiveSelf);
        Assert.Equal(0, game.Store.GetInt("CareerUnlock"));
    }

    [Fact]
    public void The_unlock_popup_hides_after_five_seconds()
    {
        using var game = new RaceFixture().Launch("free");
        game.Race.show_unlock_popup();
        game.Host.StepSeconds(4.9f);
        Assert.True(game.Race.c_mode_unlock_pop.ActiveSelf);
        game.Host.StepSeconds(0.2f);
        Assert.False(game.Race.c_mode_unlock_pop.ActiveSelf);
    }

    [Fact]
    public void With_career_open_the_timer_never_changes_its_label()
    {
        using var game = new RaceFixture();
        // Stored before Launch, so that the race begins with career already open.
        game.Store.SetInt("CareerUnlock", 1);
        game.Launch("free");
        var timer = game.Race.timer.GetComponent<Game_Timer>()!;
        // A marker text: any write by the timer would replace it.
        timer.timetxt.Text = "layout";

        game.Host.StepSeconds(5f);

        Assert.Equal("layout", timer.timetxt.Text);
        Assert.Equal(120f, timer.Timer);
    }

    [Theory]
    [InlineData("career:1:1")]
    [InlineData("multi:1:1")]
    public void Career_and_multiplayer_never_arm_the_timer(string race)
    {
        using var game = new RaceFixture().Launch(race);
        game.Host.StepSeconds(2f);

        Assert.False(Game_Timer.isGameStarted);
        // Zero, not 120, shows that the timer was never given its starting time.
        Assert.Equal(0f, game.Race.timer.GetComponent<Game_Timer>()!.Timer);
    }

    [Theory]
    [InlineData(119.4f, "1:59")]
    [InlineData(65.2f, "1:05")]
    [InlineData(9.9f, "0:09")]
    public void Timer_label_reads_minutes_and_seconds(float left, string shown)
    {
        using var game = new RaceFixture().Launch("free");
        var timer = game.Race.timer.GetComponent<Game_Timer>()!;
        // The step takes off one frame's time before it writes the label, so adding that much
        // leaves the wanted value: 65.2 reads 1:05, with the fraction dropped and the seconds
        // padded to two digits.
        timer.Timer = left + game.Clock.DeltaTime;

        game.Host.Step();

        Assert.Equal(shown, timer.timetxt.Text);
    }
}
