using Skyway.Game.state;

namespace Skyway.Game.records;

/// <summary>The ghost switches as values: on in career and free drive, off in multiplayer, unless
/// the settings say otherwise.</summary>
public sealed record GhostSettings(bool Ghosts = true, bool MultiplayerGhosts = false) : IGhostSettings
{
    /// <summary>Whether a race of <paramref name="playType"/> shows the ghost of the best run.</summary>
    public static bool Shown(IGhostSettings settings, int playType) =>
        settings.Ghosts && (playType != PlayType.Multiplayer || settings.MultiplayerGhosts);
}
