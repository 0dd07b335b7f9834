using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Skyway.Engine.Core;

namespace Skyway.Engine.Physics;

/// <summary>
/// Turns contacts with trigger colliders into overlaps (no push) and reports the overlaps that are
/// new since the previous step as trigger-enter calls.
/// </summary>
/// <remarks>Runs inside the single-threaded world step. Enter calls are made after the step, in the
/// order the overlaps were found, the trigger's side first; an overlap whose collider an earlier call
/// switched off is dropped, while both sides of an overlap already begun hear of it.</remarks>
internal sealed class TriggerTracker(PhysicsWorld world, INarrowPhaseFilter? inner) : INarrowPhaseFilter
{
    private HashSet<TriggerPair> _current = [];
    private HashSet<TriggerPair> _previous = [];
    private readonly List<TriggerPair> _entered = [];

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var a = world.ColliderOf(shapeA);
        var b = world.ColliderOf(shapeB);
        bool triggerA = a?.IsTrigger == true, triggerB = b?.IsTrigger == true;
        if (!triggerA && !triggerB)
            return inner?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;
        // Two triggers never meet; a negative depth is a predicted contact, not an overlap.
        if (triggerA == triggerB || a is null || b is null || penetration < 0f) return false;
        var pair = triggerA ? new TriggerPair(a, b) : new TriggerPair(b, a);
        if (_current.Add(pair) && !_previous.Contains(pair)) _entered.Add(pair);
        return false;
    }

    public void DispatchEnters()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        for (int i = 0; i < _entered.Count; i++)
        {
            var pair = _entered[i];
            if (!IsLive(pair.Trigger) || !IsLive(pair.Other)) continue;
            Notify(pair.Trigger, pair.Other);
            Notify(pair.Other, pair.Trigger);
        }
        _entered.Clear();
    }

    private static bool IsLive(Collider c) => c.IsActiveAndEnabled && c.Shape is not null;

    /// <summary>Tells the behaviours of <paramref name="self"/>'s object, and of its rigid body's object, about <paramref name="other"/>.</summary>
    private static void Notify(Collider self, Collider other)
    {
        var obj = self.SceneObject;
        NotifyObject(obj, other);
        if (self.Owner?.SceneObject is { } bodyObject && bodyObject != obj) NotifyObject(bodyObject, other);
    }

    private static void NotifyObject(SceneObject obj, Collider other)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var b = components[i];
            if (!b.IsActiveAndEnabled) continue;
            try
            {
                b.OnTriggerEnter(other);
            }
            catch (Exception e) when (!obj.Host.RethrowErrors)
            {
                obj.Host.ReportError(e, b, "OnTriggerEnter");
            }
        }
    }
}
