using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Skyway.Engine.Core;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Skyway.Engine.Physics;

/// <summary>
/// The physics of one scene over a Jitter world, stepped in the engine's fixed steps.
/// </summary>
/// <remarks>
/// Each fixed step, after every <c>FixedUpdate</c>: structure changes (colliders and bodies enabled,
/// disabled, resized) are applied; transform changes are taken over (moved dynamic bodies jump,
/// kinematic bodies get the velocity that carries them to their transform, static colliders
/// follow); pending forces and the wheel colliders' suspension and tyre forces are applied; the
/// world steps; non-finite bodies are reset; dynamic poses are written to their transforms; then
/// trigger-enter calls are made. Fixed steps count game time, so slow motion slows physics.
/// Rigid bodies never sleep, so a car resting in a trigger volume does not leave and re-enter it.
/// </remarks>
public sealed partial class PhysicsWorld : ISceneSystem, IDisposable
{
    private readonly World _world;
    private readonly TriggerTracker _triggers;
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<WheelCollider> _wheels = [];
    private readonly List<Collider> _scratch = [];
    private readonly Dictionary<RigidBodyShape, Collider> _shapeOwners = new(ReferenceEqualityComparer.Instance);
    private bool _structureDirty;

    private PhysicsWorld(Scene scene)
    {
        Scene = scene;
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            AllowDeactivation = true,
        };
        _triggers = new TriggerTracker(this, _world.NarrowPhaseFilter);
        _world.NarrowPhaseFilter = _triggers;
        _rayPre = RayPreFilter;
    }

    /// <summary>The physics world of <paramref name="scene"/>, made on first use.</summary>
    public static PhysicsWorld Of(Scene scene) => scene.GetOrAddSystem(static s => new PhysicsWorld(s));

    public Scene Scene { get; }

    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJ();
    }

    /// <summary>Fixed steps simulated so far.</summary>
    public long StepCount { get; private set; }

    public IReadOnlyList<Rigidbody> Bodies => _bodies;

    internal Collider? ColliderOf(RigidBodyShape shape) => _shapeOwners.GetValueOrDefault(shape);

    internal void MarkStructureDirty() => _structureDirty = true;

    internal void AddBody(Rigidbody r)
    {
        if (r.World is not null) return;
        var body = _world.CreateRigidBody();
        var t = r.Transform;
        body.Position = t.Position.ToJ();
        body.Orientation = t.Rotation.ToJ();
        body.Tag = r;
        // Bodies stay awake (a car resting in a trigger must not leave and re-enter it); only
        // the static course sleeps, which keeps it out of the step.
        body.DeactivationTime = TimeSpan.MaxValue;
        body.AffectedByGravity = r.UseGravity;
        body.Friction = r.Friction;
        body.Restitution = r.Restitution;
        body.EnableCcd = r.ContinuousCollision;
        if (r.IsKinematic) body.MotionType = MotionType.Kinematic;
        else
        {
            body.Velocity = r.StartVelocity.ToJ();
            body.AngularVelocity = r.StartAngularVelocity.ToJ();
        }
        r.Body = body;
        r.World = this;
        r.SyncedVersion = t.Version;
        r.LastGoodPosition = t.Position;
        r.LastGoodRotation = t.Rotation;
        r.NeedsRebuild = true;
        _bodies.Add(r);
        // Colliders below it that were static (or belonged to a body higher up) now join it.
        _scratch.Clear();
        r.SceneObject.GetComponentsInChildren(_scratch);
        foreach (var c in _scratch)
            if (c.World == this) c.NeedsAttach = true;
        _structureDirty = true;
    }

    internal void RemoveBody(Rigidbody r)
    {
        if (r.World != this) return;
        foreach (var c in r.Attached)
        {
            if (c.Shape is { } s) _shapeOwners.Remove(s);
            c.Shape = null;
            c.AttachedRigidbody = null;
            c.NeedsAttach = true;
        }
        r.Attached.Clear();
        if (!_world.IsDisposed) _world.Remove(r.Body!);
        r.Body = null;
        r.World = null;
        _bodies.Remove(r);
        _structureDirty = true;
    }

    internal void AddCollider(Collider c)
    {
        if (c.World is not null) return;
        c.World = this;
        c.NeedsAttach = true;
        _colliders.Add(c);
        _structureDirty = true;
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.World != this) return;
        Detach(c);
        c.World = null;
        _colliders.Remove(c);
        _structureDirty = true;
    }

    internal void ColliderChanged(Collider c)
    {
        c.NeedsAttach = true;
        _structureDirty = true;
    }

    internal void AddWheel(WheelCollider w)
    {
        if (!_wheels.Contains(w)) _wheels.Add(w);
    }

    internal void RemoveWheel(WheelCollider w) => _wheels.Remove(w);

    /// <summary>Applies enabled, disabled and changed colliders and bodies; also run before queries.</summary>
    internal void ResolveStructure()
    {
        if (!_structureDirty) return;
        _structureDirty = false;
        foreach (var c in _colliders)
        {
            if (!c.NeedsAttach) continue;
            c.NeedsAttach = false;
            Detach(c);
            Attach(c);
        }
        foreach (var r in _bodies)
            if (r.NeedsRebuild) RebuildBody(r);
    }

    private void Attach(Collider c)
    {
        var owner = BodyAbove(c.SceneObject);
        if (owner is not null)
        {
            c.AttachedRigidbody = owner;
            owner.Attached.Add(c);
            owner.NeedsRebuild = true;
            return;
        }
        var t = c.Transform;
        var body = _world.CreateRigidBody();
        body.Position = t.Position.ToJ();
        body.Orientation = t.Rotation.ToJ();
        body.Tag = c;
        var shape = BuildShape(c, Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.MotionType = MotionType.Static;
        c.OwnBody = body;
        c.Shape = shape;
        c.SyncedVersion = t.Version;
        _shapeOwners[shape] = c;
    }

    private void Detach(Collider c)
    {
        if (c.Owner is { } owner)
        {
            if (c.Shape is { } s && owner.Body is { } b)
            {
                b.RemoveShape(s, MassInertiaUpdateMode.Preserve);
                _shapeOwners.Remove(s);
            }
            owner.Attached.Remove(c);
            owner.NeedsRebuild = true;
            _structureDirty = true;
        }
        else if (c.OwnBody is { } own)
        {
            if (c.Shape is { } s) _shapeOwners.Remove(s);
            if (!_world.IsDisposed) _world.Remove(own);
        }
        c.AttachedRigidbody = null;
        c.OwnBody = null;
        c.Shape = null;
    }

    /// <summary>The nearest live rigid body of this world on <paramref name="obj"/> or above it.</summary>
    internal Rigidbody? BodyAbove(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody r && r.World == this) return r;
        }
        return null;
    }

    /// <summary>Re-creates a body's shapes around its centre of mass and sets its mass and inertia.</summary>
    private void RebuildBody(Rigidbody r)
    {
        r.NeedsRebuild = false;
        var body = r.Body!;
        foreach (var c in r.Attached)
        {
            if (c.Shape is { } s) _shapeOwners.Remove(s);
            c.Shape = null;
        }
        body.ClearShapes(MassInertiaUpdateMode.Preserve);

        var bodyT = r.Transform;
        var com = r.HasExplicitCenterOfMass ? r.CenterOfMass * bodyT.LossyScale : SolidCentroid(r);
        r.ComOffset = com;
        body.Position = (bodyT.Position + Vector3.Transform(com, bodyT.Rotation)).ToJ();
        body.Orientation = bodyT.Rotation.ToJ();
        r.SyncedVersion = bodyT.Version;

        var inertia = JSymmetricMatrix.Zero;
        float volume = 0f;
        foreach (var c in r.Attached)
        {
            RelativePose(bodyT, c.Transform, out var pos, out var rot);
            var shape = BuildShape(c, pos, rot, com);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.Shape = shape;
            _shapeOwners[shape] = c;
            if (c.IsTrigger) continue;
            shape.CalculateMassInertia(out var shapeInertia, out _, out float shapeVolume);
            inertia += shapeInertia;
            volume += shapeVolume;
        }
        if (volume > 1e-9f) body.SetMassInertia(inertia * (r.Mass / volume), r.Mass);
        else body.SetMassInertia(JSymmetricMatrix.Identity * (0.1f * r.Mass), r.Mass);
        r.LastGoodPosition = bodyT.Position;
        r.LastGoodRotation = bodyT.Rotation;
    }

    /// <summary>Volume-weighted centre of the solid colliders, in the body object's (unscaled) frame.</summary>
    private static Vector3 SolidCentroid(Rigidbody r)
    {
        var sum = Vector3.Zero;
        float volume = 0f;
        foreach (var c in r.Attached)
        {
            if (c.IsTrigger) continue;
            RelativePose(r.Transform, c.Transform, out var pos, out var rot);
            var scale = Vector3.Abs(c.Transform.LossyScale);
            c.CreateLocalShape(scale).CalculateMassInertia(out _, out var centre, out float v);
            sum += (pos + Vector3.Transform(c.Center * scale + centre.ToNumerics(), rot)) * v;
            volume += v;
        }
        return volume > 1e-9f ? sum / volume : Vector3.Zero;
    }

    private static void RelativePose(Transform body, Transform child, out Vector3 position, out Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(body.Rotation);
        position = Vector3.Transform(child.Position - body.Position, inverse);
        rotation = Quaternion.Normalize(inverse * child.Rotation);
    }

    private static RigidBodyShape BuildShape(Collider c, Vector3 position, Quaternion rotation, Vector3 com)
    {
        var scale = Vector3.Abs(c.Transform.LossyScale);
        c.BuiltScale = scale;
        var offset = position + Vector3.Transform(c.Center * scale, rotation) - com;
        return new TransformedShape(c.CreateLocalShape(scale), offset.ToJ(), rotation.ToJMatrix());
    }

    /// <summary>Changes a body's velocity by an angular impulse (N·m·s, world frame).</summary>
    internal static void ApplyAngularImpulse(JBody body, Vector3 impulse)
    {
        if (body.MotionType != MotionType.Dynamic) return;
        ref var data = ref body.Data;
        body.AngularVelocity += JVector.Transform(impulse.ToJ(), data.InverseInertiaWorld);
    }

    public void OnLateFrame() => ResolveStructure();

    public void OnUnload() => Dispose();

    public void Dispose()
    {
        if (_world.IsDisposed) return;
        _world.Dispose();
    }
}
