/*
 * Fills a scene with 5,000 objects that each carry one counting behaviour, then steps a headless
 * host to time the median frame and the bytes allocated per frame.
 */
using Skyway.Engine.Core;

namespace Skyway.Bench;

/// <summary>The frame loop itself: 5,000 live behaviours doing a trivial update and late update.</summary>
public sealed class EngineBench : IBenchGroup
{
    public string Name => "engine";

    public string Takes => "under 1 s";

    private sealed class Ticker : Behaviour
    {
        public int Count;
        protected override void Update() => Count++;
        protected override void LateUpdate() => Count++;
    }

    public void Run(Report report)
    {
        using var host = new HeadlessHost(new HostOptions());
        host.Catalogue.Register("Bench", scene =>
        {
            for (int i = 0; i < 5000; i++) scene.CreateObject("ticker").AddComponent<Ticker>();
        });
        host.LoadSceneNow("Bench");

        var samples = Measure.Samples(() => host.Step(), warmup: 300, samples: 2000);
        report.Figure("frame_ms", Measure.Median(samples), "ms");
        // AllocatedBytes runs the 100-step body twice and counts the second run, so dividing by
        // 100 gives bytes per frame.
        report.Figure("alloc_bytes_per_frame", Measure.AllocatedBytes(() => host.Step(100)) / 100.0, "bytes");
    }
}
