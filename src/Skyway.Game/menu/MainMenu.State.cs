using Skyway.Engine.Core;

namespace Skyway.Game.menu;

/// <summary>The main menu's handle and its once-per-process ad set-up.</summary>
public partial class MainMenu : Behaviour
{
    /// <summary>The main menu of the menu scene.</summary>
    [ProcessWide] public static MainMenu? instance;

    /// <summary>The placement video network has been initialised in this process.</summary>
    [ProcessWide] public static bool adsinit;
}
