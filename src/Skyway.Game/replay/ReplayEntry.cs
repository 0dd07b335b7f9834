namespace Skyway.Game.replay;

/// <summary>One file of the replays folder as the REPLAYS list shows it: its header, or why it
/// cannot be played (damaged, truncated, foreign).</summary>
public sealed record ReplayEntry(string Name, ReplayHeader? Header, string? Problem)
{
    public bool Damaged => Header is null;
}
