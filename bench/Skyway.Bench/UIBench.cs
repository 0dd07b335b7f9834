using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;

namespace Skyway.Bench;

/// <summary>A menu-sized UI (a 10 × 30 grid of buttons with captions) under a pointer that sweeps and
/// clicks: the cost of the UI events of one frame and of walking the draw lists as a renderer does.</summary>
public sealed class UIBench : IBenchGroup
{
    public string Name => "ui";

    public string Takes => "under 1 s";

    /// <summary>Keeps the reads from being optimised away.</summary>
    public float Sink { get; private set; }

    public void Run(Report report)
    {
        using var host = new HeadlessHost(new HostOptions());
        host.Catalogue.Register("Bench", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            for (int i = 0; i < 300; i++)
            {
                var obj = canvas.CreateChild($"Button{i}");
                obj.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(i % 30 * 42, i / 30 * 70), new Vector2(40, 60));
                obj.AddComponent<Image>();
                obj.AddComponent<Button>().OnClick.AddListener(() => Sink++);
                var caption = obj.CreateChild("Caption");
                caption.AddComponent<UIRect>().Stretch();
                caption.AddComponent<Label>().Text = "Level";
            }
        });
        host.LoadSceneNow("Bench");
        var ui = UISystem.Of(host.ActiveScene!);

        int frame = 0;
        void Frame()
        {
            frame++;
            host.Input.SetMousePosition(new Vector2(frame * 13 % 1280, frame * 7 % 720));
            host.Input.SetMouseButton(0, frame % 6 < 3);
            host.Step();
            var layers = ui.Layers;
            for (int l = 0; l < layers.Count; l++)
                for (int g = 0; g < layers[l].Graphics.Count; g++)
                    Sink += layers[l].Graphics[g].Rect.Width + layers[l].Graphics[g].DrawColor.W;
        }

        var samples = Measure.Samples(Frame, warmup: 300, samples: 2000);
        report.Figure("frame_ms_median", Measure.Median(samples), "ms");
        report.Figure("alloc_bytes_per_frame", Measure.AllocatedBytes(() => { for (int i = 0; i < 100; i++) Frame(); }) / 100.0, "bytes");
    }
}
