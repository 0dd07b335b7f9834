using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.track.course;
using Skyway.Vehicles;

namespace Skyway.Bench;

/// <summary>
/// The course files: reading and checking all of them; building the largest into a scene; and a
/// headless frame of the largest course with every obstacle turning and a car on autopilot
/// (what the race adds to a frame before drawing).
/// </summary>
public sealed class CoursesBench : IBenchGroup
{
    public string Name => "courses";

    public string Takes => "1 s";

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

        using var race = new HeadlessHost(new HostOptions());
        race.Catalogue.Register("Race", scene =>
        {
            var level = scene.Instantiate(CourseBuilder.Build(scene, largest), Vector3.Zero, Quaternion.Identity);
            level.SetActive(true);
            var start = level.FindChild(CourseBuilder.CarStart)!.Transform;
            var car = CarFactory.Build(scene, "Car", start.Position, start.Rotation);
            car.SceneObject.AddComponent<AIDriver>();
        });
        race.LoadSceneNow("Race");
        var frames = Measure.Samples(() => race.Step(), warmup: 120, samples: 600);
        report.Figure("headless_frame_ms_median", Measure.Median(frames), "ms");
        report.Figure("alloc_bytes_per_frame", Measure.AllocatedBytes(() => race.Step(60)) / 60.0, "bytes");
    }
}
