using Skyway.Engine.Core;
using Skyway.Game;
using Skyway.Game.flow;
using Skyway.Game.track.course;

namespace Skyway.Bench;

/// <summary>One long session: 1,000 race launches in one process, going round all 61 courses on
/// autopilot, with the managed memory (after a full collection) and the live scene objects taken
/// at launch 100 and at launch 1,000. Anything a launch leaves behind shows as growth. Both marks
/// are taken in the same state: the free-drive park launched and run for a frame.</summary>
public sealed class SoakBench : IBenchGroup
{
    public const int Races = 1000;
    public const int FirstMark = 100;

    /// <summary>Frames each race runs: the countdown and some seconds of autopilot driving, past the
    /// first checkpoints of most courses.</summary>
    public const int FramesPerRace = 600;

    public string Name => "soak";


    public string Takes => "50 s";

    public void Run(Report report)
    {
        using var host = new HeadlessHost(new HostOptions { RandomSeed = 1 });
        GameSetup.Configure(host);
        var courses = CourseCatalogue.AllNames().ToArray();
        double firstMb = 0;
        int firstObjects = 0;
        for (int race = 1; race <= Races; race++)
        {
            RaceRequest.TryParse(RaceName(courses[(race - 1) % courses.Length]), 0, out var request, out _);
            RaceLaunch.Start(host, request!, autopilot: true);
            host.Step(FramesPerRace);
            if (race != FirstMark && race != Races) continue;
            RaceRequest.TryParse("free", 0, out var park, out _);
            RaceLaunch.Start(host, park!, autopilot: true);
            host.Step(1);
            if (race == FirstMark) (firstMb, firstObjects) = (ManagedMb(), LiveObjects(host));
        }
        report.Figure("managed_mb_growth", ManagedMb() - firstMb, "MB");
        report.Figure("objects_growth", LiveObjects(host) - firstObjects, "objects");
    }

    // "career-3-04" → "career:3:4", "multi-07" → "multi:7", "free" → "free"
    private static string RaceName(string course)
    {
        var parts = course.Split('-');
        return string.Join(':', parts.Select(p => int.TryParse(p, out int n) ? n.ToString(System.Globalization.CultureInfo.InvariantCulture) : p));
    }

    private static double ManagedMb()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
    }

    private static int LiveObjects(GameHost host)
    {
        int count = 0;
        void Count(SceneObject o)
        {
            if (o.IsDestroyed) return;
            count++;
            for (int i = 0; i < o.ChildCount; i++) Count(o.GetChild(i));
        }
        foreach (var root in host.ActiveScene!.Roots) Count(root);
        return count;
    }
}
