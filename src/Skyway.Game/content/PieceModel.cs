using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.content.meshes;

namespace Skyway.Game.content;

/// <summary>
/// A course piece as shared meshes and materials: fixed parts, and for a moving piece a rotor
/// built round the piece's origin, which is its pivot. Placing the root puts the pivot there.
/// </summary>
/// <remarks>The meshes and materials are shared by every placed copy: do not edit them. A piece
/// whose material is changed in a race (mountains swapped to snowy rock) takes a
/// <see cref="Material.Clone"/> first.</remarks>
public sealed class PieceModel
{
    /// <summary>Name of the child object that carries the turning parts.</summary>
    public const string RotorName = "Rotor";

    public PieceModel(string name, IReadOnlyList<PiecePart> parts, IReadOnlyList<PiecePart>? rotor = null, Vector3 spinAxis = default)
    {
        Name = name;
        Parts = parts;
        Rotor = rotor ?? [];
        SpinAxis = Rotor.Count > 0 ? Vector3.Normalize(spinAxis == Vector3.Zero ? Vector3.UnitY : spinAxis) : Vector3.Zero;
        Bounds = BoundsOf(Parts.Concat(Rotor));
        RotorBounds = BoundsOf(Rotor);
    }

    public string Name { get; }

    /// <summary>Parts that stay still (stands, towers, the slab itself), in piece space.</summary>
    public IReadOnlyList<PiecePart> Parts { get; }

    /// <summary>Parts that turn together about <see cref="SpinAxis"/> through the origin; empty for a still piece.</summary>
    public IReadOnlyList<PiecePart> Rotor { get; }

    /// <summary>The piece-space axis the rotor is made to turn about (its hub or shaft); zero without a rotor.</summary>
    public Vector3 SpinAxis { get; }

    /// <summary>Everything at rest, in piece space: a start for its colliders.</summary>
    public Bounds Bounds { get; }

    /// <summary>The rotor alone at rest, in piece space (a zero box for a still piece).</summary>
    public Bounds RotorBounds { get; }

    /// <summary>Adds the piece under <paramref name="parent"/>: a root object named after the piece,
    /// one child with a mesh renderer per part, and the rotor child (<see cref="RotorName"/>).</summary>
    /// <param name="rotatorAxis">The local axis the rotator that will turn the rotor child turns about
    /// (X, Y or Z); the rotor child is tilted so that turning about it spins the piece about
    /// <see cref="SpinAxis"/>. Defaults to <see cref="SpinAxis"/> itself.</param>
    public PieceInstance Instantiate(SceneObject parent, Vector3? rotatorAxis = null, string? name = null) =>
        Fill(parent.CreateChild(name ?? Name), rotatorAxis);

    /// <summary>As <see cref="Instantiate(SceneObject, Vector3?, string?)"/>, at the root of <paramref name="scene"/>.</summary>
    public PieceInstance Instantiate(Scene scene, Vector3? rotatorAxis = null, string? name = null) =>
        Fill(scene.CreateObject(name ?? Name), rotatorAxis);

    private PieceInstance Fill(SceneObject root, Vector3? rotatorAxis)
    {
        AddParts(root, Parts, Quaternion.Identity);
        if (Rotor.Count == 0) return new PieceInstance(root, null);

        var rotor = root.CreateChild(RotorName);
        var tilt = PartBuilder.Turn(Vector3.Normalize(rotatorAxis ?? SpinAxis), SpinAxis);
        rotor.Transform.LocalRotation = tilt;
        AddParts(rotor, Rotor, Quaternion.Inverse(tilt));
        return new PieceInstance(root, rotor);
    }

    /// <summary>Children with mesh renderers for <paramref name="parts"/>, their poses turned by
    /// <paramref name="undo"/> so they keep their piece-space place under a tilted parent.</summary>
    internal static void AddParts(SceneObject parent, IReadOnlyList<PiecePart> parts, Quaternion undo)
    {
        foreach (var part in parts)
        {
            var child = parent.CreateChild(part.Name);
            child.Transform.LocalPosition = Vector3.Transform(part.Position, undo);
            child.Transform.LocalRotation = undo * part.Rotation;
            var renderer = child.AddComponent<MeshRenderer>();
            renderer.Mesh = part.Mesh;
            renderer.Material = part.Material;
        }
    }

    internal static Bounds BoundsOf(IEnumerable<PiecePart> parts)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var part in parts)
        {
            var b = part.Mesh.Bounds.Transformed(part.Pose);
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
        }
        return min.X <= max.X ? new Bounds(min, max) : default;
    }
}
