namespace Skyway.Game.race;

/// <summary>Where a race stands (see <see cref="GamePlayManager.Phase"/>); it only ever moves down this list.</summary>
public enum RacePhase
{
    /// <summary>The multiplayer start countdown: the player has no controls yet.</summary>
    Countdown,

    /// <summary>The player drives; nothing is decided.</summary>
    Racing,

    /// <summary>The win panel is up.</summary>
    Won,

    /// <summary>The fail panel is up (a crash, or the rival's finish).</summary>
    Lost,

    /// <summary>Restarted or left before it was decided.</summary>
    Abandoned,
}
