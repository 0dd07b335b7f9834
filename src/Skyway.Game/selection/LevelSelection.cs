using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.state;

namespace Skyway.Game.selection;

/// <summary>
/// The selection screen of the menu scene: the play-type panel (free drive, career, multiplayer),
/// the career mode panel with its unlock rules and video unlocks, and the six level grids that
/// open level by level and launch a race through the loading screen.
/// </summary>
/// <remarks>The screen keeps no copy of progress: it reads the store every frame and only ever
/// unlocks, so a lock the race or a rewarded video opened shows within one frame. Creating the
/// screen clears the career choice; a continuing multiplayer series ("MultiNext") takes its next
/// level and a fresh opponent car.</remarks>
public sealed partial class LevelSelection : Behaviour
{
    public const int LevelsPerGrid = 10;

    // Play-type panel.
    public SceneObject modes_main = null!;
    public SceneObject careerlock = null!;
    public SceneObject multilock = null!;
    public SceneObject carrier_unlock_msg = null!;
    public SceneObject multiplayr_unlock_msg = null!;

    // Career mode panel.
    public SceneObject modeselecitonpanel = null!;
    public SceneObject lvl2modelockimage = null!;
    public SceneObject lvl3modelockimage = null!;
    public SceneObject lvl4modelockimage = null!;
    public SceneObject lvl5modelockimage = null!;
    public Label n_clear_levels = null!;
    public Label c_clear_levels = null!;
    public Label r_clear_levels = null!;
    public Label s_clear_levels = null!;
    public Label d_clear_levels = null!;

    // Level panels: mode 3 is snowy (s_), mode 4 rainy (r_).
    public SceneObject levelselectionpanel1 = null!;
    public SceneObject levelselectionpanel2 = null!;
    public SceneObject levelselectionpanel3 = null!;
    public SceneObject levelselectionpanel4 = null!;
    public SceneObject levelselectionpanel5 = null!;
    public SceneObject MultiplayerLevels = null!;
    public SceneObject[] Mode1LockLevels = [];
    public SceneObject[] Mode2LockLevels = [];
    public SceneObject[] Mode3LockLevels = [];
    public SceneObject[] Mode4LockLevels = [];
    public SceneObject[] Mode5LockLevels = [];
    public SceneObject[] MultiplayerLockLevels = [];
    public Label n_clear_levelss = null!;
    public Label c_clear_levelss = null!;
    public Label r_clear_levelss = null!;
    public Label s_clear_levelss = null!;
    public Label d_clear_levelss = null!;
    public Label multi_clear_levelss = null!;
    public Image n_clear_image = null!;
    public Image c_clear_image = null!;
    public Image r_clear_image = null!;
    public Image s_clear_image = null!;
    public Image d_clear_image = null!;
    public Image multi_clear_image = null!;

    public SceneObject LoadingPanel = null!;
    public SceneObject loadingMultiPlayer = null!;
    public AudioSource soundAudioSource = null!;

    private LevelGrid[] _careerGrids = [];
    private LevelGrid _multiGrid = null!;
    private int _loggedCleared = int.MinValue;
    private int _loggedUnlock = int.MinValue;

    protected override void Awake()
    {
        Clock.TimeScale = 1f;
        modeValue = 0;
        mode1lvlno = mode2lvlno = mode3lvlno = mode4lvlno = mode5lvlno = 0;
        var selection = new Selection(Store);
        if (selection.SeriesContinues)
        {
            multilvlno = selection.SeriesLevel;
            multiaicar_no = Host.Random.Range(0, 2);
        }
        else
        {
            multilvlno = 0;
            multiaicar_no = 0;
        }
        _careerGrids =
        [
            new(levelselectionpanel1, Mode1LockLevels, n_clear_levelss, n_clear_image, 1),
            new(levelselectionpanel2, Mode2LockLevels, c_clear_levelss, c_clear_image, 2),
            new(levelselectionpanel3, Mode3LockLevels, s_clear_levelss, s_clear_image, 3),
            new(levelselectionpanel4, Mode4LockLevels, r_clear_levelss, r_clear_image, 4),
            new(levelselectionpanel5, Mode5LockLevels, d_clear_levelss, d_clear_image, 5),
        ];
        _multiGrid = new(MultiplayerLevels, MultiplayerLockLevels, multi_clear_levelss, multi_clear_image, LevelGrid.Multiplayer);
    }

    protected override void Start()
    {
        video_for_mode2 = video_for_mode3 = video_for_mode4 = video_for_mode5 = false;
        new Progress(Store).UnlockMultiplayerIfEarned();
        checkSettings();
    }

    protected override void Update()
    {
        lockingUnlockingLevels();
        if (modes_main.ActiveInHierarchy)
        {
            var progress = new Progress(Store);
            if (progress.IsMultiplayerOpen) LevelGrid.Unlock(multilock, multilock.Parent?.GetComponent<Button>());
            if (progress.IsCareerOpen) LevelGrid.Unlock(careerlock, careerlock.Parent?.GetComponent<Button>());
        }
        if (modeselecitonpanel.ActiveInHierarchy) RefreshModePanel();
        LogProgress();
    }

    /// <summary>Applies "Sound" to the click sound: 0 on, 1 off, anything else as the layout has it.</summary>
    public void checkSettings()
    {
        if (new AudioSwitches(Store).Sound is { } on) soundAudioSource.SwitchWithGroup(on);
    }

    // One line when mode 1's progress or mode 2's lock changes, not one per frame.
    private void LogProgress()
    {
        var progress = new Progress(Store);
        int cleared = progress.LevelsCompleted(1), unlock = progress.ModeUnlockValue(2);
        if (cleared == _loggedCleared && unlock == _loggedUnlock) return;
        _loggedCleared = cleared;
        _loggedUnlock = unlock;
        Log.Write($"LevelsCompletedMode1 {cleared} Unlockmode2 {unlock}");
    }
}
