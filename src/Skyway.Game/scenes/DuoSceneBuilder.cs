using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.content;
using Skyway.Game.duo;
using Skyway.Game.race;
using Skyway.Game.state;
using Skyway.Game.track.course;
using Skyway.Vehicles;

namespace Skyway.Game.scenes;

/// <summary>
/// "DuoRace", the two-player race on one screen: the race controller, the course templates, the two
/// chosen cars each with its player's share of the race, a camera rig per player, the sun and the
/// race's sounds, the split HUD, the countdown, and the pause and end panels.
/// </summary>
public sealed partial class DuoSceneBuilder : ISceneBuilder
{
    public string Name => SceneNames.DuoRace;

    private static ContentLibrary Content => ContentLibrary.Shared;

    public void Build(Scene scene)
    {
        var race = scene.CreateObject(DuoRace.ObjectName).AddComponent<DuoRace>();
        race.library = LevelLibrary.In(scene);
        race.mountainTextures = RaceArt.Mountains;
        BuildWorld(scene, race);
        BuildRacers(scene, race);
        BuildHud(scene, race);
        BuildPanels(scene, race);
    }

    private static void BuildWorld(Scene scene, DuoRace race)
    {
        var sun = scene.CreateObject("Directional Light");
        sun.Transform.EulerAngles = ThemeLook.SunAngles;
        race.sun = sun.AddComponent<Light>();
        var sounds = scene.CreateObject("Sounds");
        race.ambience = Sound(sounds, "Ambience", Content.Sounds.Wind, loop: true, volume: 0.25f);
        race.music = Sound(sounds, "Music Player", Content.Sounds.RaceMusic, loop: true, volume: 0.45f);
        race.music.Group = AudioGroup.Music;
        race.click = Sound(sounds, "Click", Content.Sounds.Click, loop: false, volume: 0.6f);
        race.click.PlayOnAwake = false;
        race.beep = Sound(sounds, "Countdown Beep", Content.Sounds.CountdownBeep, loop: false, volume: 0.5f);
        race.go = Sound(sounds, "Countdown Go", Content.Sounds.CountdownGo, loop: false, volume: 0.55f);
        race.beep.PlayOnAwake = race.go.PlayOnAwake = false;
    }

    // The two chosen cars, built as the one-player race builds its cars, each with its camera rig.
    private static void BuildRacers(Scene scene, DuoRace race)
    {
        var choice = DuoChoice.Of(scene.Host);
        var cars = scene.CreateObject("Cars");
        race.racers = new DuoRacer[2];
        for (int i = 0; i < 2; i++)
        {
            int index = Math.Clamp(choice.Players[i].Car, 0, Content.Cars.PlayerCount - 1);
            var model = Content.Cars.Player(index);
            var car = FinalSceneBuilder.Car(scene, cars, $"Player {i + 1} Car", model, index, playerControlled: true);
            var chime = car.AddComponent<AudioSource>();
            chime.Clip = Content.Sounds.Checkpoint;
            chime.PlayOnAwake = false;
            chime.Volume = 0.45f;
            var racer = car.AddComponent<DuoRacer>();
            racer.race = race;
            racer.index = i;
            racer.cameraRig = CameraRig(scene, i, model);
            car.SetActive(false);
            race.racers[i] = racer;
        }
    }

    private static SceneObject CameraRig(Scene scene, int player, CarModel model)
    {
        var rig = scene.CreateObject($"Player {player + 1} Camera");
        // Player 1's view is the scene's main one, for whatever asks for a single view.
        if (player == 0) rig.Tag = Camera.MainCameraTag;
        var camera = rig.AddComponent<Camera>();
        camera.FarClip = ThemeLook.ViewDistance;
        camera.Depth = player;
        // Player 1's camera carries the ears: the race's sounds are heard from there.
        if (player == 0) rig.AddComponent<AudioListener>();
        rig.AddComponent<ChaseCamera>().view = ChaseViews.For(model)[(int)CameraView.Chase];
        rig.SetActive(false);
        return rig;
    }

    private static AudioSource Sound(SceneObject parent, string name, AudioClip clip, bool loop, float volume)
    {
        var source = parent.CreateChild(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }
}
