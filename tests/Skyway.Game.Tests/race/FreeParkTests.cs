/*
 * Drives the free-drive park to its finish on autopilot and checks what the drive leaves in the
 * store. Each test launches a fixture, hands its host to HeadlessRace with a limit of 400 seconds,
 * then reads the outcome, the time and the stored values. The store decides the case: with
 * CareerUnlock set before the launch the timer stays idle, and without it a slow drive must see
 * the timer run out and set the key.
 */
using Skyway.Game.flow;
using Skyway.Game.race;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.race;

/// <summary>The free-drive park on autopilot: a long drive to its finish, under the free-drive rules.</summary>
public sealed class FreeParkTests
{
    // The slowest and the fastest car of the garage.
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void The_autopilot_needs_over_90_seconds_to_the_finish_and_the_win_pays_coins_alone(int car)
    {
        using var game = new RaceFixture();
        game.Store.SetInt("CareerUnlock", 1); // as the main menu leaves it: the timer stays idle
        game.Launch("free", car: car, autopilot: true);
        // Taken after the launch, so that values written while launching do not count as changes
        // made by the drive.
        var before = game.Store.Keys.ToDictionary(k => k, k => game.Store.GetInt(k));

        var result = HeadlessRace.Run(game.Host, maxSeconds: 400);

        Assert.True(result.Outcome == RaceOutcome.Won, $"car {car}: {result}, car at {game.Car.Transform.Position}");
        Assert.True(result.Seconds > 90, $"car {car} reached the finish in {result.Seconds:0.0} s");
        // A key counts as changed if it is new or if its number differs from the snapshot.
        var changed = game.Store.Keys.Where(k => !before.TryGetValue(k, out int v) || v != game.Store.GetInt(k)).ToArray();
        Assert.Equal(["TotalEarning"], changed);
        Assert.InRange(game.Store.GetInt("TotalEarning"), 400, 499);
        Assert.DoesNotContain(game.Analytics.Events, e => e.EndsWith("_win") || e.EndsWith("_lose"));
    }

    [Fact]
    public void A_slow_drive_outlasts_the_free_drive_timer_which_opens_the_career_and_the_drive_goes_on_to_a_paid_finish()
    {
        using var game = new RaceFixture().Launch("free", autopilot: true);
        // Set after the launch, because the driver component belongs to the launched car.
        game.Car.GetComponent<AIDriver>()!.topSpeed = 60f;

        var result = HeadlessRace.Run(game.Host, maxSeconds: 400);

        Assert.True(result.Outcome == RaceOutcome.Won, $"{result}, car at {game.Car.Transform.Position}");
        Assert.True(result.Seconds > 120, $"the drive took only {result.Seconds:0.0} s");
        Assert.True(1 == game.Store.GetInt("CareerUnlock"), $"{result}, timer {game.Race.timer.GetComponent<Game_Timer>()!.Timer}, log {string.Join(" | ", game.Host.Log.Recent.TakeLast(8))}");
        Assert.False(game.Race.timer.ActiveSelf);
        Assert.True(game.Host.Log.Contains("timer start"));
        Assert.InRange(game.Store.GetInt("TotalEarning"), 400, 499);
    }
}
