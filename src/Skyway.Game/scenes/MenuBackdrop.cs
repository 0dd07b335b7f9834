using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.content;
using Skyway.Game.lab;
using Skyway.Game.state;

namespace Skyway.Game.scenes;

/// <summary>The 3D picture behind the menus: the player's chosen car (the first one for a stored
/// index outside the list) turning on a round platform under the sky, seen by the main camera.</summary>
public static class MenuBackdrop
{
    /// <param name="stage">False for the first scene: sky alone (making the car is the slowest part of a build).</param>
    public static SceneObject Build(Scene scene, bool stage = true)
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

        if (!stage) return root;
        Part(root, "Platform", MeshShapes.Cylinder(3.4f, 0.5f, 48), new Color(0.32f, 0.35f, 0.42f), new Vector3(0f, -0.25f, 0f));
        Part(root, "Rim", MeshShapes.Cylinder(3.5f, 0.16f, 48), new Color(1f, 0.55f, 0.1f), new Vector3(0f, -0.12f, 0f));
        var turntable = root.CreateChild("Turntable");
        turntable.AddComponent<Turntable>().DegreesPerSecond = 12f;
        var cars = ContentLibrary.Shared.Cars;
        int chosen = new Selection(scene.Host.Store).Car;
        var car = cars.Player((uint)chosen < (uint)cars.PlayerCount ? chosen : 0).Instantiate(turntable, "Car").Root;
        car.Transform.LocalPosition = new Vector3(0.2f, 0f, 0.2f);
        car.Transform.LocalEulerAngles = new Vector3(0f, 145f, 0f);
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
