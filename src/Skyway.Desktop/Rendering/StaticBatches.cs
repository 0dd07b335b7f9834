using Skyway.Desktop.Gpu;
using Skyway.Engine.Rendering;

namespace Skyway.Desktop.Rendering;

/// <summary>
/// Sorts the opaque renderers into those that stand still (course pieces, scenery), merged into
/// one mesh per material so the whole course costs a handful of draw calls, and those that move
/// (cars, obstacles), drawn one by one.
/// </summary>
/// <remarks>
/// A material's renderers merge in batches of at most <see cref="MostMembers"/>, so one that joins
/// or leaves merges one batch again, not every renderer of its material: a course that grows piece by
/// piece in the editor stays smooth however long it is.
/// A renderer joins a batch of its material once its pose, mesh and material have not changed for
/// <see cref="SettleFrames"/> frames; any change takes it out again (that batch is merged anew)
/// and doubles how long it must then stay still, so something that moves now and then settles
/// into being drawn on its own. Steady frames allocate nothing.
/// </remarks>
public sealed class StaticBatches : IDisposable
{
    public const int SettleFrames = 10;
    public const int MostMembers = 48;
    private const int MostSettleFrames = 1200;

    private sealed class Tracked
    {
        public int PoseVersion = -1;
        public Mesh? Mesh;
        public int MeshVersion;
        public Material? Material;
        public int StillFrames;
        public int Needed = SettleFrames;
        public StaticBatch? Batch;
        public long Seen;
    }

    private readonly Dictionary<MeshRenderer, Tracked> _tracked = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Material, List<StaticBatch>> _batches = new(ReferenceEqualityComparer.Instance);
    private readonly List<StaticBatch> _batchList = [];
    private readonly List<MeshRenderer> _moving = [];
    private readonly List<MeshRenderer> _transparent = [];
    private readonly List<MeshRenderer> _rich = [];
    private readonly List<MeshRenderer> _gone = [];
    private readonly MeshArrays _arrays = new();
    private long _frame;

    /// <summary>Merged batches, to draw with their material.</summary>
    public IReadOnlyList<StaticBatch> Batches => _batchList;

    /// <summary>This frame's opaque renderers outside the batches.</summary>
    public List<MeshRenderer> Moving => _moving;

    /// <summary>This frame's renderers with transparent materials (never batched).</summary>
    public List<MeshRenderer> Transparent => _transparent;

    /// <summary>This frame's <see cref="DetailTier.Rich"/> renderers (the land and its scenery, already merged in
    /// pieces by place), to draw one by one once culled; empty while the rich world is off.</summary>
    public List<MeshRenderer> Rich => _rich;

    /// <summary>Sorts this frame's renderers (from the scene's registry) into batches, moving, transparent
    /// and rich; <paramref name="richWorld"/> picks the renderers of the rich or of the plain tier.</summary>
    public void Update(ReadOnlySpan<MeshRenderer> renderers, bool richWorld)
    {
        _frame++;
        _moving.Clear();
        _transparent.Clear();
        _rich.Clear();
        int seen = 0;
        var skipped = richWorld ? DetailTier.PlainOnly : DetailTier.Rich;
        foreach (var r in renderers)
        {
            if (r.Mesh is null || r.Material is null || r.Detail == skipped) continue;
            if (r.Detail == DetailTier.Rich)
            {
                _rich.Add(r);
                continue;
            }
            var mesh = r.Mesh;
            var material = r.Material;
            if (!_tracked.TryGetValue(r, out var t)) _tracked[r] = t = new Tracked();
            t.Seen = _frame;
            seen++;
            if (material.Transparent)
            {
                Leave(r, t);
                _transparent.Add(r);
                continue;
            }
            int pose = r.Transform.Version;
            if (pose != t.PoseVersion || r.Transform.IsDrawnBetweenSteps || !ReferenceEquals(mesh, t.Mesh) || mesh.Version != t.MeshVersion || !ReferenceEquals(material, t.Material))
            {
                if (t.Batch is not null) t.Needed = Math.Min(t.Needed * 2, MostSettleFrames);
                Leave(r, t);
                (t.PoseVersion, t.Mesh, t.MeshVersion, t.Material, t.StillFrames) = (pose, mesh, mesh.Version, material, 0);
            }
            else if (t.Batch is null && ++t.StillFrames >= t.Needed && mesh.VertexCount <= MeshArrays.MaxVertices)
            {
                Join(r, t, material);
            }
            if (t.Batch is null) _moving.Add(r);
        }
        if (seen != _tracked.Count) ForgetGone();
    }

    /// <summary>Merges and uploads the batches whose members changed (needs the GPU).</summary>
    public void RebuildChanged()
    {
        foreach (var batch in _batchList)
            if (batch.Dirty) batch.Rebuild(_arrays);
    }

    private void Join(MeshRenderer r, Tracked t, Material material)
    {
        if (!_batches.TryGetValue(material, out var ofMaterial)) _batches[material] = ofMaterial = [];
        StaticBatch? batch = null;
        foreach (var b in ofMaterial)
            if (b.Members.Count < MostMembers) batch = b;
        if (batch is null)
        {
            batch = new StaticBatch(material);
            ofMaterial.Add(batch);
            _batchList.Add(batch);
        }
        batch.Members.Add(r);
        batch.Dirty = true;
        t.Batch = batch;
    }

    private static void Leave(MeshRenderer r, Tracked t)
    {
        if (t.Batch is not { } batch) return;
        batch.Members.Remove(r);
        batch.Dirty = true;
        t.Batch = null;
    }

    /// <summary>Drops renderers that left the scene's registry (disabled, inactive or destroyed).</summary>
    private void ForgetGone()
    {
        foreach (var (r, t) in _tracked)
            if (t.Seen != _frame) _gone.Add(r);
        foreach (var r in _gone)
        {
            Leave(r, _tracked[r]);
            _tracked.Remove(r);
        }
        _gone.Clear();
        for (int i = _batchList.Count - 1; i >= 0; i--)
        {
            var batch = _batchList[i];
            if (batch.Members.Count > 0) continue;
            batch.Dispose();
            var ofMaterial = _batches[batch.Material];
            ofMaterial.Remove(batch);
            if (ofMaterial.Count == 0) _batches.Remove(batch.Material);
            _batchList.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var batch in _batchList) batch.Dispose();
        _batchList.Clear();
        _batches.Clear();
        _tracked.Clear();
    }
}
