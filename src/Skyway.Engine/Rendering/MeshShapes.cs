using System.Numerics;

namespace Skyway.Engine.Rendering;

/// <summary>
/// Builders of the primitive meshes the game's content is made of. Every shape is centred on
/// its bounds at the origin (the plane lies at y = 0), faces outwards and winds counter-clockwise.
/// </summary>
public static partial class MeshShapes
{
    // Box faces in the order +X, -X, +Y, -Y, +Z, -Z: normal, then the face's right and up axes (right × up = normal).
    private static readonly (Vector3 Normal, Vector3 Right, Vector3 Up)[] s_boxFaces =
    [
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];

    /// <summary>A box of <paramref name="size"/>: 6 faces of 4 vertices. <paramref name="faceTiling"/>
    /// gives each face's UV repeat in the order +X, -X, +Y, -Y, +Z, -Z (default once per face);
    /// <see cref="WorldTiling"/> makes one that repeats a texture per world unit.</summary>
    public static Mesh Box(Vector3 size, ReadOnlySpan<Vector2> faceTiling = default, string name = "Box")
    {
        if (!faceTiling.IsEmpty && faceTiling.Length != 6)
            throw new ArgumentException("a box takes one tiling per face, six in all", nameof(faceTiling));
        var half = size * 0.5f;
        var builder = new MeshBuilder();
        for (int f = 0; f < 6; f++)
        {
            var (n, r, u) = s_boxFaces[f];
            var c = n * Math.Abs(Vector3.Dot(n, half));
            var right = r * Math.Abs(Vector3.Dot(r, half));
            var up = u * Math.Abs(Vector3.Dot(u, half));
            builder.AddQuad(c - right - up, c + right - up, c + right + up, c - right + up, n,
                faceTiling.IsEmpty ? Vector2.One : faceTiling[f]);
        }
        return builder.ToMesh(name);
    }

    /// <summary>Per-face tiling for <see cref="Box"/> that repeats a texture
    /// <paramref name="tilesPerUnit"/> times per world unit on every face, so long rails do not stretch it.</summary>
    public static Vector2[] WorldTiling(Vector3 size, float tilesPerUnit)
    {
        var tiling = new Vector2[6];
        for (int f = 0; f < 6; f++)
        {
            var (_, r, u) = s_boxFaces[f];
            tiling[f] = new Vector2(Math.Abs(Vector3.Dot(r, size)), Math.Abs(Vector3.Dot(u, size))) * tilesPerUnit;
        }
        return tiling;
    }

    /// <summary>A flat plane of <paramref name="width"/> (X) by <paramref name="depth"/> (Z) at y = 0,
    /// facing +Y, cut into <paramref name="subdivisions"/> squares a side; the UVs repeat
    /// <paramref name="tiling"/> times over it (default once).</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1, Vector2? tiling = null, string name = "Plane")
    {
        if (subdivisions < 1) throw new ArgumentOutOfRangeException(nameof(subdivisions));
        var repeat = tiling ?? Vector2.One;
        var builder = new MeshBuilder();
        int side = subdivisions + 1;
        for (int j = 0; j < side; j++)
        {
            for (int i = 0; i < side; i++)
            {
                float s = (float)i / subdivisions, t = (float)j / subdivisions;
                // j runs from the far edge (-Z) to the near edge (+Z), which is the texture's top to bottom.
                var p = new Vector3((s - 0.5f) * width, 0f, (t - 0.5f) * depth);
                builder.AddVertex(p, Vector3.UnitY, new Vector2(s * repeat.X, t * repeat.Y));
            }
        }
        for (int j = 0; j < subdivisions; j++)
        {
            for (int i = 0; i < subdivisions; i++)
            {
                int far = j * side + i, near = far + side;
                builder.AddTriangle(near, near + 1, far + 1);
                builder.AddTriangle(near, far + 1, far);
            }
        }
        return builder.ToMesh(name);
    }

    /// <summary>A ramp: a right-angled triangular prism filling the box of <paramref name="size"/>.
    /// Its bottom is flat, its high vertical end faces -Z (forward) and its slope rises from the
    /// near bottom edge (+Z) to that end, so a car driving forward climbs it.</summary>
    public static Mesh Wedge(Vector3 size, string name = "Wedge")
    {
        float w = size.X * 0.5f, h = size.Y * 0.5f, l = size.Z * 0.5f;
        var builder = new MeshBuilder();
        var nearLeft = new Vector3(-w, -h, l);
        var nearRight = new Vector3(w, -h, l);
        var farLeft = new Vector3(-w, -h, -l);
        var farRight = new Vector3(w, -h, -l);
        var topLeft = new Vector3(-w, h, -l);
        var topRight = new Vector3(w, h, -l);

        builder.AddQuad(farLeft, farRight, nearRight, nearLeft, -Vector3.UnitY, Vector2.One);
        builder.AddQuad(farRight, farLeft, topLeft, topRight, -Vector3.UnitZ, Vector2.One);
        builder.AddQuad(nearLeft, nearRight, topRight, topLeft, Vector3.Normalize(new Vector3(0f, size.Z, size.Y)), Vector2.One);
        AddTriangleFace(builder, nearRight, farRight, topRight, Vector3.UnitX);
        AddTriangleFace(builder, farLeft, nearLeft, topLeft, -Vector3.UnitX);
        return builder.ToMesh(name);
    }

    private static void AddTriangleFace(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        int ia = builder.AddVertex(a, normal, new Vector2(0f, 1f));
        int ib = builder.AddVertex(b, normal, new Vector2(1f, 1f));
        int ic = builder.AddVertex(c, normal, new Vector2(1f, 0f));
        builder.AddTriangle(ia, ib, ic);
    }
}
