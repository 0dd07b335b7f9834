/*
 * Sorts colliders into compound bodies or static bodies of their own, and builds the shapes.
 * Changes only raise flags; ResolveStructure then reattaches the flagged colliders and afterwards
 * rebuilds the bodies they touched. An owned collider gets its shape in RebuildBody, because the
 * shape is placed relative to a centre of mass that depends on its siblings. _shapeOwners maps
 * each shape back to its collider and must change whenever a shape does.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Skyway.Engine.Core;

namespace Skyway.Engine.Physics;

/// <summary>Which body each collider's shape belongs to, and each body's shapes, mass and centre of mass.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Applies enabled, disabled and changed colliders and bodies; also run before queries.</summary>
    internal void ResolveStructure()
    {
        if (!_structureDirty) return;
        // Cleared before the passes, because Detach may raise it again.
        _structureDirty = false;
        // All colliders are reattached before any rebuild, so a body with several changed
        // colliders is rebuilt once.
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
            // No shape is made here; the flag leaves that to RebuildBody.
            owner.Attached.Add(c);
            owner.NeedsRebuild = true;
            return;
        }
        var t = c.Transform;
        var body = _world.CreateRigidBody();
        body.Position = t.Position.ToJ();
        body.Orientation = t.Rotation.ToJ();
        body.Tag = c;
        // The body sits at the collider's own pose, so only the collider's Center and scale shape
        // the offset.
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
                // Preserve leaves the mass alone for now; the rebuild flagged below sets it.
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
        // Starts at the object itself, so its own body wins over a parent's. Bodies not registered
        // with this world are passed over.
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
            // The old shapes leave the lookup before they are dropped, or it would keep entries
            // for shapes no body has.
            if (c.Shape is { } s) _shapeOwners.Remove(s);
            c.Shape = null;
        }
        body.ClearShapes(MassInertiaUpdateMode.Preserve);

        var bodyT = r.Transform;
        // Collider offsets are in world units along the body's axes, so an explicit centre is
        // scaled to match.
        var com = r.HasExplicitCenterOfMass ? r.CenterOfMass * bodyT.LossyScale : SolidCentroid(r);
        r.ComOffset = com;
        // The centre may have moved within the object, so the body is placed anew to keep the
        // object itself still.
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
            // Triggers get a shape for overlaps but add no mass or inertia.
            if (c.IsTrigger) continue;
            shape.CalculateMassInertia(out var shapeInertia, out _, out float shapeVolume);
            inertia += shapeInertia;
            volume += shapeVolume;
        }
        // Shape inertia is summed at unit density, then scaled to the wanted mass: 10 kg over 2 m³
        // gives a factor of 5. Overlapping shapes count twice.
        if (volume > 1e-9f) body.SetMassInertia(inertia * (r.Mass / volume), r.Mass);
        else body.SetMassInertia(JSymmetricMatrix.Identity * (0.1f * r.Mass), r.Mass);
        // Gives ResetNonFinite a pose to return to before any step has run.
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
            // Each centre is weighted by volume: 1 m³ at x = 0 and 3 m³ at x = 4 give 12 / 4 = 3.
            sum += (pos + Vector3.Transform(c.Center * scale + centre.ToNumerics(), rot)) * v;
            volume += v;
        }
        return volume > 1e-9f ? sum / volume : Vector3.Zero;
    }

    private static void RelativePose(Transform body, Transform child, out Vector3 position, out Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(body.Rotation);
        // Undoes the body's rotation but not its scale, so distances stay in world units.
        position = Vector3.Transform(child.Position - body.Position, inverse);
        rotation = Quaternion.Normalize(inverse * child.Rotation);
    }

    private static RigidBodyShape BuildShape(Collider c, Vector3 position, Quaternion rotation, Vector3 com)
    {
        var scale = Vector3.Abs(c.Transform.LossyScale);
        c.BuiltScale = scale;
        // Shapes are placed from the centre of mass: a collider 2 up with the centre 0.5 up lands
        // at 1.5.
        var offset = position + Vector3.Transform(c.Center * scale, rotation) - com;
        return new TransformedShape(c.CreateLocalShape(scale), offset.ToJ(), rotation.ToJMatrix());
    }
}
