using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.menu;

namespace Skyway.Game.scenes;

/// <summary>The 3D picture behind the menus: a car on a round platform high above the clouds,
/// lit by a low sun, seen by the main camera.</summary>
public static class MenuBackdrop
{
    public static SceneObject Build(Scene scene)
    {
        var settings = RenderSettings.Of(scene);
        settings.Skybox = SkyboxKind.Day;
        settings.AmbientColor = new Color(0.45f, 0.48f, 0.55f);

        var root = scene.CreateObject("Backdrop");
        var camera = root.CreateChild("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().FieldOfView = 50f;
        camera.Transform.LocalPosition = new Vector3(-1.8f, 2.6f, 9.5f);
        camera.Transform.LocalEulerAngles = new Vector3(-10f, 0f, 0f);

        var sun = root.CreateChild("Sun");
        sun.AddComponent<Light>().Intensity = 1.1f;
        sun.Transform.LocalEulerAngles = new Vector3(-40f, 30f, 0f);

        Part(root, "Platform", MeshShapes.Cylinder(3.4f, 0.5f, 48), new Color(0.32f, 0.35f, 0.42f), new Vector3(0f, -0.25f, 0f));
        Part(root, "Rim", MeshShapes.Cylinder(3.5f, 0.16f, 48), new Color(1f, 0.55f, 0.1f), new Vector3(0f, -0.12f, 0f));
        var turntable = root.CreateChild("Turntable");
        turntable.AddComponent<Turntable>();
        var car = turntable.CreateChild("Car");
        car.Transform.LocalPosition = new Vector3(0.2f, 0f, 0.2f);
        car.Transform.LocalEulerAngles = new Vector3(0f, 145f, 0f);
        var paint = new Color(0.86f, 0.16f, 0.14f);
        Part(car, "Body", MeshShapes.Box(new Vector3(1.9f, 0.55f, 4.1f)), paint, new Vector3(0f, 0.6f, 0f)).CastShadowBlob = true;
        Part(car, "Cabin", MeshShapes.Box(new Vector3(1.6f, 0.5f, 2f)), new Color(0.1f, 0.12f, 0.16f), new Vector3(0f, 1.1f, -0.2f));
        Part(car, "Windscreen", MeshShapes.Box(new Vector3(1.5f, 0.42f, 0.06f)), new Color(0.45f, 0.65f, 0.85f), new Vector3(0f, 1.1f, -1.22f));
        Part(car, "HeadlightLeft", MeshShapes.Box(new Vector3(0.4f, 0.14f, 0.06f)), new Color(1f, 0.95f, 0.7f), new Vector3(-0.6f, 0.68f, -2.06f));
        Part(car, "HeadlightRight", MeshShapes.Box(new Vector3(0.4f, 0.14f, 0.06f)), new Color(1f, 0.95f, 0.7f), new Vector3(0.6f, 0.68f, -2.06f));
        Part(car, "Stripe", MeshShapes.Box(new Vector3(0.35f, 0.02f, 4.12f)), Color.White, new Vector3(0f, 0.885f, 0f));
        Part(car, "Spoiler", MeshShapes.Box(new Vector3(1.8f, 0.08f, 0.4f)), paint, new Vector3(0f, 1.05f, 1.85f));
        foreach (var (x, z) in new[] { (-0.95f, -1.3f), (0.95f, -1.3f), (-0.95f, 1.3f), (0.95f, 1.3f) })
        {
            var wheel = Part(car, "Wheel", MeshShapes.Cylinder(0.38f, 0.3f, 20), new Color(0.08f, 0.08f, 0.09f), new Vector3(x, 0.38f, z));
            wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }
        return root;
    }

    private static MeshRenderer Part(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material { Name = name, Color = color };
        return renderer;
    }
}
