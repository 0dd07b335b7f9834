/*
 * Builds a fixed test course in a headless host and steps it one fixed step per frame to get time
 * per step, time per simulated minute and allocation per step. Course registers and loads the
 * scene, with Box placing its static colliders, and Run drives the worlds it returns. One world
 * serves the step and allocation figures and keeps driving from one to the next, while each minute
 * run gets a world of its own. Run ends by checking that the cars really drove.
 */
using System.Diagnostics;
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Game.track;
using Skyway.Vehicles;

namespace Skyway.Bench;

/// <summary>A course-sized world: 400 static boxes (road tiles on pillars), 30 kinematic bars turned
/// by game code, and two AI cars lapping the road. <c>physics.step_ms_median</c>: one frame holding
/// exactly one fixed step (updates, physics, triggers); target at most 0.3 ms.
/// <c>physics.minute_s</c>: a minute of game time simulated headless; target at most 0.5 s.
/// <c>physics.alloc_bytes_per_step</c>: bytes allocated per step in steady driving; target 0.</summary>
public sealed class PhysicsBench : IBenchGroup
{
    private const float Step = GameClock.FixedDeltaTime;

    public string Name => "physics";


    public string Takes => "under 1 s";

    public void Run(Report report)
    {
        using var host = Course();
        // Untimed frames let the cars get under way before sampling; with the 200 warm-up frames
        // below, 700 pass before the first timed one.
        for (int i = 0; i < 500; i++) host.RunFrame(Step);
        var samples = Measure.Samples(() => host.RunFrame(Step), warmup: 200, samples: 3000);
        report.Figure("step_ms_median", Measure.Median(samples), "ms");

        // A fresh world each time, from its first step; the median of three.
        var minutes = new double[3];
        for (int run = 0; run < minutes.Length; run++)
        {
            using var fresh = Course();
            var clock = Stopwatch.StartNew();
            // The frame count is fixed, so 3,000 frames make a minute only while the fixed step is
            // 0.02 s; change both together. Building the world stays outside the clock.
            for (int i = 0; i < 3000; i++) fresh.RunFrame(Step);
            minutes[run] = clock.Elapsed.TotalSeconds;
        }
        Array.Sort(minutes);
        report.Figure("minute_s", Measure.Median(minutes), "s");

        const int steps = 1000;
        // No separate warm-up is needed, as this world has already run 3,700 frames. The counter
        // covers the calling thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++) host.RunFrame(Step);
        report.Figure("alloc_bytes_per_step", (GC.GetAllocatedBytesForCurrentThread() - before) / (double)steps, "bytes");

        // Checked after 4,700 frames: a car below y = 0 or without a finished lap throws, although
        // the figures have been reported by then.
        var cars = host.ActiveScene!.Roots.Select(r => r.GetComponent<AIDriver>()).OfType<AIDriver>().ToList();
        if (cars.Any(c => c.Transform.Position.Y < 0f || c.Lap < 1))
            throw new InvalidOperationException("a bench car left the course; the figures do not describe driving");
    }

    /// <summary>A rectangular loop of 4 × 6 m road tiles on pillars, bars beside it and two cars on it.</summary>
    private static HeadlessHost Course()
    {
        var host = new HeadlessHost(new HostOptions { RandomSeed = 7 });
        host.Catalogue.Register("Course", scene =>
        {
            const float half = 150f, width = 12f, height = 8f;
            Vector3[] corners = [new(-half, height, half), new(-half, height, -half), new(half, height, -half), new(half, height, half)];
            int boxes = 0;
            for (int side = 0; side < 4 && boxes < 400; side++)
            {
                var a = corners[side];
                var b = corners[(side + 1) % 4];
                var dir = Vector3.Normalize(b - a);
                var rotation = Rotations.LookRotation(dir, Vector3.UnitY);
                // Adding the width covers the corner squares: 300 + 12 = 312 m gives 52 tiles a
                // side. With a pillar under every second tile that is 78 boxes a side, 312 in all.
                float length = Vector3.Distance(a, b) + width;
                int tiles = (int)(length / 6f);
                for (int t = 0; t < tiles && boxes < 400; t++)
                {
                    // Tiles start half a width before the corner, so the first centre lies 3 m
                    // before a and the last 3 m past b. Lowering the 1 m slab by 0.5 puts its top
                    // at y = 8; the pillars span y = 0 to 7, up to its underside.
                    var centre = a - dir * (width * 0.5f) + dir * (t * 6f + 3f);
                    Box(scene, $"tile{boxes++}", centre - Vector3.UnitY * 0.5f, rotation, new Vector3(width, 1f, 6f));
                    if (t % 2 == 0 && boxes < 400)
                        Box(scene, $"pillar{boxes++}", centre - Vector3.UnitY * (height * 0.5f + 0.5f), rotation, new Vector3(1f, height - 1f, 1f));
                }
            }
            // Tops the count up to exactly 400 with 88 boxes far from the road, so a change to the
            // loop's size leaves the number of static boxes alone.
            for (; boxes < 400; boxes++) Box(scene, $"rock{boxes}", new Vector3(-300f + boxes * 3f, 0f, 300f), Quaternion.Identity, new Vector3(2f, 2f, 2f));

            for (int i = 0; i < 30; i++)
            {
                var a = corners[i % 4];
                var b = corners[(i + 1) % 4];
                var dir = Vector3.Normalize(b - a);
                var side = Vector3.Cross(dir, Vector3.UnitY);
                var pivot = scene.CreateObject($"bar{i}");
                // Bars go round the four sides in turn, 30 m further along after each round, up to
                // 240 m. The pivot stands 11 m inside the centreline and the arm reaches about 4
                // m, so it stays clear of the road edge at 6 m.
                pivot.Transform.Position = a + dir * (30f + 30f * (i / 4)) + side * (width * 0.5f + 5f) + Vector3.UnitY * 1f;
                pivot.AddComponent<Rigidbody>().IsKinematic = true;
                var arm = pivot.CreateChild("arm");
                arm.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
                arm.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.6f, 0.6f);
                pivot.AddComponent<ProvingSpinner>().degreesPerSecond = 100f;
            }

            var path = scene.CreateObject("line").AddComponent<WaypointPath>();
            path.points.AddRange(corners);
            for (int c = 0; c < 2; c++)
            {
                // The cars start on the first side, 3 m either side of its centreline and 20 m
                // apart lengthwise, so they don't overlap.
                var car = CarFactory.Build(scene, $"car{c}", new Vector3(-half + (c == 0 ? -3f : 3f), height, 60f - c * 20f), Quaternion.Identity,
                    new CarSetup { PlayerControlled = false });
                var ai = car.SceneObject.AddComponent<AIDriver>();
                ai.path = path;
                ai.topSpeed = 140f;
            }
        });
        host.LoadSceneNow("Course");
        return host;
    }

    private static void Box(Scene scene, string name, Vector3 position, Quaternion rotation, Vector3 size)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.SetPositionAndRotation(position, rotation);
        obj.AddComponent<BoxCollider>().Size = size;
    }
}
