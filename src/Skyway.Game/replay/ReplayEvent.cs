namespace Skyway.Game.replay;

/// <summary>One event of a recorded race, at the step it happened.</summary>
public readonly record struct ReplayEvent(int Step, ReplayEventKind Kind, int Index = 0);
