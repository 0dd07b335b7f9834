using System.Numerics;
using Skyway.Engine.Core;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Skyway.Engine.Physics;

/// <summary>
/// Puts its object under physics: the colliders on it and on its children (down to the next
/// rigid body) make up its shape, and each fixed step writes the simulated pose to its transform.
/// </summary>
/// <remarks>
/// Setting the transform moves the body there at the next fixed step and keeps its velocity (a
/// respawn). A kinematic body is driven by its transform instead: each fixed step it takes the
/// velocity that carries it to the transform's pose, so a bar turned by game code pushes the cars
/// it meets. Turning kinematic first applies a pending transform change as a jump, so "move the
/// car, then hold it" does not drag the car across the course. Velocities are world-frame, m/s
/// and rad/s. A body whose state turns NaN or infinite is put back at its last good pose.
/// </remarks>
public sealed partial class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private Vector3? _centerOfMass;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _friction = 0.4f;
    private float _restitution;
    private bool _ccd;
    private bool _reportedBad;

    internal JBody? Body;
    internal PhysicsWorld? World;
    internal List<Collider> Attached = [];
    internal bool NeedsRebuild;
    internal int SyncedVersion = -1;
    /// <summary>Moved by a jump since the last step: no motion is drawn across it.</summary>
    internal bool Jumped;

    /// <summary>Offset of the centre of mass from the object's origin, in the object's axes, metres.</summary>
    internal Vector3 ComOffset;

    internal Vector3 PendingForce;
    internal Vector3 PendingTorque;
    internal Vector3 LastGoodPosition;
    internal Quaternion LastGoodRotation = Quaternion.Identity;

    /// <summary>Mass in kilograms (at least 0.001).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = float.IsFinite(value) ? MathF.Max(value, 0.001f) : _mass;
            MarkRebuild();
        }
    }

    /// <summary>Kinematic: moved only by its transform, not by forces or contacts.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            if (value) World?.ApplyPendingMove(this);
            _isKinematic = value;
            World?.ApplyMotionType(this);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (Body is not null) Body.AffectedByGravity = value; }
    }

    /// <summary>Swept collision for fast bodies (cars), so they do not pass through thin obstacles.</summary>
    public bool ContinuousCollision
    {
        get => _ccd;
        set { _ccd = value; if (Body is not null) Body.EnableCcd = value; }
    }

    /// <summary>Linear drag per second (0: none).</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Contact friction; a contact uses the larger value of its two sides.</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = value; if (Body is not null) Body.Friction = value; }
    }

    /// <summary>Bounciness 0 … 1; a contact uses the larger value of its two sides.</summary>
    public float Restitution
    {
        get => _restitution;
        set { _restitution = value; if (Body is not null) Body.Restitution = value; }
    }

    /// <summary>The centre of mass in the object's local space. Unless set, the centroid of the solid colliders.</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass ?? (Resolved().Transform.LossyScale is var s && s.X * s.Y * s.Z != 0f ? ComOffset / s : ComOffset);
        set
        {
            _centerOfMass = value;
            MarkRebuild();
        }
    }

    internal bool HasExplicitCenterOfMass => _centerOfMass.HasValue;

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Resolved().Transform.Position + Vector3.Transform(ComOffset, Transform.Rotation);

    public Vector3 Velocity
    {
        get => Body is null ? _velocity : Body.Velocity.ToNumerics();
        set
        {
            _velocity = value;
            if (Body is not null && !_isKinematic) Body.Velocity = value.ToJ();
        }
    }

    /// <summary>Angular velocity in rad/s, world frame.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity.ToNumerics();
        set
        {
            _angularVelocity = value;
            if (Body is not null && !_isKinematic) Body.AngularVelocity = value.ToJ();
        }
    }

    internal Vector3 StartVelocity => _velocity;

    /// <summary>Remembers the body's present pose as the one to fall back to.</summary>
    internal void MarkGood()
    {
        _reportedBad = false;
        var rotation = Body!.Orientation.ToNumerics();
        LastGoodRotation = rotation;
        LastGoodPosition = Body.Position.ToNumerics() - Vector3.Transform(ComOffset, rotation);
    }

    /// <summary>True the first time the body goes bad after a good step (one log line per fault).</summary>
    internal bool ReportBad()
    {
        bool first = !_reportedBad;
        _reportedBad = true;
        return first;
    }

    internal Vector3 StartAngularVelocity => _angularVelocity;

    protected override void OnEnable() => PhysicsWorld.Of(Scene).AddBody(this);

    protected override void OnDisable() => World?.RemoveBody(this);

    protected override void OnMovedToScene(Scene previous)
    {
        if (!IsActiveAndEnabled) return;
        World?.RemoveBody(this);
        PhysicsWorld.Of(Scene).AddBody(this);
    }

    protected override void OnCopied()
    {
        Body = null;
        World = null;
        NeedsRebuild = false;
        SyncedVersion = -1;
        PendingForce = PendingTorque = Vector3.Zero;
        Attached = [];
    }

    private Rigidbody Resolved()
    {
        World?.ResolveStructure();
        return this;
    }

    private void MarkRebuild()
    {
        if (World is null) return;
        NeedsRebuild = true;
        World.MarkStructureDirty();
    }
}
