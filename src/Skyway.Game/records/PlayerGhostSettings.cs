using Skyway.Game.state;

namespace Skyway.Game.records;

/// <summary>The ghost switches as the player set them in the settings, read at each race's start.</summary>
public sealed class PlayerGhostSettings(PlayerSettings settings) : IGhostSettings
{
    public bool Ghosts => settings.Current.Ghosts;

    public bool MultiplayerGhosts => settings.Current.MultiplayerGhosts;
}
