/*
 * Runs emitters inside a loaded scene and checks the simulation behind each one. A prewarmed
 * emitter is full before the first frame, a plain one fills only as the host steps, and
 * deactivating the object empties it.
 */
using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    [Fact]
    public void Weather_starts_full_when_prewarmed_follows_its_object_and_clears_when_switched_off()
    {
        ParticleEmitter snow = null!, plain = null!;
        var host = TestHost.Loaded(scene =>
        {
            snow = scene.CreateObject("snow").AddComponent<ParticleEmitter>();
            snow.Kind = ParticleKind.Snow;
            snow.Prewarm = true;
            snow.Transform.Position = new Vector3(100f, 50f, 0f);
            plain = scene.CreateObject("rain").AddComponent<ParticleEmitter>();
        });
        var sim = snow.Simulation!;
        Assert.True(sim.Count > 100);
        Assert.Equal(0, plain.Simulation!.Count);
        // Spawning follows the object, so x centres on 100 rather than 0.
        Assert.All(sim.Positions[..sim.Count].ToArray(), p => Assert.InRange(p.X, 100f - 11f, 100f + 11f));

        host.Step(10);
        Assert.True(plain.Simulation.Count > 0);
        snow.SceneObject.SetActive(false);
        Assert.Equal(0, sim.Count);
        // With Playing off, reactivating the object must not refill it.
        snow.Playing = false;
        snow.SceneObject.SetActive(true);
        host.Step(10);
        Assert.Equal(0, sim.Count);
    }
}
