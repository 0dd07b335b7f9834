using Skyway.Engine.Core;
using Skyway.Game;
using Skyway.Game.flow;
using Skyway.Vehicles;

namespace Skyway.Proof.Tests;

public sealed class KeyboardDriverTests
{
    // The program's --driver keys: the driver handed to the game drives race after race of the run,
    // through the keys alone.
    [Fact]
    public void The_keyboard_driver_wins_one_race_and_then_the_next_through_the_keys_alone()
    {
        using var game = new RaceFixture();
        foreach (string race in new[] { "career:1:1", "career:1:2" })
        {
            Assert.True(RaceRequest.TryParse(race, 0, out var request, out string error), error);
            GameSetup.Open(game.Host, new StartOptions { Race = request, Driver = driver => driver.AddComponent<KeyboardDriver>() });

            var result = HeadlessRace.Run(game.Host, maxSeconds: 90);

            Assert.True(result.Outcome == RaceOutcome.Won, $"{race}: {result}");
            Assert.Null(game.Car.GetComponent<AIDriver>());
        }
        Assert.Single(game.Host.ActiveScene!.Roots, r => !r.IsDestroyed && r.GetComponent<KeyboardDriver>() is not null);
    }
}
