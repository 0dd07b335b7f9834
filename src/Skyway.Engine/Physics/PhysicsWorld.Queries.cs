using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Skyway.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private JBody? _rayIgnore;
    private bool _rayTriggers;

    /// <summary>The nearest collider along a ray from <paramref name="origin"/>, within <paramref name="maxDistance"/>.</summary>
    /// <param name="origin">Start of the ray, world space.</param>
    /// <param name="direction">Direction of the ray; need not be of unit length.</param>
    /// <param name="maxDistance">Longest distance searched, metres.</param>
    /// <param name="hit">The nearest hit, if any.</param>
    /// <param name="ignore">A body whose colliders the ray passes through (the caster's own car).</param>
    /// <param name="hitTriggers">Whether trigger volumes stop the ray.</param>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, Rigidbody? ignore = null, bool hitTriggers = false)
    {
        ResolveStructure();
        hit = default;
        float length = direction.Length();
        if (!(length > 0f) || !(maxDistance > 0f) || !PhysicsMath.IsFinite(origin)) return false;
        var dir = direction / length;
        if (!CastRay(origin.ToJ(), dir.ToJ(), maxDistance, ignore?.Body, hitTriggers, out var collider, out var normal, out float distance))
            return false;
        hit = new RaycastHit(origin + dir * distance, normal.ToNumerics(), distance, collider!);
        return true;
    }

    /// <summary>Ray cast for the engine's own use: <paramref name="dir"/> is a unit vector.</summary>
    internal bool CastRay(JVector origin, JVector dir, float maxDistance, JBody? ignore, bool hitTriggers,
        out Collider? collider, out JVector normal, out float distance)
    {
        _rayIgnore = ignore;
        _rayTriggers = hitTriggers;
        bool found = _world.DynamicTree.RayCast(origin, dir, maxDistance, _rayPre, null, out var proxy, out normal, out distance);
        _rayIgnore = null;
        collider = found && proxy is RigidBodyShape shape ? ColliderOf(shape) : null;
        return collider is not null;
    }

    private bool RayPreFilter(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || shape.RigidBody == _rayIgnore) return false;
        var c = ColliderOf(shape);
        return c is not null && (_rayTriggers || !c.IsTrigger);
    }
}
