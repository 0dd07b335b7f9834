/*
 * Simulates a wheel in two phases per fixed step. Prepare casts a ray down the suspension, turns
 * spring compression and contact velocity into impulses, and stores them in fields; Push then
 * applies them and clears the bodies they were meant for. Without ground, InAir lets only the
 * motor, the brake and a small loss change the spin. Both paths advance the spin angle that
 * GetWorldPose reads.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Skyway.Engine.Physics;

public sealed partial class WheelCollider
{
    private const float AirSpinInertia = 1.5f;
    private const float MaxAirSpin = 150f;

    private float _wheelDrop;
    private float _lastCompression;
    private float _spinSpeed;
    private float _spinAngle;
    private WheelHit _hit;
    /// <summary>
    /// Non-null only between a Prepare that found a dynamic body and the Push that follows.
    /// </summary>
    private JBody? _pushed;
    private JBody? _ground;
    private JVector _contact;
    private JVector _suspensionImpulse;
    private JVector _tyreImpulse;
    private JVector _tyrePoint;

    /// <summary>Works out this step's suspension and tyre impulses from the state before any wheel
    /// pushes, so that the order of the wheels does not steer the car.</summary>
    internal void Prepare(PhysicsWorld world, float dt)
    {
        // Cleared first, so each early return below leaves Push with nothing to apply.
        _pushed = null;
        var rb = FindBody(world);
        var t = Transform;
        var frame = t.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, frame);
        var mount = t.Position;
        float reach = SuspensionDistance + Radius;
        if (!world.CastRay(mount.ToJ(), (-up).ToJ(), reach, rb?.Body, false, out var ground, out var hitNormal, out float distance))
        {
            InAir(dt);
            return;
        }

        // With the default sizes reach is 0.65 m; a hit at 0.5 m gives 0.15 m, a Compression of
        // 0.5 and, at rest, a 5250 N load.
        float compression = reach - distance;
        // InAir zeroes the last compression, so on landing the whole depth counts as one step's
        // travel and the damper resists hard.
        float rate = (compression - _lastCompression) / dt;
        _lastCompression = compression;
        _wheelDrop = Math.Clamp(distance - Radius, 0f, SuspensionDistance);
        Compression = SuspensionDistance > 0f ? Math.Clamp(compression / SuspensionDistance, 0f, 1f) : 1f;
        IsGrounded = true;
        var normal = hitNormal.ToNumerics();
        if (normal.LengthSquared() < 0.5f) normal = up;
        var point = mount - up * distance;

        // A stiff stop once the spring is used up, so a hard landing does not bottom out.
        float load = Spring * MathF.Min(compression, SuspensionDistance) + Damper * rate;
        if (compression > SuspensionDistance) load += Spring * 10f * (compression - SuspensionDistance);
        // Fast rebound makes the damper term negative; the ground can push but not pull.
        load = MathF.Max(load, 0f);

        var heading = Vector3.Transform(Vector3.Transform(-Vector3.UnitZ, frame), Quaternion.CreateFromAxisAngle(up, -SteerAngle * (MathF.PI / 180f)));
        // Flattened onto the ground plane, so tyre forces do not add to or relieve the suspension
        // load on a slope.
        var forward = heading - normal * Vector3.Dot(heading, normal);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : heading;
        var side = Vector3.Cross(forward, normal);

        // With no dynamic body to push, the contact is still reported, but with zero slip.
        if (rb?.Body is not { MotionType: MotionType.Dynamic } body)
        {
            _spinSpeed = 0f;
            _hit = new WheelHit(point, normal, ground!, load, 0f, 0f);
            return;
        }

        var contact = point.ToJ();
        var velocity = (body.Velocity + (body.AngularVelocity % (contact - body.Position))).ToNumerics();
        var groundBody = ground!.Owner?.Body;
        // Slip is measured relative to moving ground, kinematic ground included.
        if (groundBody is not null)
            velocity -= (groundBody.Velocity + (groundBody.AngularVelocity % (contact - groundBody.Position))).ToNumerics();
        float along = Vector3.Dot(velocity, forward);
        float across = Vector3.Dot(velocity, side);

        // Each wheel carries a quarter of the car: enough to stop its slip in one step.
        float share = rb.Mass * 0.25f;
        float drive = MotorTorque / Radius;
        // Capped at the force that stops this wheel's share in one step, so braking cannot reverse
        // the car: 300 kg at 0.1 m/s with a 0.02 s step allows 1500 N.
        float brake = MathF.Min(MathF.Abs(BrakeTorque) / Radius, MathF.Abs(along) * share / dt) * -MathF.Sign(along);
        float longForce = drive + brake;
        float latForce = -across * share / dt;
        LimitToGrip(ref longForce, ref latForce, ForwardFriction * load, SidewaysFriction * load);

        _spinSpeed = along / Radius;
        Spin(dt);
        _pushed = body;
        // Only dynamic ground receives the opposite impulse.
        _ground = groundBody is { MotionType: MotionType.Dynamic } ? groundBody : null;
        _contact = contact;
        _suspensionImpulse = (normal * (load * dt)).ToJ();
        _tyreImpulse = ((forward * longForce + side * latForce) * dt).ToJ();
        _tyrePoint = (point + up * ForceApplicationHeight).ToJ();
        _hit = new WheelHit(point, normal, ground, load, along, across);
    }

    /// <summary>Pushes the car (and a movable ground) with the impulses <see cref="Prepare"/> worked out.</summary>
    internal void Push()
    {
        if (_pushed is null) return;
        _pushed.ApplyImpulse(_suspensionImpulse, _contact);
        _pushed.ApplyImpulse(_tyreImpulse, _tyrePoint);
        _ground?.ApplyImpulse(-(_suspensionImpulse + _tyreImpulse), _contact);
        _pushed = _ground = null;
    }

    /// <summary>Scales the tyre force back onto the grip ellipse.</summary>
    private static void LimitToGrip(ref float longForce, ref float latForce, float maxLong, float maxLat)
    {
        // Also keeps the divisions below from dividing by zero.
        if (maxLong <= 0f || maxLat <= 0f)
        {
            longForce = latForce = 0f;
            return;
        }
        // Both forces at their own limit give 1.41, so each is cut to about 71%, keeping their
        // ratio.
        float u = longForce / maxLong, v = latForce / maxLat;
        float used = MathF.Sqrt(u * u + v * v);
        if (used <= 1f) return;
        longForce /= used;
        latForce /= used;
    }

    private void InAir(float dt)
    {
        IsGrounded = false;
        Compression = 0f;
        _lastCompression = 0f;
        _wheelDrop = SuspensionDistance;
        _spinSpeed += MotorTorque / AirSpinInertia * dt;
        float brake = MathF.Abs(BrakeTorque) / AirSpinInertia * dt;
        // A brake step larger than the remaining speed stops the wheel instead of turning it
        // backwards.
        _spinSpeed = MathF.Abs(_spinSpeed) <= brake ? 0f : _spinSpeed - MathF.Sign(_spinSpeed) * brake;
        _spinSpeed = Math.Clamp(_spinSpeed * 0.995f, -MaxAirSpin, MaxAirSpin);
        Spin(dt);
    }

    private void Spin(float dt)
    {
        // Rolling forward (−Z) turns the wheel backwards about its +X axle.
        _spinAngle -= _spinSpeed * dt;
        // Wrapping whole turns leaves the pose unchanged and keeps float precision.
        if (_spinAngle > MathF.Tau || _spinAngle < -MathF.Tau) _spinAngle %= MathF.Tau;
    }

    private Rigidbody? FindBody(PhysicsWorld world)
    {
        // The cached body holds only while enabled in this world; otherwise the parents are
        // searched again.
        if (AttachedRigidbody is { } cached && cached.World == world && cached.IsActiveAndEnabled) return cached;
        return AttachedRigidbody = world.BodyAbove(SceneObject);
    }
}
