namespace Skyway.Game.replay;

/// <summary>How a recorded race ended.</summary>
public enum ReplayOutcome : byte
{
    Won,
    Crashed,
    RivalFinished,
}
