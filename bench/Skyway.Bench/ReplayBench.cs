using System.Diagnostics;
using Skyway.Desktop.Launch;
using Skyway.Desktop.Window;
using Skyway.Engine.Core;
using Skyway.Game;
using Skyway.Game.flow;
using Skyway.Game.race;
using Skyway.Game.replay;
using Skyway.Game.state;
using static Raylib_cs.Raylib;

namespace Skyway.Bench;

/// <summary>
/// Replays of the heaviest course, raced by the autopilot in the best car: the replay file's bytes
/// per minute of racing (the rival's track included), the recorder's time for a frame's steps
/// (target ≤ 0.3 ms), bytes allocated per frame of a race being recorded (target 0), a jump to any
/// step of a 3-minute replay in the viewer, its frame included (target ≤ 50 ms), and, with a
/// display, the viewer's drawn frame at 1280 × 720.
/// </summary>
public sealed class ReplayBench : IBenchGroup
{
    public string Name => "replay";

    public string Needs => "a display, for its drawn figure";

    public string Takes => "30 s";

    public void Run(Report report)
    {
        var heaviest = HeaviestRace.Course;
        Console.Error.WriteLine($"replay: heaviest course is {heaviest.Name} ({HeaviestRace.Race(opponent: 0)})");
        var data = Directory.CreateTempSubdirectory("skyway-bench").FullName;
        using var host = new HeadlessHost(new HostOptions { DataDirectory = data, RandomSeed = 1 });
        GameSetup.Configure(host);
        GameSetup.Open(host, new StartOptions { Race = HeaviestRace.Request(opponent: 0), Autopilot = true });

        // Allocations while a race is recorded: past the countdown, onto the course.
        host.Step(600);
        if (RaceLaunch.Race(host)?.GetComponent<RaceRecords>() is not { RaceClock.Running: true }) throw new InvalidOperationException("replay: the race clock is not running");
        // What recording adds: the same stretch of race in short blocks with the recorder on and
        // off in turn; the median block of each, so a stretch where the race itself allocates
        // (a checkpoint's sound, a label) falls on both.
        var recording = RaceLaunch.Race(host)!.GetComponent<ReplayCapture>()!;
        var with = new List<double>();
        var without = new List<double>();
        for (int round = 0; round < 40; round++)
        {
            recording.Enabled = round % 2 == 0;
            (recording.Enabled ? with : without).Add(Measure.AllocatedBytes(() => host.Step(15)) / 15.0);
        }
        recording.Enabled = true;
        with.Sort();
        without.Sort();
        Console.Error.WriteLine($"replay: the race allocates {Measure.Median([.. with]):0.##} bytes a frame recording (mean {with.Average():0.##}), {Measure.Median([.. without]):0.##} not recording (mean {without.Average():0.##})");
        report.Figure("alloc_bytes_per_frame", Math.Max(0, Measure.Median([.. with]) - Measure.Median([.. without])), "bytes");

        var result = HeadlessRace.Run(host, maxSeconds: 600);
        var capture = RaceLaunch.Race(host)?.GetComponent<ReplayCapture>();
        host.Step();
        var shelf = ReplayShelf.Of(host);
        if (capture?.Kept is not { } kept || shelf.Load(kept, out var replay, out string problem) != ReplayLoad.Ready)
            throw new InvalidOperationException($"replay: the race kept no replay ({result})");
        long bytes = new FileInfo(Path.Combine(data, ReplayShelf.PathOf(kept))).Length;
        report.Figure("bytes_per_minute", bytes / (replay!.Steps * 0.02 / 60.0), "bytes");
        Console.Error.WriteLine($"replay: {replay.Steps} steps in {bytes} bytes, {(double)bytes / replay.Steps:0.0} a step{(replay.RivalPositions is null ? "" : " with the rival's track")}");

        report.Figure("record_ms_per_frame", RecordMsPerFrame(replay), "ms");

        // A replay of three minutes: the race recorded three times over, one after the other.
        var long3 = Repeated(replay, 3 * 60 * 50);
        shelf.Watching = long3;
        shelf.ReturnScene = SceneNames.MainMenuScene;
        host.LoadScene(SceneNames.Replay);
        host.Step(3);
        var viewer = host.ActiveScene!.Find("Replay Viewer")!.GetComponent<ReplayViewer>()!;
        var random = new Random(7);
        var seeks = Measure.Samples(() =>
        {
            viewer.Seek(random.Next(long3.Steps));
            host.Step();
        }, warmup: 20, samples: 200);
        report.Figure("seek_ms", Measure.Median(seeks), "ms");
        Console.Error.WriteLine($"replay: seek over {long3.Steps} steps: median {Measure.Median(seeks):0.000} ms, worst {seeks[^1]:0.000} ms");

        if (DisplayCheck.Problem() is { } missing)
        {
            Console.Error.WriteLine($"replay: drawing skipped: {missing}");
            return;
        }
        report.Figure("frame_ms_median", DrawnFrame(host, data, viewer), "ms");
    }

    // The recorder's own work for the steps of one 60 Hz frame (5 steps in 6 frames), the race's poses fed again.
    private static double RecordMsPerFrame(Replay replay)
    {
        var recorder = new ReplayRecorder();
        bool rival = replay.RivalPositions is not null;
        void RecordAll()
        {
            recorder.Clear(rival);
            for (int s = 0; s < replay.Steps; s++)
                recorder.Record(replay.Positions[s], replay.Rotations[s], rival ? replay.RivalPositions![s] : default, rival ? replay.RivalRotations![s] : default,
                    replay.Clocks.Units(s, 0), replay.Clocks.Units(s, 1), replay.Clocks.Units(s, 2));
        }
        long allocated = Measure.AllocatedBytes(RecordAll);
        if (allocated != 0) Console.Error.WriteLine($"replay: the recorder allocated {allocated} bytes in a race");
        var runs = Measure.Samples(RecordAll, warmup: 3, samples: 15);
        double perFrame = Measure.Median(runs) / replay.Steps * (50.0 / 60.0);
        Console.Error.WriteLine($"replay: recording takes {perFrame * 1000:0.000} µs a frame ({Measure.Median(runs):0.00} ms for {replay.Steps} steps)");
        return perFrame;
    }

    private static Replay Repeated(Replay replay, int steps)
    {
        var recorder = new ReplayRecorder();
        bool rival = replay.RivalPositions is not null;
        recorder.Clear(rival);
        for (int p = 0; p < replay.PieceAngles.Length; p++) recorder.SetPieceAngle(p, replay.PieceAngles[p]);
        long[] offset = new long[ReplayClocks.Count];
        for (int s = 0; s < steps; s++)
        {
            int i = s % replay.Steps;
            if (i == 0 && s > 0)
                for (int c = 0; c < ReplayClocks.Count; c++) offset[c] += replay.Clocks.Units(replay.Steps - 1, c);
            recorder.Record(replay.Positions[i], replay.Rotations[i], rival ? replay.RivalPositions![i] : default, rival ? replay.RivalRotations![i] : default,
                offset[0] + replay.Clocks.Units(i, 0), offset[1] + replay.Clocks.Units(i, 1), offset[2] + replay.Clocks.Units(i, 2));
        }
        var bytes = recorder.ToFile(replay.Header with { RaceSteps = steps })!;
        if (ReplayShelf.Check(bytes, out var long3, out string problem) != ReplayLoad.Ready) throw new InvalidOperationException($"replay: {problem}");
        var decode = Stopwatch.StartNew();
        ReplayShelf.Check(bytes, out _, out _);
        Console.Error.WriteLine($"replay: a {steps}-step file of {bytes.Length} bytes reads in {decode.Elapsed.TotalMilliseconds:0.0} ms");
        return long3!;
    }

    private static double DrawnFrame(HeadlessHost host, string data, ReplayViewer viewer)
    {
        BenchWindow.Open("Skyway replay bench");
        try
        {
            using var view = new GameView(host, new LaunchOptions { DataDirectory = data, VSync = false });
            viewer.Seek(0);
            viewer.Play();
            void Frame() => BenchWindow.Frame(view, host);
            var frames = Measure.Samples(Frame, warmup: 120, samples: 900);
            Console.Error.WriteLine($"replay: viewer frame median {Measure.Median(frames):0.00} ms, p99 {Measure.Percentile(frames, 99):0.00} ms at {GetScreenWidth()}x{GetScreenHeight()}");
            return Measure.Median(frames);
        }
        finally
        {
            CloseWindow();
        }
    }
}
