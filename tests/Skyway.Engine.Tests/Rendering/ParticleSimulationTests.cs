/*
 * Drives the particle simulation directly, without a scene, by calling Step with a fixed frame
 * time and reading Count, Positions and Velocities afterwards. The tests cover the emission rate,
 * the capacity limit, the box that rain and snow fall through, and repeatable seeded bursts from
 * Emit.
 */
using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Engine.Tests.Rendering;

public class ParticleSimulationTests
{
    private static readonly Vector3 Origin = new(5f, 10f, -3f);

    [Theory]
    [InlineData(ParticleKind.Rain)]
    [InlineData(ParticleKind.Snow)]
    [InlineData(ParticleKind.Confetti)]
    [InlineData(ParticleKind.Sparks)]
    public void Steady_emission_allocates_nothing_and_never_passes_capacity(ParticleKind kind)
    {
        var sim = new ParticleSimulation(kind, capacity: 300);
        int most = 0;
        // Keeps the highest count seen across both runs. At 400 a second, the 120 frames of
        // warm-up alone ask for 800 particles against a capacity of 300.
        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                sim.Step(1f / 60f, Origin, new Vector3(10f, 6f, 10f), 400f, Color32.White, emitting: true);
                most = Math.Max(most, sim.Count);
            }
        }
        Run(120);
        Assert.Equal(0, SteadyAllocations.Of(() => Run(600)));
        Assert.InRange(most, 1, sim.Capacity);
    }

    [Fact]
    public void Emission_follows_the_rate_and_carries_fractions_over()
    {
        // A tall box, so no snowflake reaches the bottom in this second.
        var sim = new ParticleSimulation(ParticleKind.Snow, capacity: 1000);
        // Each step is owed 0.125 × 36 = 4.5 particles. Dropping the half every time would give 32
        // after eight steps instead of 36.
        for (int i = 0; i < 8; i++) sim.Step(0.125f, Origin, new Vector3(4f, 100f, 4f), 36f, Color32.White, emitting: true);
        Assert.Equal(36, sim.Count);
    }

    [Theory]
    [InlineData(ParticleKind.Rain)]
    [InlineData(ParticleKind.Snow)]
    public void Weather_falls_inside_its_box_and_ends_at_its_bottom(ParticleKind kind)
    {
        var area = new Vector3(8f, 4f, 6f);
        var box = new Bounds(Origin - area / 2f, Origin + area / 2f);
        var sim = new ParticleSimulation(kind, capacity: 2000);
        float top = box.Max.Y;
        for (int frame = 0; frame < 600; frame++)
        {
            // Emission lasts one second, and the other 540 frames give the last particles time to
            // reach the bottom.
            sim.Step(1f / 60f, Origin, area, 100f, Color32.White, emitting: frame < 60);
            for (int i = 0; i < sim.Count; i++)
            {
                var p = sim.Positions[i];
                // One frame's fall may pass the bottom before the particle is dropped; snow sways a little sideways.
                Assert.InRange(p.Y, box.Min.Y - 0.3f, box.Max.Y);
                // Height was checked above, so Y is replaced by the centre and only sideways drift
                // counts.
                Assert.True(box.Contains(p with { Y = Origin.Y }, tolerance: 1f), $"{p} drifted out of the box");
                Assert.True(sim.Velocities[i].Y < 0f);
            }
            if (frame == 59) Assert.Contains(sim.Positions[..sim.Count], p => p.Y < top - 0.5f);
        }
        Assert.Equal(0, sim.Count);
    }

    [Fact]
    public void Effects_die_out_once_emission_stops_and_the_same_seed_gives_the_same_particles()
    {
        ParticleSimulation Run()
        {
            var sim = new ParticleSimulation(ParticleKind.Sparks, capacity: 100, seed: 42);
            sim.Emit(50, Origin, Vector3.One, Color32.White);
            // Rate 0 and emitting false leave the burst from Emit as the only source of particles.
            for (int i = 0; i < 10; i++) sim.Step(1f / 60f, Origin, Vector3.One, 0f, Color32.White, emitting: false);
            return sim;
        }
        var a = Run();
        var b = Run();
        Assert.Equal(50, a.Count);
        Assert.Equal(a.Positions, b.Positions);

        for (int i = 0; i < 60; i++) a.Step(1f / 60f, Origin, Vector3.One, 0f, Color32.White, emitting: false);
        Assert.Equal(0, a.Count);
    }
}
