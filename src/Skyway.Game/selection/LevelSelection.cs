using Skyway.Engine.Core;

namespace Skyway.Game.selection;

/// <summary>
/// The level grid of the menu scene. This part holds its process-wide choices, which outlive
/// scene loads and are read by the race and the track pieces.
/// </summary>
public partial class LevelSelection : Behaviour
{
    /// <summary>The chosen career mode, 1 … 5; 0 = none.</summary>
    [ProcessWide] public static int modeValue;

    /// <summary>The chosen level of each career mode, 1 … 10; 0 = none.</summary>
    [ProcessWide] public static int mode1lvlno, mode2lvlno, mode3lvlno, mode4lvlno, mode5lvlno;

    /// <summary>The chosen multiplayer level, 1 … 10.</summary>
    [ProcessWide] public static int multilvlno;

    /// <summary>The opponent car, 0 or 1.</summary>
    [ProcessWide] public static int multiaicar_no;

    /// <summary>A rewarded video that unlocks career mode N has been requested.</summary>
    [ProcessWide] public static bool video_for_mode2, video_for_mode3, video_for_mode4, video_for_mode5;
}
