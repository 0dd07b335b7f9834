using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;

namespace Skyway.Vehicles;

/// <summary>
/// Builds a drivable car in a scene builder: a rigid body with a box collider ("Body"), four wheel
/// colliders ("Wheels/FL", "FR", "RL", "RR"), empty wheel-model objects for the visible wheels
/// ("WheelModels/FL" …) and a <see cref="CarController"/> wired to them.
/// </summary>
/// <remarks>The car's origin is on the ground between its wheels; it faces −Z. Add the look (mesh
/// renderers) under "Body" and "WheelModels/…"; add an <see cref="AIDriver"/> to let it drive itself.</remarks>
public static class CarFactory
{
    public static readonly string[] WheelNames = ["FL", "FR", "RL", "RR"];

    public static CarController Build(Scene scene, string name, Vector3 position, Quaternion rotation, CarSetup? setup = null, SceneObject? parent = null)
    {
        setup ??= new CarSetup();
        var car = parent is null ? scene.CreateObject(name) : parent.CreateChild(name);
        car.Transform.SetPositionAndRotation(position, rotation);

        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = setup.Mass;
        rb.CenterOfMass = new Vector3(0f, setup.CenterOfMassHeight, 0f);
        rb.ContinuousCollision = false;
        rb.AngularDrag = 0.3f;

        var body = car.CreateChild("Body");
        body.Transform.LocalPosition = new Vector3(0f, setup.GroundClearance + setup.BodySize.Y * 0.5f, 0f);
        body.AddComponent<BoxCollider>().Size = setup.BodySize;

        var controller = car.AddComponent<CarController>();
        controller.topSpeed = setup.TopSpeed;
        controller.playerControlled = setup.PlayerControlled;
        var wheels = car.CreateChild("Wheels");
        var models = car.CreateChild("WheelModels");
        // The top of each spring sits so that the car, at rest, stands with its wheels on the ground.
        float sag = setup.Mass * 9.81f * 0.25f / setup.Spring;
        float mountHeight = setup.WheelRadius + setup.SuspensionDistance - sag;
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? -0.5f : 0.5f) * setup.Track;
            float z = (i < 2 ? -0.5f : 0.5f) * setup.WheelBase;
            var mount = wheels.CreateChild(WheelNames[i]);
            mount.Transform.LocalPosition = new Vector3(x, mountHeight, z);
            var wheel = mount.AddComponent<WheelCollider>();
            wheel.Radius = setup.WheelRadius;
            wheel.SuspensionDistance = setup.SuspensionDistance;
            wheel.Spring = setup.Spring;
            wheel.Damper = setup.Damper;
            wheel.ForceApplicationHeight = setup.WheelRadius;
            var model = models.CreateChild(WheelNames[i]);
            model.Transform.LocalPosition = new Vector3(x, setup.WheelRadius, z);
            controller.wheelColliders[i] = wheel;
            controller.wheelModels[i] = model.Transform;
        }
        return controller;
    }
}
