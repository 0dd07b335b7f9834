namespace Skyway.Game.track;

/// <summary>What a moving piece's turn counts: it turns at a steady rate of one of these.</summary>
public enum PhaseClock
{
    /// <summary>Frames of a 60 Hz screen, in real time (every rendered frame adds its share).</summary>
    Frames,

    /// <summary>Game time as the rendered frames count it (seconds).</summary>
    FrameGameTime,

    /// <summary>Game time as the physics steps count it (seconds).</summary>
    StepGameTime,
}
