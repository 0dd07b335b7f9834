using Skyway.Engine.Core;
using Skyway.Game.selection;

namespace Skyway.Game.track;

/// <summary>
/// Sets a track section's brake zones on or off for one multiplayer level, once, when the race
/// starts; on every other level it leaves them as the scene has them.
/// </summary>
public abstract class BrakeZoneSwitch(int level, bool zonesOn) : Behaviour
{
    /// <summary>The object holding the section's brake zones.</summary>
    public SceneObject brake_zone = null!;

    protected override void Start()
    {
        if (LevelSelection.multilvlno == level) brake_zone.SetActive(zonesOn);
    }
}
