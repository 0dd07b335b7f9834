using System.Numerics;
using Jitter2.Collision.Shapes;
using Skyway.Engine.Core;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Skyway.Engine.Physics;

/// <summary>
/// A solid shape or, with <see cref="IsTrigger"/>, a trigger volume that reports overlaps instead of blocking.
/// </summary>
/// <remarks>
/// A collider belongs to the nearest enabled <see cref="Rigidbody"/> on its object or above it
/// (one compound body), else it is static and follows its own transform when that is moved. A
/// disabled collider, or one on an inactive object, takes part in nothing. When a collider starts
/// to overlap a trigger (either side may be the trigger, not both), every enabled behaviour on the
/// two colliders' objects, and on the objects of their rigid bodies, gets one
/// <c>OnTriggerEnter</c> call with the other collider; overlapping again after leaving calls again.
/// </remarks>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private Vector3 _center;
    private Rigidbody? _attachedRigidbody;

    internal PhysicsWorld? World;
    internal RigidBodyShape? Shape;
    internal JBody? OwnBody;
    internal bool NeedsAttach;
    internal int SyncedVersion = -1;
    internal Vector3 BuiltScale;

    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; MarkChanged(); } }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkChanged(); }
    }

    /// <summary>The rigid body this collider is part of; null while it is static (or not live).</summary>
    public Rigidbody? AttachedRigidbody
    {
        get { World?.ResolveStructure(); return _attachedRigidbody; }
        internal set => _attachedRigidbody = value;
    }

    /// <summary>The owner without bringing the structure up to date (inside the world's own passes).</summary>
    internal Rigidbody? Owner => _attachedRigidbody;

    /// <summary>True when <paramref name="worldPoint"/> lies inside the shape.</summary>
    public bool ContainsPoint(Vector3 worldPoint)
    {
        var local = Transform.InverseTransformPoint(worldPoint) - _center;
        return ContainsLocal(local);
    }

    /// <summary>The shape in the collider's frame, scaled, centred on its own origin.</summary>
    internal abstract RigidBodyShape CreateLocalShape(Vector3 scale);

    /// <summary>Inside test in the collider's local, unscaled frame relative to <see cref="Center"/>.</summary>
    private protected abstract bool ContainsLocal(Vector3 local);

    protected void MarkChanged() => World?.ColliderChanged(this);

    protected override void OnEnable() => PhysicsWorld.Of(Scene).AddCollider(this);

    protected override void OnDisable() => World?.RemoveCollider(this);

    protected override void OnMovedToScene(Scene previous)
    {
        if (!IsActiveAndEnabled) return;
        World?.RemoveCollider(this);
        PhysicsWorld.Of(Scene).AddCollider(this);
    }

    protected override void OnCopied()
    {
        World = null;
        Shape = null;
        OwnBody = null;
        NeedsAttach = false;
        SyncedVersion = -1;
        AttachedRigidbody = null;
    }
}
