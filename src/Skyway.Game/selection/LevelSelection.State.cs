using Skyway.Engine.Core;

namespace Skyway.Game.selection;

/// <summary>The chosen career mode and level, the multiplayer level and opponent, and the video requests of the mode panel.</summary>
public partial class LevelSelection : Behaviour
{
    /// <summary>The chosen career mode 1 … 5 (1 night, 2 city, 3 snowy, 4 rainy, 5 desert); 0 = none.</summary>
    [ProcessWide] public static int modeValue;

    /// <summary>The chosen level 1 … 10 of each career mode; 0 = none.</summary>
    [ProcessWide] public static int mode1lvlno;
    [ProcessWide] public static int mode2lvlno;
    [ProcessWide] public static int mode3lvlno;
    [ProcessWide] public static int mode4lvlno;
    [ProcessWide] public static int mode5lvlno;

    /// <summary>The chosen multiplayer level 1 … 10.</summary>
    [ProcessWide] public static int multilvlno;

    /// <summary>The opponent car, 0 or 1.</summary>
    [ProcessWide] public static int multiaicar_no;

    /// <summary>A rewarded video that unlocks career mode N has been requested; at most one is true.</summary>
    [ProcessWide] public static bool video_for_mode2;
    [ProcessWide] public static bool video_for_mode3;
    [ProcessWide] public static bool video_for_mode4;
    [ProcessWide] public static bool video_for_mode5;

    /// <summary>The chosen level of career mode <paramref name="mode"/> (1 … 5); 0 for any other mode.</summary>
    public static int LevelOf(int mode) => mode switch
    {
        1 => mode1lvlno,
        2 => mode2lvlno,
        3 => mode3lvlno,
        4 => mode4lvlno,
        5 => mode5lvlno,
        _ => 0,
    };

    /// <summary>Stores the chosen level of career mode <paramref name="mode"/>; any other mode is ignored.</summary>
    public static void SetLevelOf(int mode, int level)
    {
        switch (mode)
        {
            case 1: mode1lvlno = level; break;
            case 2: mode2lvlno = level; break;
            case 3: mode3lvlno = level; break;
            case 4: mode4lvlno = level; break;
            case 5: mode5lvlno = level; break;
        }
    }
}
