using System.Numerics;

namespace Skyway.Engine.Rendering;

public static partial class MeshShapes
{
    /// <summary>A cylinder standing on the Y axis, <paramref name="height"/> tall, with
    /// <paramref name="segments"/> flat sides (at least 3) and, unless <paramref name="caps"/> is
    /// false, a flat disc at each end (wheels, rods, posts). The side's seam is doubled so its UVs wrap once round.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, bool caps = true, string name = "Cylinder")
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments));
        float h = height * 0.5f;
        var builder = new MeshBuilder();
        for (int i = 0; i <= segments; i++)
        {
            float u = (float)i / segments;
            var dir = Around(u);
            builder.AddVertex(new Vector3(dir.X * radius, -h, dir.Z * radius), dir, new Vector2(u, 1f));
            builder.AddVertex(new Vector3(dir.X * radius, h, dir.Z * radius), dir, new Vector2(u, 0f));
        }
        for (int i = 0; i < segments; i++)
        {
            int bottom = i * 2, nextBottom = bottom + 2;
            builder.AddTriangle(bottom, nextBottom, nextBottom + 1);
            builder.AddTriangle(bottom, nextBottom + 1, bottom + 1);
        }
        if (caps)
        {
            AddCap(builder, radius, h, segments, up: true);
            AddCap(builder, radius, -h, segments, up: false);
        }
        return builder.ToMesh(name);
    }

    /// <summary>A UV sphere of <paramref name="radius"/> with <paramref name="segments"/> slices
    /// round the Y axis (at least 3) and <paramref name="rings"/> bands from pole to pole (at least 2).</summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 16, string name = "Sphere")
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments));
        if (rings < 2) throw new ArgumentOutOfRangeException(nameof(rings));
        var builder = new MeshBuilder();
        int columns = segments + 1;
        for (int j = 0; j <= rings; j++)
        {
            float v = (float)j / rings;
            float polar = v * MathF.PI;
            for (int i = 0; i <= segments; i++)
            {
                float u = (float)i / segments;
                var round = Around(u);
                var n = new Vector3(round.X * MathF.Sin(polar), MathF.Cos(polar), round.Z * MathF.Sin(polar));
                builder.AddVertex(n * radius, n, new Vector2(u, v));
            }
        }
        for (int j = 0; j < rings; j++)
        {
            for (int i = 0; i < segments; i++)
            {
                int upper = j * columns + i, lower = upper + columns;
                // The band at each pole has one edge shrunk to a point: keep only its real triangle.
                if (j != 0) builder.AddTriangle(lower, upper + 1, upper);
                if (j != rings - 1) builder.AddTriangle(lower, lower + 1, upper + 1);
            }
        }
        return builder.ToMesh(name);
    }

    // Unit direction in the XZ plane a fraction u of the way round, starting at +Z and turning towards +X.
    private static Vector3 Around(float u)
    {
        float angle = u * MathF.Tau;
        return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
    }

    private static void AddCap(MeshBuilder builder, float radius, float y, int segments, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = builder.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        int first = builder.VertexCount;
        for (int i = 0; i < segments; i++)
        {
            var dir = Around((float)i / segments);
            builder.AddVertex(new Vector3(dir.X * radius, y, dir.Z * radius), normal, new Vector2(0.5f + dir.X * 0.5f, 0.5f + dir.Z * 0.5f));
        }
        for (int i = 0; i < segments; i++)
        {
            int a = first + i, b = first + (i + 1) % segments;
            if (up) builder.AddTriangle(centre, a, b);
            else builder.AddTriangle(centre, b, a);
        }
    }
}
