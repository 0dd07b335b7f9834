using System.Diagnostics;
using Skyway.Desktop.Launch;
using Skyway.Desktop.Window;
using Skyway.Engine.Core;
using Skyway.Game;
using Skyway.Game.flow;
using Skyway.Game.state;
using static Raylib_cs.Raylib;

namespace Skyway.Bench;

/// <summary>
/// The heaviest course's race drawn as the window draws it, with vsync off and the car on
/// autopilot, every frame timed from the countdown through the finish and the outcome panel:
/// <c>coursedraw.heaviest_frame_ms_median</c> and <c>coursedraw.heaviest_frame_ms_p99</c> at 1280 × 720
/// (targets ≤ 8 ms, and a p99 within 1.5 × the median: no hitches), then
/// <c>coursedraw.heaviest_frame_ms_median_1080</c> and <c>_p99_1080</c> of the same race at 1920 × 1080 (target ≤ 16.7 ms;
/// the X screen must be that large), all at AUTO quality; then at 1280 × 720 the same at HIGH quality
/// (<c>_high</c>, target ≤ 16.7 ms) and at LOW (<c>_low</c>, the plain look). Needs a display.
/// </summary>
public sealed class CoursesDrawBench : IBenchGroup
{
    // Frames run before timing: the first loads (textures, merged course geometry) are not the race.
    private const int WarmupFrames = 30;
    // Frames timed after the outcome panel shows: the finish effect and the panel's entrance.
    private const int AfterFinishFrames = 180;
    private const int MostFrames = 60 * 300;

    public string Name => "coursedraw";


    public string Needs => "a display of 1920 × 1080";


    public string Takes => "3 min";

    public void Run(Report report)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"coursedraw: drawing skipped: {problem}");
            return;
        }
        var heaviest = HeaviestRace.Course;
        string race = HeaviestRace.Race();
        Console.Error.WriteLine($"coursedraw: heaviest course is {heaviest.Name} ({race})");
        BenchWindow.Open("Skyway courses bench");
        try
        {
            double[] hd = RaceFrames(race, QualityTier.Auto);
            report.Figure("heaviest_frame_ms_median", Measure.Median(hd), "ms");
            report.Figure("heaviest_frame_ms_p99", Measure.Percentile(hd, 99), "ms");
            double[] high = RaceFrames(race, QualityTier.High);
            report.Figure("heaviest_frame_ms_median_high", Measure.Median(high), "ms");
            report.Figure("heaviest_frame_ms_p99_high", Measure.Percentile(high, 99), "ms");
            double[] low = RaceFrames(race, QualityTier.Low);
            report.Figure("heaviest_frame_ms_median_low", Measure.Median(low), "ms");
            report.Figure("heaviest_frame_ms_p99_low", Measure.Percentile(low, 99), "ms");

            SetWindowSize(1920, 1080);
            for (int i = 0; i < 10; i++)
            {
                BeginDrawing();
                EndDrawing();
            }
            if (GetRenderWidth() != 1920 || GetRenderHeight() != 1080)
            {
                Console.Error.WriteLine($"coursedraw: the window is {GetRenderWidth()} × {GetRenderHeight()}, not 1920 × 1080 (a larger X screen?); no 1080 figure");
                return;
            }
            double[] fullHd = RaceFrames(race, QualityTier.Auto);
            report.Figure("heaviest_frame_ms_median_1080", Measure.Median(fullHd), "ms");
            report.Figure("heaviest_frame_ms_p99_1080", Measure.Percentile(fullHd, 99), "ms");
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>Every frame of one autopilot race in the open window, in milliseconds, sorted.</summary>
    private static double[] RaceFrames(string race, QualityTier tier)
    {
        var data = Directory.CreateTempSubdirectory("skyway-bench").FullName;
        try
        {
            File.WriteAllText(Path.Combine(data, "settings.json"), $"{{\"Quality\":\"{tier}\"}}");
            using var host = new HeadlessHost(new HostOptions { DataDirectory = data });
            GameSetup.Configure(host);
            GameSetup.Open(host, new StartOptions { Race = HeaviestRace.Request(), Autopilot = true });
            using var view = new GameView(host, new LaunchOptions { DataDirectory = data, VSync = false });
            var controller = RaceLaunch.Race(host) ?? throw new InvalidOperationException($"{race}: no race is running");
            void Frame() => BenchWindow.Frame(view, host);
            for (int i = 0; i < WarmupFrames; i++) Frame();
            var samples = new List<double>(MostFrames);
            int afterFinish = -1;
            while (samples.Count < MostFrames && afterFinish < AfterFinishFrames)
            {
                long start = Stopwatch.GetTimestamp();
                Frame();
                samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                if (afterFinish >= 0) afterFinish++;
                else if (HeadlessRace.Outcome(controller) != RaceOutcome.Running) afterFinish = 0;
            }
            if (afterFinish < 0) Console.Error.WriteLine($"coursedraw: {race} did not finish within {MostFrames} frames");
            Console.Error.WriteLine(FormattableString.Invariant($"coursedraw: {race} at {tier} quality, {GetRenderWidth()} × {GetRenderHeight()}: {samples.Count} frames, {HeadlessRace.Outcome(controller)}"));
            samples.Sort();
            return [.. samples];
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
