using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;

namespace Skyway.Vehicles;

/// <summary>
/// Builds drivable cars in a scene builder: a rigid body with a box collider ("Body"), four wheel
/// colliders ("Wheels/FL", "FR", "RL", "RR"), empty wheel-model objects for the visible wheels
/// ("WheelModels/FL" …), and for <see cref="Build"/> a <see cref="CarController"/> wired to them.
/// </summary>
/// <remarks>The car's origin is on the ground between its wheels; it faces −Z. Add the look (mesh
/// renderers) under "Body" and "WheelModels/…"; add an <see cref="AIDriver"/> to let it drive itself.</remarks>
public static class CarFactory
{
    public static readonly string[] WheelNames = ["FL", "FR", "RL", "RR"];

    /// <summary>A car with a <see cref="CarController"/> and, given a clip, its looping engine sound ("EngineSound").</summary>
    public static CarController Build(Scene scene, string name, Vector3 position, Quaternion rotation,
        CarSetup? setup = null, SceneObject? parent = null, AudioClip? engineClip = null)
    {
        setup ??= new CarSetup();
        var parts = BuildBody(scene, name, position, rotation, setup, parent);
        var controller = parts.Root.AddComponent<CarController>();
        controller.topSpeed = setup.TopSpeed;
        controller.playerControlled = setup.PlayerControlled;
        for (int i = 0; i < 4; i++)
        {
            controller.wheelColliders[i] = parts.Wheels[i];
            controller.wheelModels[i] = parts.WheelModels[i];
        }
        if (engineClip is not null)
        {
            var sound = parts.Root.CreateChild("EngineSound").AddComponent<AudioSource>();
            sound.Clip = engineClip;
            sound.Loop = true;
            controller.engineSound = sound;
        }
        return controller;
    }

    /// <summary>The body, collider and wheels of a car, with nothing to drive them.</summary>
    public static CarParts BuildBody(Scene scene, string name, Vector3 position, Quaternion rotation, CarSetup? setup = null, SceneObject? parent = null)
    {
        setup ??= new CarSetup();
        var car = parent is null ? scene.CreateObject(name) : parent.CreateChild(name);
        car.Transform.SetPositionAndRotation(position, rotation);

        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = setup.Mass;
        rb.CenterOfMass = new Vector3(0f, setup.CenterOfMassHeight, 0f);
        rb.ContinuousCollision = true;
        rb.AngularDrag = 0.3f;

        var shell = car.CreateChild("Body");
        shell.Transform.LocalPosition = new Vector3(0f, setup.GroundClearance + setup.BodySize.Y * 0.5f, 0f);
        shell.AddComponent<BoxCollider>().Size = setup.BodySize;

        var wheelRoot = car.CreateChild("Wheels");
        var modelRoot = car.CreateChild("WheelModels");
        // The top of each spring sits so that the car, at rest, stands with its wheels on the ground.
        float sag = setup.Mass * 9.81f * 0.25f / setup.Spring;
        float mountHeight = setup.WheelRadius + setup.SuspensionDistance - sag;
        var wheels = new WheelCollider[4];
        var models = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? -0.5f : 0.5f) * setup.Track;
            float z = (i < 2 ? -0.5f : 0.5f) * setup.WheelBase;
            var mount = wheelRoot.CreateChild(WheelNames[i]);
            mount.Transform.LocalPosition = new Vector3(x, mountHeight, z);
            var wheel = mount.AddComponent<WheelCollider>();
            wheel.Radius = setup.WheelRadius;
            wheel.SuspensionDistance = setup.SuspensionDistance;
            wheel.Spring = setup.Spring;
            wheel.Damper = setup.Damper;
            wheel.ForceApplicationHeight = setup.WheelRadius;
            var model = modelRoot.CreateChild(WheelNames[i]);
            model.Transform.LocalPosition = new Vector3(x, setup.WheelRadius, z);
            wheels[i] = wheel;
            models[i] = model.Transform;
        }
        return new CarParts(car, rb, shell, wheels, models);
    }
}
