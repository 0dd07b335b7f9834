/*
 * Builds the 3D room behind the garage controls: floor, walls, light strips, a turntable with one
 * body for each car, a sun and the orbiting camera. BuildShowroom hangs everything under one root
 * placed at the given point, stores the cars' transforms in garage.vehicleList by car index, and
 * returns the camera's CameraRotate. Wall and Glow choose a material and pass it to Solid, which
 * makes the mesh object. The root has to be placed before OrbitCamera runs, because the camera's
 * start is worked out in world coordinates.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.content;
using Color = Skyway.Engine.Rendering.Color;

namespace Skyway.Game.garage;

public static partial class GaragePanel
{
    private static readonly Color WallColor = new(0.3f, 0.33f, 0.42f);
    /// <summary>
    /// Serves as both colour and emission of the strips, and as the emission of the turntable's
    /// ring.
    /// </summary>
    private static readonly Color StripCyan = new(0.2f, 0.85f, 1.4f);
    private static readonly Color StripAmber = new(1.4f, 0.7f, 0.15f);

    /// <returns>The orbit camera.</returns>
    private static CameraRotate BuildShowroom(SceneObject panel, IReadOnlyList<GarageCar> cars, Vector3 at, VehicleSelection garage)
    {
        var root = panel.CreateChild("Showroom");
        root.Transform.Position = at;
        var floorTexture = TextureGenerators.Checker(64, 64, 32, new Color32(30, 32, 40, 255), new Color32(38, 41, 51, 255), "ShowroomFloor");
        // The texture repeats 35 times over 70 units, so once every 2 units; change size and
        // tiling together to keep the pattern's scale.
        Solid(root, "Floor", MeshShapes.Plane(70f, 70f, tiling: new Vector2(35f, 35f)), Vector3.Zero, new Material { Name = "Floor", MainTexture = floorTexture });
        // A 12-high box centred at height 6 stands on the floor. The inner faces lie 19.7 and 21.7
        // from the centre, beyond the camera's largest distance of 13, so orbiting does not cross
        // a wall.
        Wall(root, "BackWall", new Vector3(44f, 12f, 0.6f), new Vector3(0f, 6f, -20f));
        Wall(root, "LeftWall", new Vector3(0.6f, 12f, 40f), new Vector3(-22f, 6f, 0f));
        Wall(root, "RightWall", new Vector3(0.6f, 12f, 40f), new Vector3(22f, 6f, 0f));
        Wall(root, "FrontWall", new Vector3(44f, 12f, 0.6f), new Vector3(0f, 6f, 20f));
        for (int i = 0; i < 3; i++)
        {
            var color = i == 1 ? StripAmber : StripCyan;
            // The strips sit at heights 2.5, 5.1 and 7.7. At 19.6 their backs are 0.05 in front of
            // the wall's inner face at 19.7, which keeps the two surfaces from coinciding.
            Glow(root, "BackStrip" + i, new Vector3(40f, 0.18f, 0.1f), new Vector3(0f, 2.5f + i * 2.6f, -19.6f), color);
            Glow(root, "FrontStrip" + i, new Vector3(40f, 0.18f, 0.1f), new Vector3(0f, 2.5f + i * 2.6f, 19.6f), color);
        }
        Glow(root, "LeftStrip", new Vector3(0.1f, 0.18f, 38f), new Vector3(-21.6f, 3.2f, 0f), StripCyan);
        Glow(root, "RightStrip", new Vector3(0.1f, 0.18f, 38f), new Vector3(21.6f, 3.2f, 0f), StripCyan);

        var turntable = BuildTurntable(root);
        var carsRoot = turntable.CreateChild("Cars");
        // This is the upper face of the turntable's top disc: centre 0.3 plus half its height of
        // 0.04. Change the disc and this offset together, or the cars float or sink.
        carsRoot.Transform.LocalPosition = new Vector3(0f, 0.32f, 0f);
        garage.vehicleList = new Transform[cars.Count];
        for (int i = 0; i < cars.Count; i++)
        {
            var car = CarModel(carsRoot, i);
            // One body is active at the start, matching the hidden left arrow and the first price
            // in the controls.
            car.SetActive(i == 0);
            garage.vehicleList[i] = car.Transform;
        }

        var sun = root.CreateChild("Sun");
        // From above the camera's shoulder, so the faces on show are lit.
        sun.Transform.LocalRotation = Transform.FromEuler(new Vector3(-50f, -120f, 0f));
        sun.AddComponent<Light>().Intensity = 1.1f;

        var target = root.CreateChild("CarPlatform");
        target.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        return OrbitCamera(root, target.Transform);
    }

    private static SceneObject BuildTurntable(SceneObject root)
    {
        var turntable = root.CreateChild("Turntable");
        // The three discs narrow upwards and overlap in height (0 to 0.12, 0.03 to 0.29, 0.28 to
        // 0.32), so no gap shows between them.
        Solid(turntable, "Ring", MeshShapes.Cylinder(3.7f, 0.12f, 48), new Vector3(0f, 0.06f, 0f),
            new Material { Name = "TurntableRing", Color = new Color(0.05f, 0.25f, 0.35f), EmissionColor = StripCyan });
        Solid(turntable, "Base", MeshShapes.Cylinder(3.5f, 0.26f, 48), new Vector3(0f, 0.16f, 0f),
            new Material { Name = "TurntableBase", Color = new Color(0.18f, 0.19f, 0.23f) });
        Solid(turntable, "Top", MeshShapes.Cylinder(3.2f, 0.04f, 48), new Vector3(0f, 0.3f, 0f),
            new Material { Name = "TurntableTop", Color = new Color(0.26f, 0.28f, 0.33f) });
        return turntable;
    }

    private static CameraRotate OrbitCamera(SceneObject root, Transform target)
    {
        var obj = root.CreateChild("GarageCamera");
        obj.Tag = Camera.MainCameraTag;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Depth = 10f;
        camera.BackgroundColor = new Color(0.05f, 0.06f, 0.1f);
        var orbit = obj.AddComponent<CameraRotate>();
        orbit.targetObject = target;
        // Keep this between the two limits below: Follow clamps the wanted distance every frame
        // and would otherwise zoom away from the start position.
        orbit.averageDistance = 8.5f;
        orbit.minDistance = 4.5f;
        orbit.maxDistance = 13f;
        // Positive pitch looks down, so these limits keep the camera above its target. At 45
        // degrees and distance 13 it is about 10.1 high, still below the wall tops at 12.
        orbit.yMinLimit = 3;
        orbit.yMaxLimit = 45;
        orbit.xSpeed = 120f;
        orbit.ySpeed = 120f;
        // Front three-quarters, a little above; yaw and pitch within 0 … 180 so the camera starts where it stands.
        var rotation = CameraRotate.OrbitRotation(14f, 145f);
        // The same formula as CameraRotate.OrbitPosition with no offset, so Init arrives at this
        // very place and the first frame does not jump.
        obj.Transform.SetPositionAndRotation(target.Position - Vector3.Transform(-Vector3.UnitZ, rotation) * orbit.averageDistance, rotation);
        return orbit;
    }

    /// <summary>The car's body from the content library, with a shadow under it.</summary>
    private static SceneObject CarModel(SceneObject parent, int index)
    {
        var cars = ContentLibrary.Shared.Cars;
        // With more cars than bodies the bodies repeat: with 10 bodies, index 11 gets body 1. At
        // least one player body must exist, as the remainder by zero throws.
        var car = cars.Player(index % cars.PlayerCount).Instantiate(parent, "Car" + index);
        // Marks just the first renderer found, so a body of several meshes gets one shadow; a body
        // without a renderer is still shown, without it.
        var shadow = car.Body.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (shadow is not null) shadow.CastShadowBlob = true;
        return car.Root;
    }

    private static void Wall(SceneObject root, string name, Vector3 size, Vector3 at) =>
        Solid(root, name, MeshShapes.Box(size), at, new Material { Name = name, Color = WallColor, EmissionColor = new Color(0.05f, 0.06f, 0.09f) });

    /// <summary>
    /// Unlit, so the strips keep their colour whichever way they face the sun.
    /// </summary>
    private static void Glow(SceneObject root, string name, Vector3 size, Vector3 at, Color color) =>
        Solid(root, name, MeshShapes.Box(size), at, new Material { Name = name, Color = color, EmissionColor = color, Unlit = true });

    private static MeshRenderer Solid(SceneObject parent, string name, Mesh mesh, Vector3 at, Material material)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = at;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
