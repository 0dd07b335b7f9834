using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.content.meshes;

namespace Skyway.Game.content.cars;

/// <summary>A wheel as two meshes round its hub, axle along X: the tyre, and the rim with five
/// spokes on each face so that its turning shows.</summary>
public static class WheelBuilder
{
    public static Mesh Tyre(float radius, float width, string name)
    {
        var builder = new MeshBuilder();
        builder.Append(MeshShapes.Cylinder(radius, width, 24), Across());
        // The shoulders: a slightly smaller band at each side rounds the tyre's look.
        foreach (float side in (float[])[-1f, 1f])
            builder.Append(MeshShapes.Cylinder(radius * 0.93f, width * 0.12f, 24), Across() * Matrix4x4.CreateTranslation(side * width * 0.5f, 0f, 0f));
        return builder.ToMesh(name);
    }

    public static Mesh Rim(float radius, float width, string name)
    {
        float rim = radius * 0.64f, face = width * 0.5f + 0.012f;
        var builder = new MeshBuilder();
        builder.Append(MeshShapes.Cylinder(rim, width + 0.01f, 20), Across());
        builder.Append(MeshShapes.Cylinder(rim * 0.28f, width + 0.05f, 12), Across());
        var spoke = MeshShapes.Box(new Vector3(0.03f, rim * 0.85f, rim * 0.2f));
        foreach (float side in (float[])[-1f, 1f])
            for (int i = 0; i < 5; i++)
            {
                // Each spoke runs from the hub outwards; five of them, a fifth of a turn apart.
                var place = Matrix4x4.CreateTranslation(0f, rim * 0.425f, 0f)
                    * Matrix4x4.CreateRotationX(i * MathF.Tau / 5f) * Matrix4x4.CreateTranslation(side * face, 0f, 0f);
                builder.Append(spoke, place);
            }
        return builder.ToMesh(name);
    }

    /// <summary>A flat ring on each wall of the tyre, between the rim and the tread: the band the rich
    /// world paints lighter, so the wheels read from the chase view.</summary>
    public static Mesh WallBands(float radius, float width, string name)
    {
        const int segments = 24;
        float inner = radius * 0.7f, outer = radius * 0.86f, face = width * 0.5f + 0.004f;
        var builder = new MeshBuilder();
        foreach (float side in (float[])[-1f, 1f])
        {
            var normal = new Vector3(side, 0f, 0f);
            for (int i = 0; i < segments; i++)
            {
                float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
                Vector3 P(float r, float a) => new(side * face, r * MathF.Cos(a), r * MathF.Sin(a));
                int v0 = builder.AddVertex(P(inner, a0), normal, Vector2.Zero);
                int v1 = builder.AddVertex(P(outer, a0), normal, Vector2.UnitX);
                int v2 = builder.AddVertex(P(outer, a1), normal, Vector2.One);
                int v3 = builder.AddVertex(P(inner, a1), normal, Vector2.UnitY);
                // Wound to face outwards on each side.
                if (side > 0f)
                {
                    builder.AddTriangle(v0, v1, v2);
                    builder.AddTriangle(v0, v2, v3);
                }
                else
                {
                    builder.AddTriangle(v0, v2, v1);
                    builder.AddTriangle(v0, v3, v2);
                }
            }
        }
        return builder.ToMesh(name);
    }

    private static Matrix4x4 Across() => Matrix4x4.CreateFromQuaternion(PartBuilder.Turn(Vector3.UnitY, Vector3.UnitX));
}
