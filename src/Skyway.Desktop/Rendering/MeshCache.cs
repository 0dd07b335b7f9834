/*
 * Turns engine meshes into GPU meshes on demand and keeps them by mesh id until the version
 * changes or they go unused. Get refills one shared scratch array for each piece, so calls must
 * not overlap. EndFrame drives the cache's idle count, so without it unused meshes stay loaded.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Skyway.Desktop.Gpu;
using Skyway.Engine.Rendering;

namespace Skyway.Desktop.Rendering;

/// <summary>Engine meshes on the GPU, uploaded once per mesh id and version (cut into 16-bit parts when large).</summary>
public sealed class MeshCache : IDisposable
{
    private readonly GpuCache<GpuMesh[]> _cache = new(parts => { foreach (var p in parts) p.Dispose(); });
    private readonly MeshArrays _arrays = new();

    public GpuMesh[] Get(Mesh mesh)
    {
        if (_cache.TryGet(mesh.Id, mesh.Version, out var parts)) return parts;
        // A mesh of 65535 vertices is uploaded whole; one of 65536 is split, as 16-bit indices
        // could not address it.
        var pieces = mesh.VertexCount <= MeshArrays.MaxVertices ? [mesh] : MeshBuilder.SplitFor16BitIndices(mesh, MeshArrays.MaxVertices);
        parts = new GpuMesh[pieces.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            _arrays.Clear();
            Append(_arrays, pieces[i], Matrix4x4.Identity, Vector4.One);
            parts[i] = new GpuMesh(_arrays);
        }
        _cache.Add(mesh.Id, mesh.Version, parts);
        return parts;
    }

    /// <summary>Appends an engine mesh moved by <paramref name="world"/>.</summary>
    public static void Append(MeshArrays into, Mesh mesh, in Matrix4x4 world, Vector4 tint) =>
        into.Append(mesh.Positions, mesh.Normals, mesh.Uvs,
            mesh.Colors is { } colors ? MemoryMarshal.AsBytes(colors.AsSpan()) : default, mesh.Indices, world, tint);

    public void EndFrame() => _cache.EndFrame();

    public void Dispose() => _cache.Clear();
}
