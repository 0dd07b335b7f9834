namespace Skyway.Game.records;

/// <summary>Whether ghosts are shown: the player's settings answer it.</summary>
public interface IGhostSettings
{
    /// <summary>Ghosts at all; off shows none anywhere.</summary>
    bool Ghosts { get; }

    /// <summary>Ghosts in multiplayer races too (where the opponent is the one to beat).</summary>
    bool MultiplayerGhosts { get; }
}
