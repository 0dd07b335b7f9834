using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Vehicles;

namespace Skyway.Testing;

/// <summary>Roads and cars for driving tests, and running a host until the car gets somewhere.</summary>
public static class Track
{
    /// <summary>A straight road slab from <paramref name="from"/> to <paramref name="to"/> (points on its top surface).</summary>
    public static SceneObject Road(Scene scene, string name, Vector3 from, Vector3 to, float width, float thickness = 1f)
    {
        var obj = scene.CreateObject(name);
        var along = to - from;
        obj.Transform.SetPositionAndRotation((from + to) * 0.5f - Vector3.UnitY * (thickness * 0.5f),
            Rotations.LookRotation(new Vector3(along.X, 0f, along.Z), Vector3.UnitY));
        obj.AddComponent<BoxCollider>().Size = new Vector3(width, thickness, along.Length());
        return obj;
    }

    /// <summary>A car standing on the ground at <paramref name="position"/>, facing −Z turned by <paramref name="yawDegrees"/>.</summary>
    public static CarController Car(Scene scene, string name, Vector3 position, float yawDegrees = 0f, bool player = true) =>
        CarFactory.Build(scene, name, position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f),
            new CarSetup { PlayerControlled = player });

    public static CarController Find(this HeadlessHost host, string name) => host.Get<CarController>(name);

    /// <summary>Steps until <paramref name="until"/> holds or <paramref name="seconds"/> of game time pass; the time taken.</summary>
    public static float Run(this HeadlessHost host, float seconds, Func<bool> until)
    {
        double start = host.Clock.Time;
        while (host.Clock.Time - start < seconds && !until()) host.Step();
        return (float)(host.Clock.Time - start);
    }
}
