using System.Numerics;

namespace Skyway.Engine.Rendering;

/// <summary>
/// Triangle mesh data: one position, normal and UV per vertex, optional vertex colours, and
/// three indices per triangle, counter-clockwise seen from the front (the side the normal faces).
/// UV (0, 0) is the first pixel row of a texture, its top-left corner.
/// </summary>
/// <remarks>A renderer uploads a mesh once per <see cref="Id"/> and again only when
/// <see cref="Version"/> moves: whoever edits the arrays in place calls <see cref="MarkChanged"/>.</remarks>
public sealed class Mesh
{
    private static int s_lastId;

    /// <summary>Most vertices that 16-bit indices can address.</summary>
    public const int MaxVertices16 = ushort.MaxValue + 1;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color32[]? colors = null)
    {
        int n = positions.Length;
        if (normals.Length != n || uvs.Length != n || (colors is not null && colors.Length != n))
            throw new ArgumentException($"mesh {name}: every vertex needs one position, normal and uv (and colour when given)");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"mesh {name}: index count {indices.Length} is not a whole number of triangles");
        foreach (int i in indices)
            if ((uint)i >= (uint)n) throw new ArgumentException($"mesh {name}: index {i} is outside its {n} vertices");

        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        Id = Interlocked.Increment(ref s_lastId);
        Bounds = Bounds.FromPoints(positions);
    }

    public string Name { get; }

    /// <summary>Unique per mesh in the process, for a renderer's upload cache.</summary>
    public int Id { get; }

    /// <summary>Bumped by <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public Color32[]? Colors { get; }
    public int[] Indices { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
    public Bounds Bounds { get; private set; }

    /// <summary>16-bit while every vertex is reachable with them; bigger meshes can be cut
    /// with <see cref="MeshBuilder.SplitFor16BitIndices"/>.</summary>
    public IndexFormat IndexFormat => VertexCount <= MaxVertices16 ? IndexFormat.UInt16 : IndexFormat.UInt32;

    /// <summary>Writes the indices as 16-bit values into <paramref name="into"/> (at least as long as <see cref="Indices"/>).</summary>
    public void CopyIndices16(Span<ushort> into)
    {
        if (IndexFormat != IndexFormat.UInt16)
            throw new InvalidOperationException($"mesh {Name} has {VertexCount} vertices, too many for 16-bit indices");
        for (int i = 0; i < Indices.Length; i++) into[i] = (ushort)Indices[i];
    }

    /// <summary>Call after editing the arrays in place: recomputes the bounds and bumps the version.</summary>
    public void MarkChanged()
    {
        Bounds = Bounds.FromPoints(Positions);
        Version++;
    }
}
