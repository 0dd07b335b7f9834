/*
 * Supplies the box for the collision engine with the object's scale built in, while point tests
 * use the unscaled size.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyway.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (local units, scaled by the object) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; MarkChanged(); }
    }

    internal override RigidBodyShape CreateLocalShape(Vector3 scale)
    {
        // Abs undoes mirrored scales and the floor keeps a flat box solid: (2, 0, -1) becomes 2 x
        // 0.001 x 1.
        var s = Vector3.Max(Vector3.Abs(_size * scale), new Vector3(0.001f));
        return new BoxShape(s.X, s.Y, s.Z);
    }

    private protected override bool ContainsLocal(Vector3 local)
    {
        var half = Vector3.Abs(_size) * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }
}
