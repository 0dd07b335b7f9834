namespace Skyway.Game.duo;

/// <summary>Where one player of a two-player race stands; it only ever moves down this list.</summary>
public enum DuoStanding
{
    /// <summary>On the course, the clock running (or waiting for the countdown).</summary>
    Racing,

    /// <summary>Through a crash volume: the camera lets go, and the player is out a moment later.</summary>
    Falling,

    /// <summary>Out of the race; the other player drives on.</summary>
    Out,

    /// <summary>Touched the finish; the time stands.</summary>
    Finished,
}
