using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.track.course;

namespace Skyway.Bench;

/// <summary>The course files: reading and checking all of them, and building the largest into a scene.</summary>
public sealed class CoursesBench : IBenchGroup
{
    public string Name => "courses";

    public void Run(Report report)
    {
        var load = Measure.Samples(() => CourseCatalogue.LoadShipped(), warmup: 3, samples: 21);
        report.Figure("load_ms", Measure.Median(load), "ms");

        var courses = CourseCatalogue.LoadShipped().All;
        var largest = courses.MaxBy(c => c.Pieces.Length)!;
        using var host = new HeadlessHost(new HostOptions());
        host.Catalogue.Register("Bench", _ => { });
        host.LoadSceneNow("Bench");
        var build = Measure.Samples(() =>
        {
            var template = CourseBuilder.Build(host.ActiveScene!, largest);
            host.ActiveScene!.Instantiate(template, Vector3.Zero, Quaternion.Identity).Destroy();
            template.Destroy();
            host.Step();
        }, warmup: 2, samples: 9);
        report.Figure("build_ms_max", Measure.Median(build), "ms");
    }
}
