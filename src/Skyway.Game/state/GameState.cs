using Skyway.Engine.Core;

namespace Skyway.Game.state;

/// <summary>
/// What one game holds until it ends, never saved: the chosen race, the race's flags, the reward
/// requests and the handles to the live screens. Each starts at 0, false or null and survives scene
/// loads. Its host owns it; the screens reach it through their own static names
/// (<c>LevelSelection.modeValue</c>, <c>GamePlayManager.instance</c> …), which read and write the
/// state of the <see cref="GameHost.Current"/> game. A fresh start of the game is a fresh state.
/// </summary>
/// <remarks>The handles are kept as behaviours: their screens stand above this folder and hand out
/// their own type.</remarks>
public sealed class GameState
{
    /// <summary>The state of <paramref name="host"/>'s game.</summary>
    public static GameState Of(GameHost host) => host.State.Get<GameState>();

    /// <summary>The state of the game the running code belongs to.</summary>
    public static GameState Current => GameHost.Current.State.Get<GameState>();

    // LevelSelection: the chosen career mode (1 … 5, 0 none) and the chosen level of each.
    public int modeValue;
    public int mode1lvlno, mode2lvlno, mode3lvlno, mode4lvlno, mode5lvlno;

    // LevelSelection: the multiplayer level and the opponent car (0 or 1).
    public int multilvlno;
    public int multiaicar_no;

    // LevelSelection: the mode panel's video requests.
    public bool video_for_mode2, video_for_mode3, video_for_mode4, video_for_mode5;

    // GamePlayManager: the race controller now running and the race's flags.
    public Behaviour? raceController;
    public bool isLevelComplete, isLevelFailed;
    public SceneObject? checkpointTransform;
    public bool homeclickonLoading;
    public bool car1gpreward, car2gpreward, car3gpreward, car4gpreward, car5gpreward, car6gpreward;

    // CompleteFail: the camera's swing to the jump view and back.
    public bool lerpBoolf, lerpBoolfinish, resetlerpBoolf;

    // Game_Timer: the free-drive timer.
    public bool isGameStarted, carrier_unlock;

    // ProfileScript and MainMenu.
    public Behaviour? profileScreen;
    public int saveMultiPlayerProfileValues;
    public Behaviour? mainMenu;
    public bool adsinit;
    public bool openPlayTypes;

    // VehicleSelection: the garage and its coin-video request.
    public Behaviour? garage;
    public bool showrewardedvideobool;

    // AllAdsSettings: the one service object.
    public Behaviour? services;

    /// <summary>The chosen level of career mode <paramref name="mode"/> (1 … 5); 0 for any other mode.</summary>
    public int LevelOf(int mode) => mode switch
    {
        1 => mode1lvlno,
        2 => mode2lvlno,
        3 => mode3lvlno,
        4 => mode4lvlno,
        5 => mode5lvlno,
        _ => 0,
    };

    /// <summary>Stores the chosen level of career mode <paramref name="mode"/>; any other mode is ignored.</summary>
    public void SetLevelOf(int mode, int level)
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
