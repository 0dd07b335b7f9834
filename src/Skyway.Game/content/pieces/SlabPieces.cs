using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.content.meshes;

namespace Skyway.Game.content.pieces;

/// <summary>The driving surfaces: straight road slabs and ramps, asphalt between raised kerbs on a concrete body.</summary>
public static class SlabPieces
{
    public const float KerbWidth = 0.6f, KerbRise = 0.04f, Skin = 0.02f;

    /// <summary>A straight slab running along Z. Origin: the middle of its top surface (y = 0, the
    /// asphalt); it spans x ±<paramref name="width"/>/2, z ±<paramref name="length"/>/2 and hangs
    /// <paramref name="thickness"/> below. The kerbs stand <see cref="KerbRise"/> proud of the asphalt.</summary>
    public static PieceModel Road(MaterialCatalogue m, float length, float width, float thickness, bool lanes)
    {
        float lane = width - 2f * KerbWidth;
        var parts = new PartBuilder(lanes ? "Road" : "RoadPlain")
            .Box(m.Concrete, new Vector3(width, thickness - Skin, length), new Vector3(0f, -(thickness + Skin) * 0.5f, 0f))
            .Add(lanes ? m.AsphaltLanes : m.Asphalt, Surface(new Vector3(lane, Skin, length), lanes), new Vector3(0f, -Skin * 0.5f, 0f));
        Kerbs(parts, m, width, length, Matrix4x4.Identity);
        return new PieceModel(lanes ? "Road" : "RoadPlain", parts.Build());
    }

    /// <summary>A ramp climbing towards -Z. Origin: the middle of its low edge, at road level; the top
    /// reaches <paramref name="height"/> at z = -<paramref name="length"/>. A solid concrete wedge down to y = 0.</summary>
    public static PieceModel Ramp(MaterialCatalogue m, float length, float width, float height)
    {
        float lane = width - 2f * KerbWidth;
        float slope = MathF.Sqrt(length * length + height * height);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(height, length));
        // The slope's surface frame: along it from the low edge, its thickness along its normal.
        var surface = Matrix4x4.CreateFromQuaternion(tilt) * Matrix4x4.CreateTranslation(0f, height * 0.5f, -length * 0.5f);
        Vector2[] profile = [new(0f, 0f), new(-length, 0f), new(-length, height)];
        var parts = new PartBuilder("Ramp")
            .Add(m.Concrete, Solids.Profile(profile, width * 0.5f, width * 0.5f), Matrix4x4.Identity)
            .Add(m.AsphaltLanes, Surface(new Vector3(lane, Skin, slope), true), Matrix4x4.CreateTranslation(0f, Skin * 0.5f, 0f) * surface);
        Kerbs(parts, m, width, slope, Matrix4x4.CreateTranslation(0f, Skin, 0f) * surface);
        return new PieceModel("Ramp", parts.Build());
    }

    // The asphalt: plain asphalt repeats every few metres; the lane picture spans the width once.
    private static Mesh Surface(Vector3 size, bool lanes)
    {
        var tiling = MeshShapes.WorldTiling(size, 1f);
        if (lanes) tiling[2] = new Vector2(1f, size.Z / size.X);
        return MeshShapes.Box(size, tiling, "Asphalt");
    }

    // Raised kerbs along both long edges, placed by `frame` (slab space at y = 0).
    private static void Kerbs(PartBuilder parts, MaterialCatalogue m, float width, float length, Matrix4x4 frame)
    {
        var size = new Vector3(KerbWidth, KerbRise + Skin, length);
        foreach (float side in (float[])[-1f, 1f])
        {
            var centre = new Vector3(side * (width - KerbWidth) * 0.5f, (KerbRise - Skin) * 0.5f, 0f);
            parts.Add(m.Kerb, MeshShapes.Box(size, MeshShapes.WorldTiling(size, 1f), "Kerb"), Matrix4x4.CreateTranslation(centre) * frame);
        }
    }
}
