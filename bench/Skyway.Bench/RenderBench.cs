using Skyway.Bench.Render;
using Skyway.Desktop.Window;
using static Raylib_cs.Raylib;

namespace Skyway.Bench;

/// <summary>
/// Drawing a course-sized scene (600 textured, lit boxes in 5 materials, a sky, 30 widgets) at
/// 1280 × 720 with vsync off: <c>render.frame_ms_median</c> and <c>render.frame_ms_p99</c> through
/// the engine (target median ≤ 16.7 ms), <c>render.bare_frame_ms_median</c> for the same meshes
/// drawn with raylib by hand, <c>render.overhead_ratio</c> of the two (target ≤ 1.05: the median of
/// the ratios of neighbouring short blocks of each, run in turns in one window), <c>render.alloc_bytes_per_frame</c>
/// (target 0), and <c>render.effects_ms</c>, what every race sight at once adds to a frame of the
/// heaviest course (<see cref="EffectsFrames"/>); then a two-player race's split screen on the
/// heaviest course (<see cref="SplitFrames"/>). Needs a display.
/// </summary>
public sealed class RenderBench : IBenchGroup
{
    private const int Pairs = 60;

    public string Name => "render";


    public string Needs => "a display";


    public string Takes => "2 min";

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
            var run = Interleaved.Run(engine.Frame, bare.Frame, Pairs, warmup: 60);
            double[] engineSorted = run.A;
            report.Figure("frame_ms_median", Measure.Median(engineSorted), "ms");
            report.Figure("frame_ms_p99", Measure.Percentile(engineSorted, 99), "ms");
            report.Figure("bare_frame_ms_median", Measure.Median(run.B), "ms");
            var ratios = run.Ratios;
            report.Figure("overhead_ratio", Measure.Median(ratios), "x");
            Console.Error.WriteLine(FormattableString.Invariant($"render: {ratios.Length} block ratios, middle half {Measure.Percentile(ratios, 25):0.000}–{Measure.Percentile(ratios, 75):0.000}"));
            report.Figure("alloc_bytes_per_frame", Measure.AllocatedBytes(() => { for (int i = 0; i < 200; i++) engine.Frame(); }) / 200.0, "bytes");
            report.Figure("effects_ms", EffectsFrames.Cost(), "ms");
            SplitFrames.Run(report);
        }
        finally
        {
            CloseWindow();
        }
    }
}
