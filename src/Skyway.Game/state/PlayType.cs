namespace Skyway.Game.state;

/// <summary>The values of "ModeType".</summary>
public static class PlayType
{
    public const int FreeDrive = 0;
    public const int Career = 1;
    public const int Multiplayer = 2;
}
