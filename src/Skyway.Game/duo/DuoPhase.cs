namespace Skyway.Game.duo;

/// <summary>Where a two-player race stands; it only ever moves down this list.</summary>
public enum DuoPhase
{
    /// <summary>The countdown holds both cars at the line.</summary>
    Countdown,

    /// <summary>At least one player is still on the course.</summary>
    Racing,

    /// <summary>Both have finished or fallen out; the end panel shows both times.</summary>
    Over,
}
