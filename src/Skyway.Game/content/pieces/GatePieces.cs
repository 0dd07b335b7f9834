using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.content.meshes;

namespace Skyway.Game.content.pieces;

/// <summary>The start and finish gates and the checkpoint arch. Origin: the middle of the line
/// the car crosses, at road level; the car comes from +Z and drives through towards -Z.</summary>
public static class GatePieces
{
    public static PieceModel Start(MaterialCatalogue m, float width) => Gate("StartGate", m, width, m.BluePaint, m.BannerStart, finishLine: false);

    /// <summary>As the start gate, with the finish banner and a checkered line on the road.</summary>
    public static PieceModel Finish(MaterialCatalogue m, float width) => Gate("FinishGate", m, width, m.RedPaint, m.BannerFinish, finishLine: true);

    /// <summary>A hazard-striped half-ring over the road with a sign hung under its crown and a lamp at each foot.</summary>
    public static PieceModel Checkpoint(MaterialCatalogue m, float width)
    {
        float radius = width * 0.5f + 0.4f;
        var parts = new PartBuilder("CheckpointArch")
            .Add(m.Hazard, Solids.Arch(radius, 0.7f, 0.7f, 0f, 180f, 24, "Arch"), Matrix4x4.Identity);
        Sign(parts, m.BannerCheckpoint, 6f, 1.5f, new Vector3(0f, radius - 1.6f, 0f));
        foreach (float side in (float[])[-1f, 1f])
        {
            parts.Box(m.DarkMetal, new Vector3(1.2f, 0.4f, 1.2f), new Vector3(side * radius, 0.2f, 0f));
            parts.Sphere(m.Lamp, 0.3f, new Vector3(side * radius, 0.7f, 0.5f), 12, 8);
        }
        return new PieceModel("CheckpointArch", parts.Build());
    }

    private static PieceModel Gate(string name, MaterialCatalogue m, float width, Material paint, Material banner, bool finishLine)
    {
        const float height = 6f, beam = 1.8f;
        float half = width * 0.5f + 0.5f;
        var parts = new PartBuilder(name);
        foreach (float side in (float[])[-1f, 1f])
        {
            parts.Box(paint, new Vector3(0.9f, height, 0.9f), new Vector3(side * half, height * 0.5f, 0f));
            parts.Box(m.Hazard, new Vector3(0.94f, 1.2f, 0.94f), new Vector3(side * half, 0.6f, 0f));
            parts.Sphere(m.Lamp, 0.28f, new Vector3(side * half, height + beam - 0.2f + 0.22f, 0f), 12, 8);
        }
        parts.Box(paint, new Vector3(2f * half + 0.9f, beam, 0.7f), new Vector3(0f, height + beam * 0.5f - 0.2f, 0f));
        Sign(parts, banner, 2f * half - 1.2f, beam - 0.3f, new Vector3(0f, height + beam * 0.5f - 0.2f, 0f), 0.7f);
        if (finishLine)
            parts.Add(m.Checker, MeshShapes.Plane(width, 2f, 1, new Vector2(width, 2f), "FinishLine"), new Vector3(0f, 0.01f, 0f));
        return new PieceModel(name, parts.Build());
    }

    // A sign facing both ways, +Z towards the coming car and -Z behind it, `depth` apart.
    private static void Sign(PartBuilder parts, Material banner, float width, float height, Vector3 centre, float depth = 0.1f)
    {
        var quad = MeshShapes.Plane(width, height, 1, null, "Sign");
        var front = Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(centre + new Vector3(0f, 0f, depth * 0.5f + 0.01f));
        var back = Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(centre - new Vector3(0f, 0f, depth * 0.5f + 0.01f));
        parts.Add(banner, quad, front).Add(banner, quad, back);
    }
}
