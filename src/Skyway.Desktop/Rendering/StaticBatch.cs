using Skyway.Desktop.Gpu;
using Skyway.Engine.Rendering;

namespace Skyway.Desktop.Rendering;

/// <summary>The settled renderers of one material, merged in world space into as few meshes as 16-bit indices allow.</summary>
public sealed class StaticBatch(Material material) : IDisposable
{
    public Material Material { get; } = material;

    public List<MeshRenderer> Members { get; } = [];

    public List<GpuMesh> Parts { get; } = [];

    public bool Dirty { get; set; } = true;

    /// <summary>Merges the members again and uploads the result.</summary>
    public void Rebuild(MeshArrays arrays)
    {
        Dispose();
        arrays.Clear();
        foreach (var member in Members)
        {
            var mesh = member.Mesh!;
            if (!arrays.Fits(mesh.VertexCount)) Flush(arrays);
            MeshCache.Append(arrays, mesh, member.Transform.LocalToWorld, System.Numerics.Vector4.One);
        }
        Flush(arrays);
        Dirty = false;
    }

    private void Flush(MeshArrays arrays)
    {
        if (arrays.VertexCount > 0) Parts.Add(new GpuMesh(arrays));
        arrays.Clear();
    }

    public void Dispose()
    {
        foreach (var part in Parts) part.Dispose();
        Parts.Clear();
    }
}
