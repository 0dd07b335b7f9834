using Skyway.Engine.Core;
using Skyway.Game.state;

namespace Skyway.Game.menu;

/// <summary>The main menu's handle and its once-per-process ad set-up.</summary>
public partial class MainMenu : Behaviour
{
    /// <summary>The main menu of the menu scene.</summary>
    public static MainMenu? instance { get => GameState.Current.mainMenu as MainMenu; set => GameState.Current.mainMenu = value; }

    /// <summary>The placement video network has been initialised in this process.</summary>
    public static bool adsinit { get => GameState.Current.adsinit; set => GameState.Current.adsinit = value; }
}
