using Skyway.Engine.Core;
using Skyway.Engine.Physics;

namespace Skyway.Game.Tests.track.course;

/// <summary>Rides on a car and notes the tagged volumes it enters, first time of each.</summary>
public sealed class TagRecorder : Behaviour
{
    public readonly Dictionary<string, double> FirstEntered = [];

    protected override void OnTriggerEnter(Collider other)
    {
        FirstEntered.TryAdd(other.SceneObject.Tag, Clock.Time);
    }
}
