/*
 * Measures the engine's per-frame work with no window: a headless host steps a generated scene,
 * and a local Frame function then reads what a renderer and an audio backend would need. Run
 * registers the scene, loads it, and only then takes the render registry from the active scene. It
 * reports the median frame time and the bytes allocated per frame, then times a rain simulation
 * stepped by itself, outside the host.
 */
using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;

namespace Skyway.Bench;

/// <summary>A course-sized scene of render data without drawing: 2,000 mesh renderers (a tenth of
/// them turning), weather of 1,500 rain drops, 20 animators and 10 looping sounds, read each frame
/// as a renderer and an audio backend read it. Shows what the engine side of drawing costs.</summary>
public sealed class RenderDataBench : IBenchGroup
{
    public string Name => "renderdata";

    public string Takes => "under 1 s";

    /// <summary>
    /// Running sum of the values Frame reads. Keeping it in a public property gives those reads a
    /// visible result, so they can't be optimised away as unused.
    /// </summary>
    public float Sink { get; private set; }

    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Scaled by the frame's time to turn 90 degrees a second, which keeps 200 of the 2,000
        /// transforms changing.
        /// </summary>
        protected override void Update() => Transform.Rotate(Vector3.UnitY, 90f * Clock.DeltaTime);
    }

    public void Run(Report report)
    {
        using var host = new HeadlessHost(new HostOptions { RandomSeed = 1 });
        var box = MeshShapes.Box(Vector3.One);
        var material = new Material();
        var clip = new Synth(22050).ToClip("hum", new Synth(22050).Tone(Waveform.Sine, 220f, 1f));
        host.Catalogue.Register("Bench", scene =>
        {
            for (int i = 0; i < 2000; i++)
            {
                var piece = scene.CreateObject($"piece{i}");
                // Lays the pieces out 50 to a row, 3 units apart, in 40 rows towards negative Z:
                // piece 123 stands at x = 69, z = -6.
                piece.Transform.Position = new Vector3(i % 50 * 3f, 0f, i / 50 * -3f);
                var r = piece.AddComponent<MeshRenderer>();
                r.Mesh = box;
                r.Material = material;
                if (i % 10 == 0) piece.AddComponent<Spinner>();
            }
            var weather = scene.CreateObject("weather").AddComponent<ParticleEmitter>();
            weather.Capacity = 1500;
            // At 4,000 drops a second, 1,500 drops take 0.375 s to emit, so the emitter can reach
            // its capacity well within the 300 warm-up frames.
            weather.Rate = 4000f;
            for (int i = 0; i < 20; i++)
            {
                var animator = scene.CreateObject($"anim{i}").AddComponent<Animator>();
                // The track rises one unit and comes back to zero at 2 s, so its end meets its
                // start without a jump when repeated.
                animator.States.Add(new AnimationState("Bob", true,
                    new AnimationTrack("", AnimatedProperty.LocalPosition, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, Vector3.UnitY), new Keyframe(2f, Vector3.Zero))));
                animator.DefaultState = "Bob";
            }
            for (int i = 0; i < 10; i++)
            {
                var source = scene.CreateObject($"sound{i}").AddComponent<AudioSource>();
                source.Clip = clip;
                source.Loop = true;
            }
        });
        host.LoadSceneNow("Bench");
        var registry = RenderRegistry.Of(host.ActiveScene!);

        void Frame()
        {
            // The step comes first, so the reads below see this frame's state and their cost is
            // timed together with the simulation's.
            host.Step();
            foreach (var r in registry.Renderers) Sink += r.WorldBounds.Max.X;
            foreach (var e in registry.Emitters)
            {
                var sim = e.Simulation!;
                for (int i = 0; i < sim.Count; i++) Sink += sim.Positions[i].Y;
            }
            foreach (var s in host.Services.Audio.Playing) Sink += s.EffectiveVolume * s.Pitch;
            Sink += registry.MainCamera is null ? 0f : 1f;
        }

        var samples = Measure.Samples(Frame, warmup: 300, samples: 1000);
        report.Figure("frame_ms_median", Measure.Median(samples), "ms");
        // Allocation is counted over 100 frames after the timed run and divided, so one stray
        // allocation shows as a fraction of its size.
        report.Figure("alloc_bytes_per_frame", Measure.AllocatedBytes(() => { for (int i = 0; i < 100; i++) Frame(); }) / 100.0, "bytes");

        var rain = new ParticleSimulation(ParticleKind.Rain, 1500);
        void Step() => rain.Step(1f / 60f, Vector3.Zero, new Vector3(40f, 12f, 40f), 4000f, Color32.White, true);
        var steps = Measure.Samples(Step, warmup: 600, samples: 2000);
        // Samples are in milliseconds, so a median of 0.02 is reported as 20 us.
        report.Figure("particles_step_us_median", Measure.Median(steps) * 1000.0, "us");
    }
}
