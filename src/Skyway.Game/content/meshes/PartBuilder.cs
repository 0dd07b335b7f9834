using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Game.content.meshes;

/// <summary>
/// Collects placed meshes and merges those that share a material into one mesh each, so a piece
/// or a car body draws in as few calls as it has materials.
/// </summary>
public sealed class PartBuilder(string name)
{
    private readonly List<(Material Material, MeshBuilder Builder)> _groups = [];

    public PartBuilder Add(Material material, Mesh mesh, Matrix4x4 transform)
    {
        Group(material).Append(mesh, transform);
        return this;
    }

    public PartBuilder Add(Material material, Mesh mesh, Vector3 position) => Add(material, mesh, Matrix4x4.CreateTranslation(position));

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="centre"/>, turned by
    /// <paramref name="rotation"/> (identity when omitted); its texture repeats once per metre.</summary>
    public PartBuilder Box(Material material, Vector3 size, Vector3 centre, Quaternion? rotation = null) =>
        Add(material, MeshShapes.Box(size, MeshShapes.WorldTiling(size, 1f)), Place(centre, rotation));

    /// <summary>A cylinder of <paramref name="radius"/> and <paramref name="length"/> along <paramref name="axis"/> (a unit axis).</summary>
    public PartBuilder Cylinder(Material material, float radius, float length, Vector3 centre, Vector3 axis, int segments = 16) =>
        Add(material, MeshShapes.Cylinder(radius, length, segments), Place(centre, Turn(Vector3.UnitY, axis)));

    public PartBuilder Sphere(Material material, float radius, Vector3 centre, int segments = 16, int rings = 10) =>
        Add(material, MeshShapes.Sphere(radius, segments, rings), Matrix4x4.CreateTranslation(centre));

    /// <summary>One part per material, in the order the materials were first used.</summary>
    public IReadOnlyList<PiecePart> Build()
    {
        var parts = new PiecePart[_groups.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            var (material, builder) = _groups[i];
            parts[i] = new PiecePart($"{name}.{material.Name}", builder.ToMesh($"{name}.{material.Name}"), material);
        }
        return parts;
    }

    public static Matrix4x4 Place(Vector3 centre, Quaternion? rotation = null) =>
        Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(centre);

    /// <summary>The shortest turn that takes direction <paramref name="from"/> onto <paramref name="to"/> (both unit).</summary>
    public static Quaternion Turn(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f)
        {
            var side = Math.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, side)), MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, to)), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }

    private MeshBuilder Group(Material material)
    {
        foreach (var (m, b) in _groups)
            if (ReferenceEquals(m, material)) return b;
        var builder = new MeshBuilder();
        _groups.Add((material, builder));
        return builder;
    }
}
