using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Engine.Physics;

/// <summary>
/// One wheel of a car: a ray-cast spring and damper below the object's position, with tyre grip
/// along and across the wheel. It pushes the nearest rigid body above it.
/// </summary>
/// <remarks>
/// The object's position is the top of the suspension; the wheel's centre travels down from there
/// by up to <see cref="SuspensionDistance"/>, along the object's down axis. A positive
/// <see cref="SteerAngle"/> turns the wheel to the right. Motor and brake torques act at the
/// contact patch; the sum of the tyre forces is held to the grip times the load. The forces are
/// worked out in the physics step, after every <c>FixedUpdate</c>, so a controller sets torques in
/// its <c>FixedUpdate</c>.
/// </remarks>
public sealed partial class WheelCollider : Behaviour
{
    private PhysicsWorld? _world;

    public float Radius { get; set; } = 0.35f;

    /// <summary>Travel of the suspension, metres.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Spring stiffness, N/m.</summary>
    public float Spring { get; set; } = 35000f;

    /// <summary>Damping, N·s/m.</summary>
    public float Damper { get; set; } = 4500f;

    /// <summary>Grip along the wheel: longest drive or brake force as a multiple of the load.</summary>
    public float ForwardFriction { get; set; } = 1.3f;

    /// <summary>Grip across the wheel: longest cornering force as a multiple of the load.</summary>
    public float SidewaysFriction { get; set; } = 1.4f;

    /// <summary>Height above the contact patch where the tyre forces push (higher rolls the body less).</summary>
    public float ForceApplicationHeight { get; set; }

    /// <summary>Steering angle in degrees; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Drive torque, N·m; negative drives backwards.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Brake torque, N·m (≥ 0).</summary>
    public float BrakeTorque { get; set; }

    public bool IsGrounded { get; private set; }

    /// <summary>How far the spring is pressed in, 0 (fully out) … 1 (fully in).</summary>
    public float Compression { get; private set; }

    /// <summary>The rigid body the wheel pushes; null if there is none.</summary>
    public Rigidbody? AttachedRigidbody { get; private set; }

    /// <summary>The contact of the last fixed step; false while the wheel is in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = _hit;
        return IsGrounded;
    }

    /// <summary>World position and rotation of the wheel's centre, with suspension, steering and spin,
    /// for its visible model.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var frame = t.Rotation;
        position = t.Position - Vector3.Transform(Vector3.UnitY, frame) * _wheelDrop;
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -SteerAngle * (MathF.PI / 180f));
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spinAngle);
        rotation = frame * steer * spin;
    }

    protected override void OnEnable()
    {
        _world = PhysicsWorld.Of(Scene);
        _world.AddWheel(this);
        _wheelDrop = SuspensionDistance;
    }

    protected override void OnDisable()
    {
        _world?.RemoveWheel(this);
        _world = null;
        IsGrounded = false;
    }

    protected override void OnCopied()
    {
        _world = null;
        AttachedRigidbody = null;
        _pushed = _ground = null;
        IsGrounded = false;
    }
}
