using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.race;
using Skyway.Game.track.course;
using Skyway.Vehicles;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

// Camera rig, lights, skies, weather, scenery and the race's sounds.
public sealed partial class FinalSceneBuilder
{
    private static void BuildWorld(Scene scene, GamePlayManager race)
    {
        var rig = scene.CreateObject("Camera Rig");
        rig.Tag = Camera.MainCameraTag;
        rig.AddComponent<Camera>().FarClip = ThemeLook.ViewDistance;
        rig.AddComponent<ChaseCamera>();
        var switcher = rig.AddComponent<CameraSwitch>();
        switcher.race = race;
        switcher.views = new ChaseView[PlayerCars][];
        rig.AddComponent<EaseSight>().race = race;
        rig.SetActive(false);
        race._camera = rig;

        var sun = scene.CreateObject("Directional Light");
        sun.Transform.EulerAngles = ThemeLook.SunAngles;
        race.directionalLightSettings = sun.AddComponent<Light>();
        var freeLight = scene.CreateObject("Free Drive Light");
        freeLight.Transform.EulerAngles = ThemeLook.SunAngles;
        // The park is a city course: its light is the city's.
        var city = ThemeLook.Of(CourseThemes.City);
        var free = freeLight.AddComponent<Light>();
        free.Color = city.LightColor;
        free.Intensity = city.LightIntensity;
        freeLight.SetActive(false);
        race.freemode_light = free;

        // By entry: desert, rainy, snowy, city (also free drive and multiplayer), night.
        race.skyBoxs = [SkyboxKind.DesertDay, SkyboxKind.RainyGrey, SkyboxKind.SnowyOvercast, SkyboxKind.CityDusk, SkyboxKind.Night];

        var snow = ThemeLook.Of(CourseThemes.Snowy).AddCameraWeather(rig, "Snow");
        var rain = ThemeLook.Of(CourseThemes.Rainy).AddCameraWeather(rig, "Rain");
        snow.SetActive(false);
        rain.SetActive(false);
        race.rainsnownothing = [snow, rain];

        // The courses carry their own mountains, tagged for the snowy and rainy textures.
        race.mountainsMatChange = RaceArt.Mountains;

        var sounds = scene.CreateObject("Sounds");
        race.soundAudioSource = Sound(sounds, "Ambience", Content.Sounds.Wind, loop: true, volume: 0.25f);
        // The tune comes with the course's theme (the race's sounds make it), so the player starts empty.
        race.musicAudioSource = Sound(sounds, "Music Player", null, loop: true, volume: 0.45f);
        race.musicAudioSource.Group = AudioGroup.Music;
        race.btnClick = Sound(sounds, "Click", Content.Sounds.Click, loop: false, volume: 0.6f);
        race.btnClick.PlayOnAwake = false;
    }

    private static AudioSource Sound(SceneObject parent, string name, AudioClip? clip, bool loop, float volume)
    {
        var source = parent.CreateChild(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }
}
