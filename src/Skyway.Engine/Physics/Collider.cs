using Skyway.Engine.Core;

namespace Skyway.Engine.Physics;

/// <summary>Base of the colliders; a trigger collider reports overlaps instead of blocking.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger;
}
