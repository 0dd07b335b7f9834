using Skyway.Desktop.Launch;
using Skyway.Desktop.Window;
using Skyway.Engine.Core;
using Skyway.Game;
using Skyway.Game.flow;
using Skyway.Game.race;
using Skyway.Game.records;
using static Raylib_cs.Raylib;

namespace Skyway.Bench;

/// <summary>
/// The records on the heaviest course, raced by the autopilot in the best car with ghosts on:
/// the ghost file's bytes per minute of racing (target ≤ 48 KB), bytes allocated per frame while
/// recording one run and replaying the last (target 0), and, with a display, the drawn frame with
/// the ghost minus without it, side by side in one race (target ≤ 0.5 ms).
/// </summary>
public sealed class RecordsBench : IBenchGroup
{
    public string Name => "records";

    public string Needs => "a display, for its drawn figure";

    public string Takes => "25 s";

    public void Run(Report report)
    {
        var heaviest = HeaviestRace.Course;
        Console.Error.WriteLine($"records: heaviest course is {heaviest.Name} ({HeaviestRace.Race(opponent: 0)})");
        var data = Directory.CreateTempSubdirectory("skyway-bench").FullName;
        using var host = new HeadlessHost(new HostOptions { DataDirectory = data, RandomSeed = 1 });
        GameSetup.Configure(host);
        RecordBook.Of(host).Settings = new GhostSettings(MultiplayerGhosts: true);
        GameSetup.Open(host, new StartOptions { Race = HeaviestRace.Request(opponent: 0), Autopilot = true });

        // The first run keeps its ghost.
        var first = HeadlessRace.Run(host, maxSeconds: 600);
        var ghost = new FileInfo(Path.Combine(data, RecordBook.GhostPath(heaviest.Name)));
        if (first.RaceTime is not { } seconds || !ghost.Exists) throw new InvalidOperationException($"records: the first run kept no ghost ({first})");
        report.Figure("ghost_bytes_per_minute", ghost.Length / (seconds / 60.0), "bytes");

        // The second run records itself while its ghost drives: past the countdown, onto the course.
        var records = Restart(host);
        host.Step(600);
        if (records.Ghost is null || !records.RaceClock.Running) throw new InvalidOperationException("records: the second run shows no ghost or its clock is not running");
        report.Figure("alloc_bytes_per_frame", Measure.AllocatedBytes(() => host.Step(60)) / 60.0, "bytes");

        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"records: drawing skipped: {problem}");
            return;
        }
        report.Figure("frame_ms_overhead", DrawnOverhead(host, data), "ms");
    }

    // Frames of one race drawn in alternating blocks with the ghost shown and hidden, so both see
    // the same stretch of course and the same machine load.
    private static double DrawnOverhead(HeadlessHost host, string data)
    {
        BenchWindow.Open("Skyway records bench");
        try
        {
            var records = Restart(host);
            using var view = new GameView(host, new LaunchOptions { DataDirectory = data, VSync = false });
            void Frame() => BenchWindow.Frame(view, host);
            for (int i = 0; i < 600; i++) Frame();
            // Short blocks, each pair's difference, and the median of those: the machine's load and
            // the stretch of course drift slowly and cancel within a pair.
            const int Rounds = 140, Block = 10;
            var differences = new double[Rounds];
            var with = new List<double>();
            var without = new List<double>();
            for (int round = 0; round < Rounds; round++)
            {
                double ghosted = 0, plain = 0;
                foreach (bool shown in (bool[])[round % 2 == 0, round % 2 != 0])
                {
                    records.Ghost!.Car.SetActive(shown);
                    Frame();
                    var block = Measure.Samples(Frame, warmup: 0, samples: Block);
                    (shown ? with : without).AddRange(block);
                    if (shown) ghosted = Measure.Median(block);
                    else plain = Measure.Median(block);
                }
                differences[round] = ghosted - plain;
            }
            if (!records.RaceClock.Running) Console.Error.WriteLine("records: the race ended before the frames were all drawn");
            with.Sort();
            without.Sort();
            Array.Sort(differences);
            Console.Error.WriteLine($"records: drawn frame {Measure.Median([.. with]):0.00} ms with the ghost, {Measure.Median([.. without]):0.00} ms without");
            return Measure.Median(differences);
        }
        finally
        {
            CloseWindow();
        }
    }

    private static RaceRecords Restart(HeadlessHost host)
    {
        RaceLaunch.Race(host)!.Restart();
        host.Step(2);
        return RaceLaunch.Race(host)!.GetComponent<RaceRecords>()!;
    }
}
