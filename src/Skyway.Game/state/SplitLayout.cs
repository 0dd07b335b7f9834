namespace Skyway.Game.state;

/// <summary>How a two-player race shares the screen.</summary>
public enum SplitLayout
{
    /// <summary>Player 1 above, player 2 below.</summary>
    TopBottom,

    /// <summary>Player 1 on the left, player 2 on the right.</summary>
    SideBySide,
}
