using Skyway.Engine.Core;

namespace Skyway.Game.menu;

/// <summary>The profile screen's handle and the drawn opponent identity.</summary>
public partial class ProfileScript : Behaviour
{
    /// <summary>The profile screen of the menu scene.</summary>
    [ProcessWide] public static ProfileScript? instance;

    /// <summary>Index of the drawn opponent identity in the parallel avatar, flag and name lists.</summary>
    [ProcessWide] public static int saveMultiPlayerProfileValues;
}
