/*
 * Runs one fixed step of the simulation and keeps transforms and bodies in agreement around it.
 * Transform edits and gathered forces go into the bodies first, then the solver runs, then dynamic
 * bodies write their poses back. Kinematic bodies go the other way: their transform leads and the
 * body follows. SyncedVersion holds the transform version last taken over, which is how an outside
 * edit is told from the world's own write.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Skyway.Engine.Core;

namespace Skyway.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A kinematic body moved further than this speed (m/s) or turned more than this
    /// (radians) in one step jumps to its transform instead of sweeping there.</summary>
    private const float MaxSweepSpeed = 250f;
    private const float MaxSweepTurn = MathF.PI / 2f;

    public void OnFixedStep(float dt)
    {
        if (_world.IsDisposed) return;
        // Structure comes first, since the passes below use each body's shapes, mass and
        // ComOffset.
        ResolveStructure();
        TakeOverTransforms(dt);
        ApplyPendingForces(dt);
        // Every wheel finishes Prepare before the first Push, so no wheel prepares from a state
        // that another has already pushed.
        for (int i = 0; i < _wheels.Count; i++) _wheels[i].Prepare(this, dt);
        for (int i = 0; i < _wheels.Count; i++) _wheels[i].Push();
        // Checked before the solver so that a bad force or transform does not enter it, and again
        // after for what the solver itself produced.
        ResetNonFinite(afterStep: false);
        _world.Step(dt, multiThread: false);
        ResetNonFinite(afterStep: true);
        WriteBackPoses();
        CapturePoses();
        StepCount++;
        // Runs last, so trigger handlers see the poses and StepCount of the finished step.
        _triggers.DispatchEnters();
    }

    /// <summary>Moves a body to its transform now if the transform was changed since the last step.</summary>
    internal void ApplyPendingMove(Rigidbody r)
    {
        if (r.Body is null || r.Transform.Version == r.SyncedVersion) return;
        Teleport(r);
    }

    internal void ApplyMotionType(Rigidbody r)
    {
        if (r.Body is not { } body) return;
        body.MotionType = r.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (r.IsKinematic)
        {
            // Clears leftover speed, which would otherwise carry a body on after it turns
            // kinematic.
            body.Velocity = default;
            body.AngularVelocity = default;
        }
        r.SyncedVersion = r.Transform.Version;
    }

    private void TakeOverTransforms(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var r = _bodies[i];
            var body = r.Body!;
            var t = r.Transform;
            if (r.IsKinematic)
            {
                // Velocities that land exactly on the transform's pose, so contacts get pushed.
                var target = t.Position + Vector3.Transform(r.ComOffset, t.Rotation);
                // With dt 0.02, a move of 1 m gives 50 m/s and is swept; 6 m gives 300 m/s, above
                // MaxSweepSpeed, and jumps.
                var velocity = (target - body.Position.ToNumerics()) / dt;
                var spin = PhysicsMath.AngularVelocityBetween(body.Orientation.ToNumerics(), t.Rotation, dt);
                r.SyncedVersion = t.Version;
                // spin times dt is the angle turned in this step, compared squared to save the
                // roots. A NaN fails the test too and takes the jump branch.
                if (velocity.LengthSquared() <= MaxSweepSpeed * MaxSweepSpeed && spin.LengthSquared() * dt * dt <= MaxSweepTurn * MaxSweepTurn)
                {
                    body.Velocity = velocity.ToJ();
                    body.AngularVelocity = spin.ToJ();
                    continue;
                }
                // Too far for one step (a placement, or turns piled up while the game stood
                // still): a sweep would fling what it meets, or turn the wrong way round; jump.
                body.Velocity = default;
                body.AngularVelocity = default;
                Teleport(r);
            }
            else if (t.Version != r.SyncedVersion)
            {
                Teleport(r);
            }
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            // Colliders owned by a rigid body have no OwnBody; they move with their owner.
            if (c.OwnBody is not { } own || c.Transform.Version == c.SyncedVersion) continue;
            var t = c.Transform;
            c.SyncedVersion = t.Version;
            // Scale is built into the shape, so a new scale needs a new shape, whereas a move only
            // needs a new pose.
            if (Vector3.Abs(t.LossyScale) != c.BuiltScale)
            {
                Detach(c);
                Attach(c);
                continue;
            }
            var position = t.Position;
            var rotation = t.Rotation;
            // The version is already recorded, so a non-finite pose leaves the body where it was
            // until the transform changes again.
            if (!PhysicsMath.IsFinite(position) || !PhysicsMath.IsFinite(rotation)) continue;
            own.Position = position.ToJ();
            own.Orientation = rotation.ToJ();
        }
    }

    private static void Teleport(Rigidbody r)
    {
        var body = r.Body!;
        var t = r.Transform;
        // A body's position is its centre of mass, so the offset is turned into world axes and
        // added to the object's position.
        body.Position = (t.Position + Vector3.Transform(r.ComOffset, t.Rotation)).ToJ();
        body.Orientation = t.Rotation.ToJ();
        r.SyncedVersion = t.Version;
        r.Jumped = true;
    }

    /// <summary>Keeps each body's pose of this step and the last, for drawing between them.</summary>
    private void CapturePoses()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var r = _bodies[i];
            // A jump is captured as not continuous, so that drawing need not blend across the gap;
            // the flag is then cleared for the next step.
            r.Transform.StepPoses?.Capture(continuous: !r.Jumped);
            r.Jumped = false;
        }
    }

    private void ApplyPendingForces(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var r = _bodies[i];
            var body = r.Body!;
            if (r.IsKinematic)
            {
                // Dropped, not kept, so forces gathered while kinematic do not burst out when the
                // body becomes dynamic.
                r.PendingForce = r.PendingTorque = Vector3.Zero;
                continue;
            }
            // Drag is a rate per second turned into a share per step: 2 at dt 0.02 gives 0.04. The
            // clamp stops large values from exceeding a full stop.
            body.Damping = (Math.Clamp(r.Drag * dt, 0f, 1f), Math.Clamp(r.AngularDrag * dt, 0f, 1f));
            // Force times time is an impulse: 100 N over 0.02 s adds 2 N·s.
            if (r.PendingForce != Vector3.Zero) body.ApplyImpulse((r.PendingForce * dt).ToJ());
            if (r.PendingTorque != Vector3.Zero) ApplyAngularImpulse(body, r.PendingTorque * dt);
            r.PendingForce = r.PendingTorque = Vector3.Zero;
        }
    }

    /// <summary>Puts any body whose state is NaN or infinite back at its last good pose, at rest.</summary>
    private void ResetNonFinite(bool afterStep)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var r = _bodies[i];
            var body = r.Body!;
            if (PhysicsMath.IsFinite(body.Position) && PhysicsMath.IsFinite(body.Orientation)
                && PhysicsMath.IsFinite(body.Velocity) && PhysicsMath.IsFinite(body.AngularVelocity))
            {
                // Only a pose that came through the solver finite becomes the one to fall back on.
                if (afterStep) r.MarkGood();
                continue;
            }
            body.Velocity = default;
            body.AngularVelocity = default;
            body.Position = (r.LastGoodPosition + Vector3.Transform(r.ComOffset, r.LastGoodRotation)).ToJ();
            body.Orientation = r.LastGoodRotation.ToJ();
            r.PendingForce = r.PendingTorque = Vector3.Zero;
            // A kinematic transform would feed the bad pose back next step; a dynamic one is
            // overwritten by WriteBackPoses.
            if (r.IsKinematic) r.Transform.SetPositionAndRotation(r.LastGoodPosition, r.LastGoodRotation);
            if (r.ReportBad())
                Scene.Host.Log.Write($"Rigidbody '{r.SceneObject.Name}' had a non-finite position or velocity; reset to its last good pose.");
        }
    }

    private void WriteBackPoses()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var r = _bodies[i];
            if (r.IsKinematic) continue;
            var body = r.Body!;
            var rotation = body.Orientation.ToNumerics();
            // Reverses the offset added in Teleport, using the new rotation, to get from centre of
            // mass to object origin.
            var position = body.Position.ToNumerics() - Vector3.Transform(r.ComOffset, rotation);
            r.Transform.SetPositionAndRotation(position, rotation);
            // Without this the world's own write would look like an outside edit and cause a
            // teleport next step.
            r.SyncedVersion = r.Transform.Version;
        }
    }
}
