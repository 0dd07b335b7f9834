using Skyway.Engine.Core;
using Skyway.Game.selection;

namespace Skyway.Game.track;

/// <summary>Switches a track section's brake zones on for multiplayer level 8, once, when the race starts.</summary>
public sealed class levelsixbrake : Behaviour
{
    /// <summary>The object holding the section's brake zones.</summary>
    public SceneObject brake_zone = null!;

    protected override void Start()
    {
        if (LevelSelection.multilvlno == 8) brake_zone.SetActive(true);
    }
}
