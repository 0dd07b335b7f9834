using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyway.Engine.Physics;

/// <summary>
/// A ramp: the box of <see cref="Size"/> cut along its diagonal, flat at the bottom, no height at
/// its back (+Z) end and full height at its front (−Z) end, so a car driving forward climbs it.
/// </summary>
public sealed class WedgeCollider : Collider
{
    private Vector3 _size = new(4f, 1f, 6f);

    /// <summary>Width (X), height (Y) and length (Z).</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; MarkChanged(); }
    }

    internal override RigidBodyShape CreateLocalShape(Vector3 scale)
    {
        var h = Vector3.Max(Vector3.Abs(_size * scale), new Vector3(0.001f)) * 0.5f;
        ReadOnlySpan<JVector> points =
        [
            new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z),
            new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z),
        ];
        return new PointCloudShape(points);
    }

    private protected override bool ContainsLocal(Vector3 local)
    {
        var h = Vector3.Abs(_size) * 0.5f;
        if (MathF.Abs(local.X) > h.X || MathF.Abs(local.Y) > h.Y || MathF.Abs(local.Z) > h.Z) return false;
        float top = h.Z > 0f ? -h.Y + 2f * h.Y * (h.Z - local.Z) / (2f * h.Z) : h.Y;
        return local.Y <= top;
    }
}
