/*
 * Displays seven meshes on turning stands: five straight from the shape helpers, one built from
 * raw vertices and one merged from two parts. Build pairs each mesh with a material in a table,
 * then walks the table twice, for the stands and for the captions, so both keep the same order.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.lab;

/// <summary>The engine's mesh shapes, each on a turning stand.</summary>
public sealed class ShapesPage : LabPage
{
    public override string Title => "Engine shapes";
    public override int Order => 10;
    public override (Vector3 Eye, Vector3 Target) View => (new Vector3(0, 4.2f, 11.5f), new Vector3(0, 1.1f, 0));

    public override void Build(LabKit kit, SceneObject root, SceneObject ui)
    {
        var plinth = LabKit.Surface("Plinth", new Color(0.85f, 0.86f, 0.9f), TextureGenerators.ValueNoise(128, 128, 16, new Color32(190, 192, 200), new Color32(235, 236, 240)));
        var checker = TextureGenerators.Checker(128, 128, 16, new Color32(255, 255, 255), new Color32(40, 40, 48));
        var noise = TextureGenerators.ValueNoise(128, 128, 12, new Color32(60, 120, 70), new Color32(150, 210, 120), seed: 3);
        var gradient = TextureGenerators.Gradient(64, 128, new Color32(255, 210, 80), new Color32(230, 60, 60));

        // The handle is raised by half its 1.6 height so that it stands on y = 0, and the head is
        // centred on its upper end.
        var hammer = MeshBuilder.Merge("Merged hammer", [
            (MeshShapes.Cylinder(0.12f, 1.6f, 16), Matrix4x4.CreateTranslation(0, 0.8f, 0)),
            (MeshShapes.Box(new Vector3(1.1f, 0.5f, 0.5f)), Matrix4x4.CreateTranslation(0, 1.6f, 0)),
        ]);
        // Points 0 to 3 are the base corners and 4 is the tip. Two triangles close the base and
        // four make the sides; their corner order points each right-hand normal outwards, so keep
        // to it when changing faces.
        var pyramid = MeshShapes.Custom(
            [new(-0.7f, 0, -0.7f), new(0.7f, 0, -0.7f), new(0.7f, 0, 0.7f), new(-0.7f, 0, 0.7f), new(0, 1.3f, 0)],
            [0, 1, 2, 0, 2, 3, 3, 2, 4, 2, 1, 4, 1, 0, 4, 0, 3, 4]);

        (string Name, Mesh Mesh, Material Material)[] shown =
        [
            ("Box", MeshShapes.Box(new Vector3(1.2f)), LabKit.Surface("Checker", Color.White, checker)),
            ("Cylinder", MeshShapes.Cylinder(0.55f, 1.4f, 32), LabKit.Surface("Red", new Color(0.92f, 0.25f, 0.22f))),
            ("Sphere", MeshShapes.Sphere(0.7f, 32, 20), LabKit.Surface("Grass", Color.White, noise)),
            ("Wedge", MeshShapes.Wedge(new Vector3(1.2f, 0.8f, 1.6f)), LabKit.Surface("Sunset", Color.White, gradient)),
            ("Plane", MeshShapes.Plane(1.4f, 1.4f, 4), LabKit.Surface("Blue", new Color(0.25f, 0.5f, 0.95f))),
            ("Custom", pyramid, LabKit.Surface("Gold", new Color(1f, 0.78f, 0.25f))),
            ("Merged", hammer, LabKit.Surface("Steel", new Color(0.7f, 0.74f, 0.8f))),
        ];
        for (int i = 0; i < shown.Length; i++)
        {
            // The seven run from x = -6.9 to 6.9, with the odd ones 1.2 further back. A y of 0.25
            // is the plinth's top, as Stand puts a 0.25-high cylinder below it.
            var at = new Vector3((i - (shown.Length - 1) / 2f) * 2.3f, 0.25f, i % 2 == 0 ? 0 : -1.2f);
            // The lookup relies on Stand having added the Turntable. Speeds rise from 24 to 60
            // degrees per second.
            LabKit.Stand(root, shown[i].Name, shown[i].Mesh, shown[i].Material, at, plinth).SceneObject.GetComponent<Turntable>()!.DegreesPerSecond = 24 + 6 * i;
        }

        Picture(ui, "Legend", Bottom, new Vector2(0, -24), new Vector2(1180, 56), Ink);
        for (int i = 0; i < shown.Length; i++)
            Text(ui, shown[i].Name, shown[i].Name, Bottom, new Vector2((i - (shown.Length - 1) / 2f) * 165, -24), new Vector2(160, 56), 20);
    }
}
