using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.Vehicles;

/// <summary>Roads, cars and hosts for driving tests.</summary>
public static class Track
{
    public static HeadlessHost Host(Action<Scene> build)
    {
        var host = new HeadlessHost(new HostOptions { RethrowErrors = true, RandomSeed = 1 });
        host.Catalogue.Register("Test", build);
        host.LoadSceneNow("Test");
        return host;
    }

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

    public static CarController Find(this HeadlessHost host, string name) =>
        host.ActiveScene!.FindAnywhere(name)!.GetComponent<CarController>()!;

    /// <summary>Steps until <paramref name="until"/> holds or <paramref name="seconds"/> of game time pass; the time taken.</summary>
    public static float Run(this HeadlessHost host, float seconds, Func<bool> until)
    {
        double start = host.Clock.Time;
        while (host.Clock.Time - start < seconds && !until()) host.Step();
        return (float)(host.Clock.Time - start);
    }
}

/// <summary>A test driver holding whatever input it is given.</summary>
public sealed class ScriptedDriver : ICarDriver
{
    public DriveInput Input;

    public float TopSpeed { get; set; } = 180f;

    public DriveInput Drive(CarController car, float dt) => Input;

    public static ScriptedDriver On(CarController car, DriveInput input = default)
    {
        var driver = new ScriptedDriver { Input = input };
        car.Driver = driver;
        return driver;
    }
}
