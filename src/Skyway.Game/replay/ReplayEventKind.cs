namespace Skyway.Game.replay;

/// <summary>What happened at a step of a recorded race.</summary>
public enum ReplayEventKind : byte
{
    /// <summary>The car took a checkpoint (its number in <see cref="ReplayEvent.Index"/>).</summary>
    Checkpoint,

    /// <summary>The car was put back on its last checkpoint.</summary>
    Respawn,

    /// <summary>The slow-motion jump view began.</summary>
    JumpViewStart,

    /// <summary>The jump view handed back to the chase camera.</summary>
    JumpViewEnd,

    /// <summary>The car touched the finish.</summary>
    Finish,

    /// <summary>The race was lost: off the track.</summary>
    Crash,

    /// <summary>The race was lost: the rival finished first.</summary>
    RivalFinished,
}
