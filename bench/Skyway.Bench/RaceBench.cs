using System.Diagnostics;
using Skyway.Engine.Core;
using Skyway.Game;
using Skyway.Game.flow;

namespace Skyway.Bench;

/// <summary>The race scene: loading it with all its level templates, a whole race run headless, and
/// allocations per frame while racing.</summary>
public sealed class RaceBench : IBenchGroup
{
    public string Name => "race";

    public string Takes => "under 1 s";

    public void Run(Report report)
    {
        using var host = NewGame();
        RaceRequest.TryParse("career:3:5", 0, out var race, out _);
        GameSetup.Open(host, new StartOptions { Race = race });
        // A race loading the race scene again (Next, Restart, a race from the menu): the level
        // templates built by the first load come along.
        var loads = Measure.Samples(() => host.LoadSceneNow("FinalScene"), warmup: 5, samples: 31);
        report.Figure("load_ms", Measure.Median(loads), "ms");
        report.Figure("first_load_ms", FirstLoad(), "ms");

        report.Figure("speedup", Speedup(), "x");

        // Steady driving: the run-up of the free-drive park, before its checkpoint and its jump.
        RaceRequest.TryParse("free", 0, out var park, out _);
        GameSetup.Open(host, new StartOptions { Race = park, Autopilot = true });
        host.Step(30);
        report.Figure("alloc_bytes_per_frame", Measure.AllocatedBytes(() => host.Step(60)) / 60.0, "bytes");
    }

    // Game time over wall time of a whole autopilot race, from the launch to its outcome (or 10
    // minutes), after one race to warm up.
    private static double Speedup()
    {
        var runs = new double[7];
        for (int i = -1; i < runs.Length; i++)
        {
            using var host = NewGame();
            RaceRequest.TryParse("career:1:1", 0, out var race, out _);
            long start = Stopwatch.GetTimestamp();
            GameSetup.Open(host, new StartOptions { Race = race, Autopilot = true });
            var result = HeadlessRace.Run(host, maxSeconds: 600);
            if (i >= 0) runs[i] = result.Seconds / Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        Array.Sort(runs);
        return Measure.Median(runs);
    }

    // The first race of a process: the scene builds its 61 level templates from the courses.
    private static double FirstLoad()
    {
        var samples = Measure.Samples(() =>
        {
            using var fresh = NewGame();
            fresh.LoadSceneNow("FinalScene");
        }, warmup: 2, samples: 9);
        return Measure.Median(samples);
    }

    private static HeadlessHost NewGame()
    {
        var host = new HeadlessHost(new HostOptions { RandomSeed = 1 });
        GameSetup.Configure(host);
        return host;
    }
}
