using System.Numerics;
using Skyway.Desktop.Gpu;
using Skyway.Engine.Rendering;

namespace Skyway.Desktop.Rendering;

/// <summary>
/// The moving renderers merged again every frame, one mesh per material, so a course full of
/// turning obstacles costs a draw call per material instead of one per piece. Their vertices are
/// moved into place on the CPU and written over a GPU mesh that grows only when it must.
/// </summary>
/// <remarks>A renderer too big for what is left of its material's mesh is drawn on its own
/// (<see cref="Leftover"/>). Steady frames allocate nothing.</remarks>
public sealed class MovingBatches : IDisposable
{
    /// <summary>Pieces with more vertices than this are drawn on their own; merging them buys nothing.</summary>
    public const int MostVerticesPerPiece = 4096;

    public sealed class Group(Material material)
    {
        public Material Material { get; } = material;
        public MeshArrays Arrays { get; } = new();
        public GpuMesh? Gpu { get; set; }
    }

    private readonly Dictionary<Material, Group> _groups = new(ReferenceEqualityComparer.Instance);
    private readonly List<Group> _filled = [];
    private readonly List<MeshRenderer> _leftover = [];

    /// <summary>This frame's groups that hold something.</summary>
    public IReadOnlyList<Group> Filled => _filled;

    /// <summary>This frame's moving renderers that did not go into a group.</summary>
    public List<MeshRenderer> Leftover => _leftover;

    /// <summary>Merges <paramref name="moving"/> by material, in world space (CPU only).</summary>
    public void Build(List<MeshRenderer> moving)
    {
        foreach (var group in _filled) group.Arrays.Clear();
        _filled.Clear();
        _leftover.Clear();
        foreach (var r in moving)
        {
            var mesh = r.Mesh!;
            var material = r.Material!;
            if (!_groups.TryGetValue(material, out var group)) _groups[material] = group = new Group(material);
            if (mesh.VertexCount > MostVerticesPerPiece || !group.Arrays.Fits(mesh.VertexCount))
            {
                _leftover.Add(r);
                continue;
            }
            if (group.Arrays.VertexCount == 0) _filled.Add(group);
            MeshCache.Append(group.Arrays, mesh, r.Transform.DrawLocalToWorld, Vector4.One);
        }
    }

    /// <summary>Writes each filled group to its GPU mesh, making a larger one when it no longer fits.</summary>
    public void Upload()
    {
        foreach (var group in _filled)
        {
            var arrays = group.Arrays;
            if (group.Gpu is { } gpu && arrays.VertexCount <= gpu.VertexCapacity && arrays.IndexCount <= gpu.IndexCapacity)
            {
                gpu.Update(arrays);
                continue;
            }
            group.Gpu?.Dispose();
            int vertices = Math.Min(MeshArrays.MaxVertices, Math.Max(1024, arrays.VertexCount * 3 / 2));
            group.Gpu = new GpuMesh(arrays, vertices, Math.Max(arrays.IndexCount * 3 / 2, vertices * 3 / 2), dynamic: true);
        }
    }

    public void Dispose()
    {
        foreach (var group in _groups.Values) group.Gpu?.Dispose();
        _groups.Clear();
        _filled.Clear();
    }
}
