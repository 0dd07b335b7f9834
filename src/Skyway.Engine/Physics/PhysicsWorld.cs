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
        t.StepPoses = new StepPoses(t, Scene.Host.Clock);
        r.Jumped = true;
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
        r.Transform.StepPoses = null;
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
