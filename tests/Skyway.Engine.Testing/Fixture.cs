using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;

namespace Skyway.Testing;

/// <summary>Small builders for physics scenes.</summary>
public static class Fixture
{
    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    /// <summary>A dynamic box of <paramref name="mass"/> kg.</summary>
    public static Rigidbody Crate(Scene scene, string name, Vector3 position, float mass = 10f, float size = 1f)
    {
        var rb = Box(scene, name, position, new Vector3(size)).AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    /// <summary>A static floor whose top is at y = 0.</summary>
    public static SceneObject Floor(Scene scene, float width = 40f, float length = 40f) =>
        Box(scene, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(width, 1f, length));

    /// <summary>A flat square of ground, <paramref name="size"/> on a side, with its top at y = 0.</summary>
    public static SceneObject Ground(Scene scene, float size) =>
        Box(scene, "ground", new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size));

    public static T Get<T>(this HeadlessHost host, string name) where T : class =>
        host.ActiveScene!.FindAnywhere(name)!.GetComponent<T>()!;
}
