using Raylib_cs;
using Skyway.Desktop.Rendering;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Gpu;

/// <summary>Vertex arrays uploaded once into a raylib mesh (its own vertex buffers on the GPU).</summary>
public sealed class GpuMesh : IDisposable
{
    private bool _disposed;

    public GpuMesh(MeshArrays arrays)
    {
        var mesh = new Mesh(arrays.VertexCount, arrays.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        arrays.Positions.AsSpan(0, 3 * arrays.VertexCount).CopyTo(mesh.VerticesAs<float>());
        arrays.Normals.AsSpan(0, 3 * arrays.VertexCount).CopyTo(mesh.NormalsAs<float>());
        arrays.Uvs.AsSpan(0, 2 * arrays.VertexCount).CopyTo(mesh.TexCoordsAs<float>());
        arrays.Colors.AsSpan(0, 4 * arrays.VertexCount).CopyTo(mesh.ColorsAs<byte>());
        arrays.Indices.AsSpan(0, arrays.IndexCount).CopyTo(mesh.IndicesAs<ushort>());
        UploadMesh(ref mesh, false);
        Mesh = mesh;
    }

    public Mesh Mesh { get; }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        UnloadMesh(Mesh);
    }
}
