using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.selection;
using Skyway.Game.services;
using Skyway.Game.state;
using Skyway.Game.track.course;

namespace Skyway.Game.race;

public sealed partial class GamePlayManager
{
    /// <summary>Tag of the scenery that takes the snowy or rainy texture.</summary>
    public const string RetextureTag = CourseTags.RetexturedScenery;

    private readonly List<SceneObject> _taggedScratch = [];

    protected override void Start()
    {
        car1gpreward = car2gpreward = car3gpreward = car4gpreward = car5gpreward = car6gpreward = false;
        instance = this;
        Clock.TimeScale = 1f;
        homeclickonLoading = false;
        var selection = new Selection(Store);
        carIndex = selection.Car;
        if (carIndex < 0 || carIndex >= _cars.Length)
        {
            // Only a store edited by hand gets here: race the free car rather than none.
            Log.Write($"SelectedVehicleIndex {carIndex} names no car; racing car 0");
            carIndex = 0;
        }
        checkpointTransform = null;
        isLevelComplete = false;
        isLevelFailed = false;
        BeginPhase(countdown: selection.PlayType == PlayType.Multiplayer);

        switch (selection.PlayType)
        {
            case PlayType.FreeDrive:
                freemode_light.SceneObject.SetActive(true);
                directionalLightSettings.SceneObject.SetActive(false);
                levels_number.SetActive(false);
                break;
            case PlayType.Career:
                if (Career.IsMode(LevelSelection.modeValue)) currentLevel = LevelSelection.LevelOf(LevelSelection.modeValue);
                break;
            case PlayType.Multiplayer:
                currentAicar = LevelSelection.multiaicar_no;
                currentLevel = LevelSelection.multilvlno;
                controler_buttons.SetActive(false);
                onetogo.SetActive(true);
                break;
        }

        spawnPlayerCar();
        // The countdown holds the player at the line: no key or stick drives before it releases.
        HoldControls(selection.PlayType == PlayType.Multiplayer);
        checkSettings();
        AllAdsSettings.Instance?.LogEvent(RaceEvents.CarSelected(selection.Car));
        Invoke(nameof(hidegameplaytextbutton), 5f);
    }

    // The handle names the race now running: a race scene that is left takes it along.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Places the level copy, the car and the camera (and in multiplayer the opponent) for the chosen race.</summary>
    public void spawnPlayerCar()
    {
        PlayerCar.SetActive(true);
        _camera.SetActive(true);
        FollowCar();
        if (PlayerCourseSlot.Of(Host) is { Course: not null } slot)
        {
            SpawnOnPlayerCourse(slot);
            return;
        }
        int level = currentLevel - 1;
        switch (new Selection(Store).PlayType)
        {
            case PlayType.FreeDrive:
                RenderSettings.Of(Scene).Skybox = skyBoxs[3];
                currentLvlffff = Scene.Instantiate(ReadyLevel(freemodelvl), Vector3.Zero, Quaternion.Identity);
                currentLvlffff.SetActive(true);
                CopyPose(_positionInfreemode, PlayerCar);
                CopyPose(_cameraPositionModefree, _camera);
                SetThemeAir(CourseThemes.City);
                break;
            case PlayType.Career:
                int mode = LevelSelection.modeValue;
                if (!Career.IsMode(mode)) break;
                currentLvlffff = Scene.Instantiate(ReadyLevel(TemplatesOf(mode)[level]), Vector3.Zero, Quaternion.Identity);
                currentLvlffff.SetActive(true);
                SwitchWeatherDressing(currentLvlffff, mode);
                CopyPose(CarStartsOf(mode)[level], PlayerCar);
                CopyPose(CameraStartsOf(mode)[level], _camera);
                SetEnvironment(mode);
                SetThemeAir(CourseThemes.OfMode(mode));
                break;
            case PlayType.Multiplayer:
                RenderSettings.Of(Scene).Skybox = skyBoxs[3];
                directionalLightSettings.Intensity = 1f;
                currentLvlffff = Scene.Instantiate(ReadyLevel(Multilevels[level]), Vector3.Zero, Quaternion.Identity);
                currentLvlffff.SetActive(true);
                CopyPose(_positionInEachLevelMulti[level], PlayerCar);
                var opponent = ai_cars[currentAicar];
                opponent.SetActive(true);
                CopyPose(_positionInEachLevelaicarsMulti[level], opponent);
                CopyPose(_cameraPositionMulti[level], _camera);
                SetThemeAir(CourseThemes.City);
                break;
        }
    }

