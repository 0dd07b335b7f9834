using Skyway.Game.selection;

namespace Skyway.Game.state;

/// <summary>The career modes and their chosen levels.</summary>
public static class Career
{
    public const int FirstMode = 1;
    public const int LastMode = 5;
    public const int LevelsPerMode = 10;

    public static bool IsMode(int mode) => mode is >= FirstMode and <= LastMode;

    /// <summary>The chosen level of career mode <paramref name="mode"/> (1 … 5); 0 for any other mode.</summary>
    public static int LevelOf(int mode) => mode switch
    {
        1 => LevelSelection.mode1lvlno,
        2 => LevelSelection.mode2lvlno,
        3 => LevelSelection.mode3lvlno,
        4 => LevelSelection.mode4lvlno,
        5 => LevelSelection.mode5lvlno,
        _ => 0,
    };

    /// <summary>Stores the chosen level of career mode <paramref name="mode"/>; any other mode is ignored.</summary>
    public static void SetLevelOf(int mode, int level)
    {
        switch (mode)
        {
            case 1: LevelSelection.mode1lvlno = level; break;
            case 2: LevelSelection.mode2lvlno = level; break;
            case 3: LevelSelection.mode3lvlno = level; break;
            case 4: LevelSelection.mode4lvlno = level; break;
            case 5: LevelSelection.mode5lvlno = level; break;
        }
    }
}
