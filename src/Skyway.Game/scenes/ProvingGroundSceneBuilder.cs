using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Engine.Rendering;
using Skyway.Game.content;
using Skyway.Game.state;
using Skyway.Game.track;
using Skyway.Vehicles;

namespace Skyway.Game.scenes;

/// <summary>
/// "Proving": a flat proving ground to drive and look at the cars. A long straight with a ramp,
/// a loop of four rounded corners that the AI car laps, a turning bar on a pad beside the straight,
/// the player's car on the straight (the AI driver can take it over as autopilot) and a chase camera.
/// </summary>
public sealed class ProvingGroundSceneBuilder : ISceneBuilder
{
    public const string PlayerCarName = "PlayerCar";
    public const string AiCarName = "AICar";

    private static readonly Vector3[] Loop =
    [
        new(0f, 0f, 120f), new(0f, 0f, -120f), new(-8f, 0f, -136f), new(-24f, 0f, -144f), new(-56f, 0f, -144f),
        new(-72f, 0f, -136f), new(-80f, 0f, -120f), new(-80f, 0f, 120f), new(-72f, 0f, 136f), new(-56f, 0f, 144f),
        new(-24f, 0f, 144f), new(-8f, 0f, 136f),
    ];

    public string Name => SceneNames.Proving;

    public void Build(Scene scene)
    {
        RenderSettings.Of(scene).Skybox = SkyboxKind.Day;
        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Transform.FromEuler(new Vector3(50f, -30f, 0f));
        sun.AddComponent<Light>().Intensity = 1.1f;

        var ground = scene.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(600f, 1f, 600f);
        Paint(ground, MeshShapes.Box(new Vector3(600f, 1f, 600f)), new Color(0.36f, 0.55f, 0.3f));
        LayRoad(scene);

        var ramp = scene.CreateObject("Ramp");
        ramp.Transform.Position = new Vector3(0f, 0.6f, -20f);
        var rampSize = new Vector3(10f, 1.2f, 8f);
        ramp.AddComponent<WedgeCollider>().Size = rampSize;
        Paint(ramp, MeshShapes.Wedge(rampSize), new Color(0.95f, 0.55f, 0.15f));

        BuildBar(scene, new Vector3(30f, 0f, 20f));

        var line = scene.CreateObject("RacingLine");
        line.Tag = AIDriver.RacingLineTag;
        line.AddComponent<WaypointPath>().points.AddRange(Loop);

        var player = BuildCar(scene, PlayerCarName, new Vector3(4f, 0f, 100f), new Color(0.85f, 0.1f, 0.1f), playerControlled: true);
        var ai = BuildCar(scene, AiCarName, new Vector3(0f, 0f, 118f), new Color(0.15f, 0.35f, 0.9f), playerControlled: false);
        ai.SceneObject.AddComponent<AIDriver>().topSpeed = 120f;

        var rig = scene.CreateObject("Main Camera");
        rig.Tag = Camera.MainCameraTag;
        rig.Transform.Position = player.Transform.Position + new Vector3(0f, 2.6f, 7f);
        rig.AddComponent<Camera>().FarClip = 1500f;
        rig.AddComponent<ChaseCamera>().target = player.Transform;
    }

    /// <summary>The asphalt of the loop: a strip under each leg of the racing line (looks only; the ground carries the cars).</summary>
    private static void LayRoad(Scene scene)
    {
        var road = scene.CreateObject("Road");
        var asphalt = new Material { Name = "Asphalt", Color = new Color(0.22f, 0.22f, 0.24f) };
        for (int i = 0; i < Loop.Length; i++)
        {
            var a = Loop[i];
            var b = Loop[(i + 1) % Loop.Length];
            float length = Vector3.Distance(a, b) + 12f;
            var strip = road.CreateChild($"Strip{i}");
            strip.Transform.SetPositionAndRotation((a + b) * 0.5f + Vector3.UnitY * 0.01f, Rotations.LookRotation(b - a, Vector3.UnitY));
            strip.AddComponent<MeshRenderer>().Mesh = MeshShapes.Plane(12f, length);
            strip.GetComponent<MeshRenderer>()!.Material = asphalt;
        }
    }

    /// <summary>A red bar on a pad, turned by game code through its transform, that knocks a car that drives into it.</summary>
    private static void BuildBar(Scene scene, Vector3 at)
    {
        var pad = scene.CreateObject("BarPad");
        pad.Transform.Position = at + Vector3.UnitY * 0.01f;
        Paint(pad, MeshShapes.Plane(24f, 24f), new Color(0.6f, 0.6f, 0.62f));
        var pivot = scene.CreateObject("Bar");
        pivot.Transform.Position = at + Vector3.UnitY * 0.9f;
        pivot.AddComponent<Rigidbody>().IsKinematic = true;
        pivot.AddComponent<ProvingSpinner>().degreesPerSecond = 70f;
        Paint(pivot.CreateChild("Post"), MeshShapes.Cylinder(0.4f, 1.8f), Color.White);
        var arm = pivot.CreateChild("Arm");
        arm.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        var armSize = new Vector3(10f, 0.7f, 0.7f);
        arm.AddComponent<BoxCollider>().Size = armSize;
        Paint(arm, MeshShapes.Box(armSize), new Color(0.85f, 0.15f, 0.15f));
    }

    private static CarController BuildCar(Scene scene, string name, Vector3 position, Color paint, bool playerControlled)
    {
        var setup = new CarSetup { PlayerControlled = playerControlled };
        var car = CarFactory.Build(scene, name, position, Quaternion.Identity, setup, engineClip: ContentLibrary.Shared.Sounds.Engine);
        var shell = car.SceneObject.FindChild("Body")!;
        // The painted body is a little narrower than its collider, so the tyres show beside it.
        Paint(shell, MeshShapes.Box(setup.BodySize - new Vector3(0.3f, 0f, 0f)), paint).CastShadowBlob = true;
        var cabin = shell.CreateChild("Cabin");
        cabin.Transform.LocalPosition = new Vector3(0f, setup.BodySize.Y * 0.5f + 0.25f, 0.3f);
        Paint(cabin, MeshShapes.Box(new Vector3(1.5f, 0.5f, 2f)), new Color(0.15f, 0.18f, 0.22f));
        var tyre = MeshShapes.Cylinder(setup.WheelRadius, 0.28f);
        var rubber = new Color(0.12f, 0.12f, 0.13f);
        foreach (var model in car.wheelModels)
        {
            var look = model!.SceneObject.CreateChild("Tyre");
            look.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f); // axle along X
            Paint(look, tyre, rubber);
        }
        return car;
    }

    private static MeshRenderer Paint(SceneObject obj, Mesh mesh, Color color)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material { Name = obj.Name, Color = color };
        return renderer;
    }
}
