using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Gpu;

/// <summary>
/// Vertex arrays on the GPU as a raylib mesh: uploaded once (static), or with room to spare and
/// written again each frame (dynamic, for the merged moving renderers).
/// </summary>
public sealed class GpuMesh : IDisposable
{
    private Mesh _mesh;
    private bool _disposed;

    /// <summary>Uploads <paramref name="arrays"/> as they are, for drawing unchanged.</summary>
    public GpuMesh(MeshArrays arrays) : this(arrays, arrays.VertexCount, arrays.IndexCount, dynamic: false) { }

    /// <summary>A mesh with room for <paramref name="vertices"/> and <paramref name="indices"/>, first filled with <paramref name="arrays"/>; <see cref="Update"/> rewrites it.</summary>
    public GpuMesh(MeshArrays arrays, int vertices, int indices, bool dynamic)
    {
        var mesh = new Mesh(vertices, indices / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        Copy(arrays, ref mesh);
        UploadMesh(ref mesh, dynamic);
        _mesh = mesh;
        VertexCapacity = vertices;
        IndexCapacity = indices;
        TriangleCount = arrays.TriangleCount;
    }

    public int VertexCapacity { get; }
    public int IndexCapacity { get; }

    /// <summary>Triangles drawn: the ones last written, not the whole capacity.</summary>
    public int TriangleCount { get; private set; }

    /// <summary>The raylib mesh to draw, limited to the triangles written.</summary>
    public Mesh Mesh => _mesh with { TriangleCount = TriangleCount };

    /// <summary>Writes <paramref name="arrays"/> over the mesh (a dynamic one with room for them).</summary>
    public unsafe void Update(MeshArrays arrays)
    {
        if (arrays.VertexCount > VertexCapacity || arrays.IndexCount > IndexCapacity)
            throw new InvalidOperationException("the arrays outgrew the mesh");
        int n = arrays.VertexCount;
        fixed (float* p = arrays.Positions) UpdateMeshBuffer(_mesh, 0, p, n * 3 * sizeof(float), 0);
        fixed (float* t = arrays.Uvs) UpdateMeshBuffer(_mesh, 1, t, n * 2 * sizeof(float), 0);
        fixed (float* nr = arrays.Normals) UpdateMeshBuffer(_mesh, 2, nr, n * 3 * sizeof(float), 0);
        fixed (byte* c = arrays.Colors) UpdateMeshBuffer(_mesh, 3, c, n * 4, 0);
        fixed (ushort* i = arrays.Indices) UpdateMeshBuffer(_mesh, 6, i, arrays.IndexCount * sizeof(ushort), 0);
        TriangleCount = arrays.TriangleCount;
    }

    private static void Copy(MeshArrays arrays, ref Mesh mesh)
    {
        int n = arrays.VertexCount;
        arrays.Positions.AsSpan(0, 3 * n).CopyTo(mesh.VerticesAs<float>());
        arrays.Normals.AsSpan(0, 3 * n).CopyTo(mesh.NormalsAs<float>());
        arrays.Uvs.AsSpan(0, 2 * n).CopyTo(mesh.TexCoordsAs<float>());
        arrays.Colors.AsSpan(0, 4 * n).CopyTo(mesh.ColorsAs<byte>());
        arrays.Indices.AsSpan(0, arrays.IndexCount).CopyTo(mesh.IndicesAs<ushort>());
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        UnloadMesh(_mesh);
    }
}
