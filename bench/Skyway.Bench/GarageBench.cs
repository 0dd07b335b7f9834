using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game;

namespace Skyway.Bench;

/// <summary>The "Garage" scene in steady use: the camera turning by itself, then dragged, with the
/// per-frame coin, arrow and lock refresh; and the cost of building and loading the scene.</summary>
public sealed class GarageBench : IBenchGroup
{
    public string Name => "garage";

    public string Takes => "under 1 s";

    public float Sink { get; private set; }

    public void Run(Report report)
    {
        using var host = new HeadlessHost(new HostOptions());
        GameSetup.Configure(host);
        var load = Measure.Samples(() => host.LoadSceneNow("Garage"), warmup: 5, samples: 30);
        report.Figure("load_ms", Measure.Median(load), "ms");
        host.Step();
        var ui = UISystem.Of(host.ActiveScene!);

        int frame = 0;
        void Frame()
        {
            frame++;
            // Drags across the empty middle of the screen half the time, so the orbit and idle steps both run.
            host.Input.SetMouseButton(0, frame % 240 < 120);
            host.Input.SetMousePosition(new Vector2(500f + frame % 120 * 2f, 300f));
            host.Step();
            var layers = ui.Layers;
            for (int l = 0; l < layers.Count; l++)
                for (int g = 0; g < layers[l].Graphics.Count; g++)
                    Sink += layers[l].Graphics[g].DrawColor.W;
        }

        var samples = Measure.Samples(Frame, warmup: 300, samples: 2000);
        report.Figure("frame_ms_median", Measure.Median(samples), "ms");
        report.Figure("alloc_bytes_per_frame", Measure.AllocatedBytes(() => { for (int i = 0; i < 240; i++) Frame(); }) / 240.0, "bytes");
    }
}
