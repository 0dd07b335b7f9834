using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.content;

namespace Skyway.Game.race;

/// <summary>
/// The see-through car the ghost drives: the car's body and wheels merged into one mesh coloured
/// by their paints, drawn with one translucent material, with no body, collider or trigger. One
/// draw of one mesh, so racing a ghost costs little more than its triangles.
/// </summary>
public static class GhostCar
{
    /// <summary>How much of the ghost shows.</summary>
    public const float Alpha = 0.35f;

    private static readonly Dictionary<CarModel, Mesh> Merged = [];

    public static SceneObject Build(Scene scene, CarModel model)
    {
        var car = scene.CreateObject("Ghost");
        var renderer = car.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshOf(model);
        renderer.Material = new Material { Name = "Ghost", Color = new Color(1f, 1f, 1f, Alpha), Transparent = true };
        renderer.CastShadowBlob = false;
        return car;
    }

    // One merged mesh per car for every game of the process, whichever thread races it.
    private static Mesh MeshOf(CarModel model)
    {
        lock (Merged)
        {
            if (Merged.TryGetValue(model, out var mesh)) return mesh;
            var builder = new MeshBuilder();
            foreach (var part in model.Body) builder.Append(part.Mesh, part.Pose, part.Material.Color.ToColor32());
            foreach (var wheel in model.Wheels)
            {
                var at = Matrix4x4.CreateTranslation(wheel.Position);
                builder.Append(model.Tyre, at, model.TyreMaterial.Color.ToColor32());
                builder.Append(model.Rim, at, model.RimMaterial.Color.ToColor32());
            }
            mesh = builder.ToMesh(model.Name + ".Ghost");
            Merged[model] = mesh;
            return mesh;
        }
    }
}
