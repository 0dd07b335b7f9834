using Skyway.Game.state;

namespace Skyway.Game.menu;

public sealed partial class MainMenu
{
    /// <summary>The menu scene was asked for as "LevelSelection": it opens on the play-type panel.</summary>
    public static bool openPlayTypes { get => GameState.Current.openPlayTypes; set => GameState.Current.openPlayTypes = value; }

    // After every screen of the scene has started, so the profile's own choice of panel stands
    // (a first run or a multiplayer series keeps the main panel hidden and is left alone).
    public void ShowPlayTypes()
    {
        if (!mainmenupanel.ActiveSelf) return;
        mainmenupanel.SetActive(false);
        modes_main.SetActive(true);
    }
}
