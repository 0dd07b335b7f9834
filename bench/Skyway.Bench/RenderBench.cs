using Skyway.Bench.Render;
using Skyway.Desktop.Window;
using static Raylib_cs.Raylib;

namespace Skyway.Bench;

/// <summary>
/// Drawing a course-sized scene (600 textured, lit boxes in 5 materials, a sky, 30 widgets) at
/// 1280 × 720 with vsync off: <c>render.frame_ms_median</c> and <c>render.frame_ms_p99</c> through
/// the engine (target median ≤ 16.7 ms), <c>render.bare_frame_ms_median</c> for the same meshes
/// drawn with raylib by hand, <c>render.overhead_ratio</c> of the two (target ≤ 1.15), measured
/// in turns in one window, and <c>render.alloc_bytes_per_frame</c> (target 0). Needs a display.
/// </summary>
public sealed class RenderBench : IBenchGroup
{
    private const int Rounds = 6;
    private const int FramesPerRound = 150;

    public string Name => "render";

    public void Run(Report report)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"render: skipped: {problem}");
            return;
        }
        BenchWindow.Open("Skyway render bench");
        try
        {
            using var bare = new BareRenderLoop();
            using var engine = new EngineRenderLoop();
            var bareSamples = new List<double>();
            var engineSamples = new List<double>();
            // Turns of each, so both see the same load on a shared machine.
            for (int round = 0; round < Rounds; round++)
            {
                int warmup = round == 0 ? 60 : 20;
                bareSamples.AddRange(Measure.Samples(bare.Frame, warmup, FramesPerRound));
                engineSamples.AddRange(Measure.Samples(engine.Frame, warmup, FramesPerRound));
            }
            double[] engineSorted = [.. engineSamples.Order()];
            double[] bareSorted = [.. bareSamples.Order()];
            double median = Measure.Median(engineSorted);
            double bareMedian = Measure.Median(bareSorted);
            report.Figure("frame_ms_median", median, "ms");
            report.Figure("frame_ms_p99", Measure.Percentile(engineSorted, 99), "ms");
            report.Figure("bare_frame_ms_median", bareMedian, "ms");
            report.Figure("overhead_ratio", median / bareMedian, "x");
            report.Figure("alloc_bytes_per_frame", Measure.AllocatedBytes(() => { for (int i = 0; i < 200; i++) engine.Frame(); }) / 200.0, "bytes");
        }
        finally
        {
            CloseWindow();
        }
    }
}
