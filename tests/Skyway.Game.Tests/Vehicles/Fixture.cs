/*
 * Places fixed ground, a collider with no Rigidbody, and crates that have both, in a scene a test
 * is building.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;

namespace Skyway.Game.Tests.Vehicles;

public static class Fixture
{
    /// <summary>A flat square of ground with its top at y = 0.</summary>
    public static SceneObject Ground(Scene scene, float size)
    {
        var obj = scene.CreateObject("ground");
        // The slab is 1 thick, so its centre sits 0.5 down to bring the top to y = 0.
        obj.Transform.Position = new Vector3(0f, -0.5f, 0f);
        obj.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return obj;
    }

    public static Rigidbody Crate(Scene scene, string name, Vector3 position, float mass = 50f)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>();
        var rb = obj.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }
}
