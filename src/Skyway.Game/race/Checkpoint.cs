using Skyway.Engine.Core;
using Skyway.Game.track.course;

namespace Skyway.Game.race;

/// <summary>A checkpoint volume ("Savepoint"); its first child is the respawn marker.</summary>
public sealed class Checkpoint : Behaviour
{
    public const string Tag = CourseTags.Savepoint;

    /// <summary>The player's car has passed it.</summary>
    public bool isCheckpointCollected;

    /// <summary>The marker a respawn puts the car on.</summary>
    public SceneObject RespawnMarker => SceneObject.GetChild(0);

    protected override void Start() => isCheckpointCollected = false;
}
