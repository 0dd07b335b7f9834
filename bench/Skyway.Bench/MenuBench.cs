using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game;

namespace Skyway.Bench;

/// <summary>The menu scene headless: how long building "MAIN MENU" takes, and what a frame with the
/// career mode panel open allocates (its labels are refreshed every frame from the store).</summary>
public sealed class MenuBench : IBenchGroup
{
    public string Name => "menu";

    public string Takes => "under 1 s";

    public void Run(Report report)
    {
        using var host = new HeadlessHost(new HostOptions { RandomSeed = 1 });
        GameSetup.Configure(host);
        host.Store.SetInt("ProfileSetUp", 1);
        GameSetup.Open(host, new StartOptions { Scene = "MAIN MENU" });
        host.Step();

        var load = Measure.Samples(() => host.LoadSceneNow("MAIN MENU"), warmup: 10, samples: 60);
        report.Figure("load_ms", Measure.Median(load), "ms");

        host.Step();
        host.Click("Play");
        host.Click("PlayButton");
        host.Step();
        host.Click("Career");
        host.Step(120);
        report.Figure("alloc_bytes_per_frame", Measure.AllocatedBytes(() => host.Step(300)) / 300.0, "bytes");
    }
}
