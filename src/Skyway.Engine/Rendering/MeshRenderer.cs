namespace Skyway.Engine.Rendering;

/// <summary>Draws <see cref="Mesh"/> with <see cref="Material"/> at its object's world pose.</summary>
public sealed class MeshRenderer : RegisteredBehaviour
{
    private int _boundsVersion = -1;
    private Mesh? _boundsMesh;
    private int _boundsMeshVersion;
    private Bounds _worldBounds;

    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>A soft dark blob is drawn on the ground under it (cars), in place of real shadows.</summary>
    public bool CastShadowBlob { get; set; }

    /// <summary>Which quality tiers draw it; every tier unless told.</summary>
    public DetailTier Detail { get; set; }

    /// <summary>Beyond this distance from the eye a <see cref="DetailTier.Rich"/> renderer is not drawn (0: as far as the view reaches).</summary>
    public float CullDistance { get; set; }

    /// <summary>The mesh's bounds in world space, for culling; recomputed only when the pose or mesh changed.</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (Mesh is not { } mesh) return new Bounds(Transform.Position, Transform.Position);
            if (_boundsVersion != Transform.Version || !ReferenceEquals(_boundsMesh, mesh) || _boundsMeshVersion != mesh.Version)
            {
                _worldBounds = mesh.Bounds.Transformed(Transform.LocalToWorld);
                _boundsVersion = Transform.Version;
                _boundsMesh = mesh;
                _boundsMeshVersion = mesh.Version;
            }
            return _worldBounds;
        }
    }

    internal override void Join(RenderRegistry registry) => registry.Add(this);

    internal override void Leave(RenderRegistry registry) => registry.Remove(this);

    protected override void OnCopied()
    {
        _boundsVersion = -1;
        _boundsMesh = null;
    }
}
