/*
 * Opens three races in one host with a driver callback and counts how often it runs. The callback
 * adds a Probe, whose frame counter shows whether the same object lives on from race to race.
 */
using Skyway.Engine.Core;
using Skyway.Game.flow;

namespace Skyway.Game.Tests.flow;

public sealed class LaunchDriverTests
{
    /// <summary>
    /// With the autopilot on, the callback must not run at all, so 0 are made.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_programs_driver_is_made_once_for_every_race_of_the_run_and_never_beside_the_autopilot(bool autopilot, int made)
    {
        using var game = new RaceFixture();
        int calls = 0;
        void Driver(SceneObject obj)
        {
            calls++;
            obj.AddComponent<Probe>();
        }
        foreach (string race in new[] { "career:1:1", "free", "career:1:1" })
        {
            Assert.True(RaceRequest.TryParse(race, 0, out var request, out string error), error);
            GameSetup.Open(game.Host, new StartOptions { Race = request, Autopilot = autopilot, Driver = Driver });
            game.Host.Step(3);
        }

        Assert.Equal(made, calls);
        var drivers = game.Host.ActiveScene!.Roots.Where(r => !r.IsDestroyed && r.GetComponent<Probe>() is not null).ToList();
        Assert.Equal(made, drivers.Count);
        // Each race runs 3 frames, so a count above 3 is possible only for a driver that outlived
        // a scene load.
        Assert.All(drivers, d => Assert.True(d.SurvivesLoads && d.GetComponent<Probe>()!.Frames > 3, "the driver carries on into the later races"));
    }

    private sealed class Probe : Behaviour
    {
        public int Frames;

        protected override void Update() => Frames++;
    }
}
