/*
 * Lets the AI car and the player's car, steered by an autopilot, drive the proving ground until
 * both have completed a lap, then checks that neither has tipped over. The random seed is fixed.
 */
using Skyway.Engine.Core;
using Skyway.Game.scenes;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.scenes;

public class ProvingGroundTests
{
    [Fact]
    public void On_the_proving_ground_the_AI_car_and_the_player_car_on_autopilot_both_lap_the_loop_and_stay_upright()
    {
        var host = new HeadlessHost(new HostOptions { RethrowErrors = true, RandomSeed = 3 });
        GameSetup.Configure(host);
        host.LoadSceneNow("Proving");
        var scene = host.ActiveScene!;
        var player = scene.Find(ProvingGroundSceneBuilder.PlayerCarName)!.GetComponent<CarController>()!;
        var opponent = scene.Find(ProvingGroundSceneBuilder.AiCarName)!.GetComponent<AIDriver>()!;
        host.Step();
        Assert.Same(player, CarController.Current);

        var autopilot = Autopilot.Engage(player);
        Assert.NotNull(autopilot.path);
        double start = host.Clock.Time;
        // The wait also ends after 120 s on the host clock, so a stuck car reaches the next
        // assertion, which reports both lap counts.
        host.StepUntil("both cars lap the loop", () => (autopilot.Lap >= 1 && opponent.Lap >= 1) || host.Clock.Time - start > 120, 20_000);
        Assert.True(autopilot.Lap >= 1 && opponent.Lap >= 1, $"laps: autopilot {autopilot.Lap}, AI {opponent.Lap}");
        // An upward component of 0.9 allows a lean of about 26 degrees.
        Assert.True(player.Transform.Up.Y > 0.9f && opponent.Transform.Up.Y > 0.9f);
    }
}
