namespace Skyway.Game.state;

/// <summary>The career modes and their levels.</summary>
public static class Career
{
    public const int FirstMode = 1;
    public const int LastMode = 5;
    public const int LevelsPerMode = 10;

    public static bool IsMode(int mode) => mode is >= FirstMode and <= LastMode;
}
