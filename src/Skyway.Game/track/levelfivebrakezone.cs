using Skyway.Engine.Core;
using Skyway.Game.selection;

namespace Skyway.Game.track;

/// <summary>Switches a track section's brake zones off for multiplayer level 9, once, when the race starts.</summary>
public sealed class levelfivebrakezone : Behaviour
{
    /// <summary>The object holding the section's brake zones.</summary>
    public SceneObject brake_zone = null!;

    protected override void Start()
    {
        if (LevelSelection.multilvlno == 9) brake_zone.SetActive(false);
    }
}
