using System.Numerics;
using Skyway.Desktop.Launch;
using Skyway.Desktop.Window;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game;
using Skyway.Game.flow;
using Skyway.Game.race;

namespace Skyway.Bench;

/// <summary>
/// The heaviest course's race in the open window with every sight of a race alive at once, each
/// emitter kept full round the car (spray, smoke, sparks, skid marks, puffs, the checkpoint ring,
/// fireworks), against the same race with them empty, in alternating blocks: what the sights add
/// to a frame, in milliseconds.
/// </summary>
public static class EffectsFrames
{
    private const int Pairs = 30;

    public static double Cost()
    {
        var data = Directory.CreateTempSubdirectory("skyway-bench").FullName;
        try
        {
            using var host = new HeadlessHost(new HostOptions { DataDirectory = data });
            GameSetup.Configure(host);
            GameSetup.Open(host, new StartOptions { Race = HeaviestRace.Request(), Autopilot = true });
            using var view = new GameView(host, new LaunchOptions { DataDirectory = data, VSync = false });
            var race = RaceLaunch.Race(host) ?? throw new InvalidOperationException("no race is running");
            var sights = race.GetComponent<RaceSights>()!;
            ParticleEmitter[] all = [sights.spray, sights.smoke, sights.sparks, sights.skids, sights.puff, sights.ring, sights.fireworks];
            for (int i = 0; i < 240; i++) BenchWindow.Frame(view, host);
            void Full()
            {
                var at = race.PlayerCar.Transform.Position + Vector3.UnitY;
                foreach (var emitter in all)
                    if (emitter.Simulation is { } sim) sim.Emit(sim.Capacity - sim.Count, at, new Vector3(12f, 3f, 12f), new Color32(200, 190, 170, 200));
                BenchWindow.Frame(view, host);
            }
            void Empty()
            {
                foreach (var emitter in all) emitter.Simulation?.Clear();
                BenchWindow.Frame(view, host);
            }
            var run = Interleaved.Run(Full, Empty, Pairs, warmup: 30);
            return Measure.Median(run.A) - Measure.Median(run.B);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
