using System.Numerics;

namespace Skyway.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles and turns them into a <see cref="Mesh"/>: the shapes are
/// built with it, and course pieces merge many placed meshes into one so they draw in one call.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color32> _colors = [];
    private readonly List<int> _indices = [];
    private bool _hasColors;

    public int VertexCount => _positions.Count;
    public int IndexCount => _indices.Count;

    /// <summary>Adds one vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color32? color = null)
    {
        if (color is not null && !_hasColors)
        {
            // Vertices added before the first colour show white, as an uncoloured mesh does.
            _hasColors = true;
            for (int i = _colors.Count; i < _positions.Count; i++) _colors.Add(Color32.White);
        }
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        if (_hasColors) _colors.Add(color ?? Color32.White);
        return _positions.Count - 1;
    }

    /// <summary>One triangle, counter-clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>A flat quad p0 → p1 → p2 → p3, counter-clockwise seen from the side
    /// <paramref name="normal"/> faces; UVs run from (0, tiling.Y) at p0 to (tiling.X, 0) at p2.</summary>
    public void AddQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Vector2 tiling)
    {
        int a = AddVertex(p0, normal, new Vector2(0f, tiling.Y));
        int b = AddVertex(p1, normal, tiling);
        int c = AddVertex(p2, normal, new Vector2(tiling.X, 0f));
        int d = AddVertex(p3, normal, Vector2.Zero);
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Adds <paramref name="mesh"/> moved by <paramref name="transform"/> (row vectors:
    /// scale * rotation * translation). Normals follow non-uniform scale, and a mirroring
    /// transform has its triangles turned round so they still face outwards.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color32? tint = null)
    {
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        bool mirrored = transform.GetDeterminant() < 0f;
        int first = VertexCount;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            float length = n.Length();
            Color32? color = mesh.Colors is { } colors ? Multiply(colors[i], tint) : tint;
            AddVertex(Vector3.Transform(mesh.Positions[i], transform), length > 0f ? n / length : n, mesh.Uvs[i], color);
        }
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            if (mirrored) AddTriangle(first + indices[i], first + indices[i + 2], first + indices[i + 1]);
            else AddTriangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
        }
    }

    public Mesh ToMesh(string name) =>
        new(name, [.. _positions], [.. _normals], [.. _uvs], [.. _indices], _hasColors ? [.. _colors] : null);

    /// <summary>One mesh out of placed parts (a course piece out of boxes and ramps).</summary>
    public static Mesh Merge(string name, IEnumerable<(Mesh Mesh, Matrix4x4 Transform)> parts)
    {
        var builder = new MeshBuilder();
        foreach (var (mesh, transform) in parts) builder.Append(mesh, transform);
        return builder.ToMesh(name);
    }

    /// <summary>Cuts <paramref name="mesh"/> into pieces of at most <paramref name="maxVertices"/>
    /// vertices each, whole triangles only, for renderers limited to 16-bit indices. A mesh that
    /// already fits comes back alone, unchanged.</summary>
    public static IReadOnlyList<Mesh> SplitFor16BitIndices(Mesh mesh, int maxVertices = Mesh.MaxVertices16)
    {
        if (maxVertices < 3) throw new ArgumentOutOfRangeException(nameof(maxVertices));
        if (mesh.VertexCount <= maxVertices) return [mesh];

        var pieces = new List<Mesh>();
        var builder = new MeshBuilder();
        var remap = new Dictionary<int, int>();
        var indices = mesh.Indices;
        for (int t = 0; t < indices.Length; t += 3)
        {
            if (builder.VertexCount + 3 > maxVertices)
            {
                pieces.Add(builder.ToMesh($"{mesh.Name}#{pieces.Count}"));
                builder = new MeshBuilder();
                remap.Clear();
            }
            int a = builder.Take(mesh, indices[t], remap);
            int b = builder.Take(mesh, indices[t + 1], remap);
            int c = builder.Take(mesh, indices[t + 2], remap);
            builder.AddTriangle(a, b, c);
        }
        if (builder.IndexCount > 0) pieces.Add(builder.ToMesh($"{mesh.Name}#{pieces.Count}"));
        return pieces;
    }

    private int Take(Mesh source, int index, Dictionary<int, int> remap)
    {
        if (remap.TryGetValue(index, out int local)) return local;
        local = AddVertex(source.Positions[index], source.Normals[index], source.Uvs[index], source.Colors?[index]);
        remap[index] = local;
        return local;
    }

    private static Color32 Multiply(Color32 c, Color32? tint) => tint is not { } t
        ? c
        : new Color32((byte)(c.R * t.R / 255), (byte)(c.G * t.G / 255), (byte)(c.B * t.B / 255), (byte)(c.A * t.A / 255));
}
