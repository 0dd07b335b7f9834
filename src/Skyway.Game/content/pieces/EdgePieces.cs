using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.content.meshes;

namespace Skyway.Game.content.pieces;

/// <summary>What lines and holds up the road: guard rails, concrete barriers and pillars.</summary>
public static class EdgePieces
{
    /// <summary>A guard rail along Z: posts every 2.5 m under a hazard-striped steel beam.
    /// Origin: the middle of its foot, at road level; 1 m tall, <paramref name="length"/> long.</summary>
    public static PieceModel Rail(MaterialCatalogue m, float length)
    {
        var parts = new PartBuilder("Rail");
        int posts = Math.Max(2, (int)MathF.Round(length / 2.5f) + 1);
        for (int i = 0; i < posts; i++)
        {
            float z = -length * 0.5f + 0.1f + (length - 0.2f) * i / (posts - 1);
            parts.Box(m.DarkMetal, new Vector3(0.14f, 0.9f, 0.14f), new Vector3(0f, 0.45f, z));
        }
        parts.Box(m.Hazard, new Vector3(0.1f, 0.32f, length), new Vector3(0.1f, 0.72f, 0f));
        parts.Box(m.Metal, new Vector3(0.12f, 0.06f, length), new Vector3(0.1f, 0.92f, 0f));
        return new PieceModel("Rail", parts.Build());
    }

    /// <summary>A red and white concrete barrier along Z with a sloped face. Origin: the middle of
    /// its foot, at road level; 0.8 m tall, 0.6 m wide at the foot.</summary>
    public static PieceModel Barrier(MaterialCatalogue m, float length)
    {
        Vector2[] section = [new(-0.3f, 0f), new(0.3f, 0f), new(0.16f, 0.24f), new(0.1f, 0.8f), new(-0.1f, 0.8f), new(-0.16f, 0.24f)];
        // The section is drawn across X, then the solid is turned to run along Z.
        var mesh = Solids.Profile(section, length * 0.5f, length * 0.5f, "Barrier");
        var parts = new PartBuilder("Barrier").Add(m.Kerb, mesh, Matrix4x4.CreateRotationY(MathF.PI * 0.5f));
        return new PieceModel("Barrier", parts.Build());
    }

    /// <summary>A square concrete pillar with a wide cap. Origin: the middle of the cap's top (set it
    /// under a slab); it reaches <paramref name="height"/> down to its footing.</summary>
    public static PieceModel Pillar(MaterialCatalogue m, float height)
    {
        var parts = new PartBuilder("Pillar")
            .Box(m.Concrete, new Vector3(2.2f, 0.5f, 2.2f), new Vector3(0f, -0.25f, 0f))
            .Box(m.Concrete, new Vector3(1.2f, height - 1f, 1.2f), new Vector3(0f, -0.5f - (height - 1f) * 0.5f, 0f))
            .Box(m.Concrete, new Vector3(2f, 0.5f, 2f), new Vector3(0f, -height + 0.25f, 0f))
            .Box(m.Hazard, new Vector3(1.24f, 0.6f, 1.24f), new Vector3(0f, -0.9f, 0f));
        return new PieceModel("Pillar", parts.Build());
    }
}
