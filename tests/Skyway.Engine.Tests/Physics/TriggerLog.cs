using Skyway.Engine.Core;
using Skyway.Engine.Physics;

namespace Skyway.Engine.Tests.Physics;

/// <summary>Counts the trigger-enter calls it gets, with the other collider's object name.</summary>
public sealed class TriggerLog : Behaviour
{
    public readonly List<string> Entered = [];

    protected internal override void OnTriggerEnter(Collider other) => Entered.Add(other.SceneObject.Name);
}
