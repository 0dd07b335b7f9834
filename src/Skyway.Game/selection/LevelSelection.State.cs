using Skyway.Engine.Core;
using Skyway.Game.state;

namespace Skyway.Game.selection;

/// <summary>The chosen career mode and level, the multiplayer level and opponent, and the video
/// requests of the mode panel: the running game's <see cref="GameState"/> under their own names.</summary>
public partial class LevelSelection : Behaviour
{
    /// <summary>The chosen career mode 1 … 5 (1 night, 2 city, 3 snowy, 4 rainy, 5 desert); 0 = none.</summary>
    public static int modeValue { get => GameState.Current.modeValue; set => GameState.Current.modeValue = value; }

    /// <summary>The chosen level 1 … 10 of each career mode; 0 = none.</summary>
    public static int mode1lvlno { get => GameState.Current.mode1lvlno; set => GameState.Current.mode1lvlno = value; }
    public static int mode2lvlno { get => GameState.Current.mode2lvlno; set => GameState.Current.mode2lvlno = value; }
    public static int mode3lvlno { get => GameState.Current.mode3lvlno; set => GameState.Current.mode3lvlno = value; }
    public static int mode4lvlno { get => GameState.Current.mode4lvlno; set => GameState.Current.mode4lvlno = value; }
    public static int mode5lvlno { get => GameState.Current.mode5lvlno; set => GameState.Current.mode5lvlno = value; }

    /// <summary>The chosen multiplayer level 1 … 10.</summary>
    public static int multilvlno { get => GameState.Current.multilvlno; set => GameState.Current.multilvlno = value; }

    /// <summary>The opponent car, 0 or 1.</summary>
    public static int multiaicar_no { get => GameState.Current.multiaicar_no; set => GameState.Current.multiaicar_no = value; }

    /// <summary>A rewarded video that unlocks career mode N has been requested; at most one is true.</summary>
    public static bool video_for_mode2 { get => GameState.Current.video_for_mode2; set => GameState.Current.video_for_mode2 = value; }
    public static bool video_for_mode3 { get => GameState.Current.video_for_mode3; set => GameState.Current.video_for_mode3 = value; }
    public static bool video_for_mode4 { get => GameState.Current.video_for_mode4; set => GameState.Current.video_for_mode4 = value; }
    public static bool video_for_mode5 { get => GameState.Current.video_for_mode5; set => GameState.Current.video_for_mode5 = value; }

    /// <summary>The chosen level of career mode <paramref name="mode"/> (1 … 5); 0 for any other mode.</summary>
    public static int LevelOf(int mode) => GameState.Current.LevelOf(mode);

    /// <summary>Stores the chosen level of career mode <paramref name="mode"/>; any other mode is ignored.</summary>
    public static void SetLevelOf(int mode, int level) => GameState.Current.SetLevelOf(mode, level);
}