    /// <summary>Applies "Sound" and "Music" to the race's sources, tick marks and engine sound.</summary>
    public void checkSettings()
    {
        var switches = new AudioSwitches(Store);
        if (switches.Sound is { } sound) SetSound(sound);
        if (switches.Music is { } music) SetMusic(music);
    }

    /// <summary>Hides the hint label (delayed call, 5 s into the race).</summary>
    public void hidegameplaytextbutton() => gamePlayText.SceneObject.SetActive(false);

    /// <summary>The countdown has ended: controls on, the opponent's driver starts.</summary>
    public void after_onetogo()
    {
        onetogo.SetActive(false);
        controler_buttons.SetActive(true);
        HoldControls(false);
        if (Phase == RacePhase.Countdown) Phase = RacePhase.Racing;
        EnableOpponentDriver(ai_cars[currentAicar]);
    }

    private void SetEnvironment(int mode)
    {
        if (mode is 3 or 4)
        {
            _taggedScratch.Clear();
            Scene.FindAllWithTag(RetextureTag, _taggedScratch);
            mountainsMat = _taggedScratch.ToArray();
            var texture = mountainsMatChange[mode == 3 ? 1 : 2];
            foreach (var mountain in mountainsMat)
                if (mountain.GetComponent<MeshRenderer>()?.Material is { } material) material.MainTexture = texture;
        }
        var (sky, intensity, weather) = mode switch
        {
            1 => (4, 1f, -1),
            2 => (3, 1f, -1),
            3 => (2, 0.6f, 0),
            4 => (1, 0.6f, 1),
            _ => (0, 1f, -1),
        };
        RenderSettings.Of(Scene).Skybox = skyBoxs[sky];
        if (weather >= 0) rainsnownothing[weather].SetActive(true);
        directionalLightSettings.Intensity = intensity;
    }

    // The course's theme gives the air its colour: ambient light, fog and the sun's tint, as its
    // flyover shows it. The free-drive park and the multiplayer courses are city courses.
    private void SetThemeAir(string theme)
    {
        var look = ThemeLook.Of(theme);
        GetComponent<RaceSounds>()?.SetTheme(theme);
        GetComponent<RaceSights>()?.SetTheme(theme);
        look.ApplyAir(RenderSettings.Of(Scene));
        directionalLightSettings.Color = look.LightColor;
    }

    // The level's first child holds its snow and rain dressing: on for the snowy and rainy modes. It is
    // switched on the placed copy, the level being raced, not on the template behind it.
    private static void SwitchWeatherDressing(SceneObject level, int mode)
    {
        if (level.ChildCount > 0) level.GetChild(0).SetActive(mode is 3 or 4);
    }

    private SceneObject[] TemplatesOf(int mode) => mode switch
    {
        1 => mode1levels,
        2 => mode2levels,
        3 => mode3levels,
        4 => mode4levels,
        _ => mode5levels,
    };

    private SceneObject[] CarStartsOf(int mode) => mode switch
    {
        1 => _positionInEachLevelMode1,
        2 => _positionInEachLevelMode2,
        3 => _positionInEachLevelMode3,
        4 => _positionInEachLevelMode4,
        _ => _positionInEachLevelMode5,
    };

    private SceneObject[] CameraStartsOf(int mode) => mode switch
    {
        1 => _cameraPositionMode1,
        2 => _cameraPositionMode2,
        3 => _cameraPositionMode3,
        4 => _cameraPositionMode4,
        _ => _cameraPositionMode5,
    };

    private static void CopyPose(SceneObject marker, SceneObject target) =>
        target.Transform.SetPositionAndRotation(marker.Transform.Position, marker.Transform.Rotation);

    private SceneObject ReadyLevel(SceneObject template) => prepareLevel?.Invoke(template) ?? template;
}
