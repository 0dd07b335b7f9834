namespace Skyway.Game.race;

/// <summary>How a race ended, as its controller decided it (see <see cref="GamePlayManager.RaceFinished"/>).</summary>
public enum RaceEnd
{
    /// <summary>The player's finish: the win panel opens.</summary>
    Won,

    /// <summary>A crash volume: the fail panel opens 1.5 s after the touch.</summary>
    Crashed,

    /// <summary>The multiplayer rival reached its finish first: the fail panel opens 0.6 s after.</summary>
    RivalFinished,

    /// <summary>The player restarted the level before the race was decided.</summary>
    Restarted,

    /// <summary>The player left an undecided race for the menu or another level.</summary>
    Left,
}
