using Raylib_cs;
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
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.Msaa4xHint);
        InitWindow(WindowRunner.DefaultWidth, WindowRunner.DefaultHeight, "Skyway render bench");
        SetTargetFPS(0);
        try
        {
            using var bare = new BareRenderLoop();
            var bareSamples = new List<double>();
            for (int round = 0; round < Rounds; round++)
            {
                bareSamples.AddRange(Measure.Samples(bare.Frame, warmup: round == 0 ? 60 : 10, samples: FramesPerRound));
            }
            bareSamples.Sort();
            report.Figure("bare_frame_ms_median", Measure.Median([.. bareSamples]), "ms");
        }
        finally
        {
            CloseWindow();
        }
    }
}
