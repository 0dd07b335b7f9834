using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using Skyway.Game.state;

namespace Skyway.Game.race;

/// <summary>
/// The race controller of "FinalScene": sets the race up before its first frame (the level copy,
/// the car and camera on their start markers, the environment, the audio settings), and runs the
/// outcome, the HUD buttons and panels, the respawn and the camera flash. Split by concern over
/// its partial files.
/// </summary>
public sealed partial class GamePlayManager : Behaviour
{
    /// <summary>The object of the race scene that carries the race controller.</summary>
    public const string ObjectName = "GamePlayManager";

    /// <summary>The race controller of the race scene now running.</summary>
    public static GamePlayManager? instance { get => GameState.Current.raceController as GamePlayManager; set => GameState.Current.raceController = value; }

    /// <summary>The race has been won, or the opponent reached its finish first.</summary>
    public static bool isLevelComplete { get => GameState.Current.isLevelComplete; set => GameState.Current.isLevelComplete = value; }

    /// <summary>The race has been lost.</summary>
    public static bool isLevelFailed { get => GameState.Current.isLevelFailed; set => GameState.Current.isLevelFailed = value; }

    /// <summary>Respawn marker of the last checkpoint passed; null until the first one.</summary>
    public static SceneObject? checkpointTransform { get => GameState.Current.checkpointTransform; set => GameState.Current.checkpointTransform = value; }

    /// <summary>The race was left through the main-menu button.</summary>
    public static bool homeclickonLoading { get => GameState.Current.homeclickonLoading; set => GameState.Current.homeclickonLoading = value; }

    /// <summary>The car picked on the race's car panel; at most one is set.</summary>
    public static bool car1gpreward { get => GameState.Current.car1gpreward; set => GameState.Current.car1gpreward = value; }
    public static bool car2gpreward { get => GameState.Current.car2gpreward; set => GameState.Current.car2gpreward = value; }
    public static bool car3gpreward { get => GameState.Current.car3gpreward; set => GameState.Current.car3gpreward = value; }
    public static bool car4gpreward { get => GameState.Current.car4gpreward; set => GameState.Current.car4gpreward = value; }
    public static bool car5gpreward { get => GameState.Current.car5gpreward; set => GameState.Current.car5gpreward = value; }
    public static bool car6gpreward { get => GameState.Current.car6gpreward; set => GameState.Current.car6gpreward = value; }

    // Cars and camera.
    public SceneObject[] _cars = [];
    public SceneObject[] ai_cars = [];
    public SceneObject _camera = null!;

    // Level templates and start markers, indexed by level number − 1.
    public SceneObject[] mode1levels = [], mode2levels = [], mode3levels = [], mode4levels = [], mode5levels = [];
    public SceneObject[] _positionInEachLevelMode1 = [], _positionInEachLevelMode2 = [], _positionInEachLevelMode3 = [],
        _positionInEachLevelMode4 = [], _positionInEachLevelMode5 = [];
    public SceneObject[] _cameraPositionMode1 = [], _cameraPositionMode2 = [], _cameraPositionMode3 = [],
        _cameraPositionMode4 = [], _cameraPositionMode5 = [];
    public SceneObject[] Multilevels = [], _positionInEachLevelMulti = [], _cameraPositionMulti = [], _positionInEachLevelaicarsMulti = [];
    public SceneObject freemodelvl = null!, _positionInfreemode = null!, _cameraPositionModefree = null!;

    /// <summary>Makes a level template ready to be copied (the scene's level library builds a
    /// course the first time its level is raced); null when the templates are complete as wired.</summary>
    public Func<SceneObject, SceneObject>? prepareLevel;

    // Environment.
    public SkyboxKind[] skyBoxs = [];
    public Light directionalLightSettings = null!;
    public Light freemode_light = null!;
    public SceneObject[] rainsnownothing = [];
    public Texture[] mountainsMatChange = [];
    public SceneObject[] mountainsMat = [];

    // HUD and audio.
    public SceneObject controler_buttons = null!;
    public SceneObject onetogo = null!;
    public SceneObject levels_number = null!;
    public Label gamePlayText = null!;
    public Button gamePlayButton = null!;
    public SceneObject respawnButton = null!;
    public SceneObject cameraFlash = null!;
    public AudioSource soundAudioSource = null!;
    public SceneObject soundtick = null!;
    public AudioSource musicAudioSource = null!;
    public SceneObject musictick = null!;
    public AudioSource btnClick = null!;

    // Panels and labels.
    public SceneObject LevelCompletePanel = null!, levelFailPanel = null!, levelPausePanel = null!;
    public Label currentLevelNumber = null!, totalcoinsonlevelwin = null!;

    /// <summary>The fail panel's line that says why the race was lost.</summary>
    public Label? failReason;

    /// <summary>The pause panel's line naming the race's keys.</summary>
    public Label? pauseKeys;

    /// <summary>Why a race was lost: the car went off the track, or the rival got to its finish first.</summary>
    public const string CrashText = "Off the track! Try it again.";
    public const string RivalFinishedText = "Your rival finished first! Try it again.";
    public SceneObject c_mode_unlock_pop = null!;
    public SceneObject timer = null!;
    public SceneObject gameplayCarsPanel = null!;
    /// <summary>The HUD's course strip; a ghost car racing along is shown on it through its <c>ghostCar</c>.</summary>
    public ProgressStrip progressStrip = null!;

    // Race state.
    public int carIndex;
    public int currentLevel;
    public int currentAicar;
    public SceneObject? currentLvlffff;

    /// <summary>The car the player drives now.</summary>
    public SceneObject PlayerCar => _cars[carIndex];

    protected override void Update()
    {
        // A player's course is known by its name, not a level number.
        if (PlayerCourse is { } course)
        {
            if (currentLevelNumber.Text != course.Name) currentLevelNumber.Text = course.Name;
        }
        else currentLevelNumber.SetFormatted("Level : {0}", currentLevel);
        totalcoinsonlevelwin.SetNumber(new Progress(Store).Coins);
    }

    /// <summary>Plays the button click; in the race the sound setting does not gate it.</summary>
    public void BtnClickSound() => btnClick.Play();
}
