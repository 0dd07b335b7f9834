using System.Runtime.CompilerServices;

namespace Skyway.Engine.Physics;

/// <summary>A trigger and what overlaps it: a rigid body counts once, whatever number of its colliders touch.</summary>
internal readonly struct TriggerPair(Collider trigger, Collider other) : IEquatable<TriggerPair>
{
    public Collider Trigger { get; } = trigger;

    public Collider Other { get; } = other;

    private readonly object _otherKey = (object?)other.Owner ?? other;

    public bool Equals(TriggerPair o) => ReferenceEquals(Trigger, o.Trigger) && ReferenceEquals(_otherKey, o._otherKey);

    public override bool Equals(object? obj) => obj is TriggerPair o && Equals(o);

    public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Trigger), RuntimeHelpers.GetHashCode(_otherKey));
}
