using System.Diagnostics;
using Skyway.Desktop.Launch;
using Skyway.Desktop.Window;
using Skyway.Engine.Core;
using Skyway.Game;
using Skyway.Game.duo;
using Skyway.Game.flow;
using static Raylib_cs.Raylib;

namespace Skyway.Bench;

/// <summary>
/// Two players' views of the heaviest course, drawn as the window draws a two-player race (split top
/// and bottom, then side by side) with vsync off and both cars on autopilot, the frames timed from
/// the countdown through the first half minute of racing: <c>render.split_frame_ms_median</c>
/// (target ≤ 16.7 ms at 1280 × 720) over both layouts, <c>render.split_frame_ms_p99</c>,
/// <c>render.split_alloc_bytes_per_frame</c> while racing (target 0), and beside them, measured the
/// same way in the same run, <c>render.split_single_frame_ms_median</c>: one player's full view of
/// the same course, what the split costs over.
/// </summary>
public static class SplitFrames
{
    private const int WarmupFrames = 30;
    private const int MostFrames = 60 * 38;

    public static void Run(Report report)
    {
        var all = new List<double>();
        double alloc = 0;
        foreach (string layout in new[] { "TopBottom", "SideBySide" })
        {
            var (frames, bytes) = RaceFrames(layout);
            Console.Error.WriteLine(FormattableString.Invariant($"render: split {layout}: {frames.Length} frames, median {Measure.Median(frames):0.00} ms, p99 {Measure.Percentile(frames, 99):0.00} ms"));
            all.AddRange(frames);
            alloc = Math.Max(alloc, bytes);
        }
        all.Sort();
        report.Figure("split_frame_ms_median", Measure.Median([.. all]), "ms");
        report.Figure("split_frame_ms_p99", Measure.Percentile([.. all], 99), "ms");
        report.Figure("split_alloc_bytes_per_frame", alloc, "bytes");
        report.Figure("split_single_frame_ms_median", Measure.Median(SingleFrames()), "ms");
    }

    // One player's race on the same course, timed as the split one is.
    private static double[] SingleFrames()
    {
        var data = Directory.CreateTempSubdirectory("skyway-bench").FullName;
        try
        {
            using var host = new HeadlessHost(new HostOptions { DataDirectory = data });
            GameSetup.Configure(host);
            GameSetup.Open(host, new StartOptions { Race = HeaviestRace.Request(), Autopilot = true });
            using var view = new GameView(host, new LaunchOptions { DataDirectory = data, VSync = false });
            for (int i = 0; i < WarmupFrames; i++) BenchWindow.Frame(view, host);
            var samples = new List<double>(MostFrames);
            while (samples.Count < MostFrames)
            {
                long start = Stopwatch.GetTimestamp();
                BenchWindow.Frame(view, host);
                samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            samples.Sort();
            return [.. samples];
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static (double[] Frames, double AllocBytes) RaceFrames(string layout)
    {
        var data = Directory.CreateTempSubdirectory("skyway-bench").FullName;
        try
        {
            File.WriteAllText(Path.Combine(data, "settings.json"), $"{{\"SplitScreen\":\"{layout}\"}}");
            using var host = new HeadlessHost(new HostOptions { DataDirectory = data });
            GameSetup.Configure(host);
            var race = HeaviestRace.Request() with { Car = HeaviestRace.Car, Car2 = 5, Opponent = null };
            GameSetup.Open(host, new StartOptions { Race = race, Autopilot = true });
            using var view = new GameView(host, new LaunchOptions { DataDirectory = data, VSync = false });
            var duo = DuoLaunch.Race(host) ?? throw new InvalidOperationException("no two-player race is running");
            void Frame() => BenchWindow.Frame(view, host);
            for (int i = 0; i < WarmupFrames; i++) Frame();
            var samples = new List<double>(MostFrames);
            double alloc = -1;
            while (samples.Count < MostFrames && duo.Phase != DuoPhase.Over)
            {
                if (alloc < 0 && duo.Phase == DuoPhase.Racing && samples.Count > 60 * 12)
                    alloc = Measure.AllocatedBytes(() => { for (int i = 0; i < 60; i++) Frame(); }) / 60.0;
                long start = Stopwatch.GetTimestamp();
                Frame();
                samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            Console.Error.WriteLine(FormattableString.Invariant($"render: split {layout} on {HeaviestRace.Course.Name}, {GetRenderWidth()} × {GetRenderHeight()}: {DuoResult.Of(duo)}"));
            samples.Sort();
            return ([.. samples], Math.Max(0, alloc));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
