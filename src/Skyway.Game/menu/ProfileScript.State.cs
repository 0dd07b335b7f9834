using Skyway.Engine.Core;
using Skyway.Game.state;

namespace Skyway.Game.menu;

/// <summary>The profile screen's handle and the drawn opponent identity.</summary>
public partial class ProfileScript : Behaviour
{
    /// <summary>The profile screen of the menu scene.</summary>
    public static ProfileScript? instance { get => GameState.Current.profileScreen as ProfileScript; set => GameState.Current.profileScreen = value; }

    /// <summary>Index of the drawn opponent identity in the parallel avatar, flag and name lists.</summary>
    public static int saveMultiPlayerProfileValues { get => GameState.Current.saveMultiPlayerProfileValues; set => GameState.Current.saveMultiPlayerProfileValues = value; }
}
