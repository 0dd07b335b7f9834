using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Game.content;

namespace Skyway.Game.garage;

/// <summary>
/// Puts the whole garage into a panel object: the showroom (room, turntable, the cars, light and the
/// orbiting camera), the garage UI and the <see cref="VehicleSelection"/> on the panel itself, so
/// showing the panel opens the garage and hiding it closes it. Used by the "Garage" scene and by
/// the menu scene's car step.
/// </summary>
/// <remarks>
/// The panel must lie on a canvas and fill the screen (a rect that stretches over the canvas). The
/// play button records the car and the back button has no handler of its own: the mounting scene
/// adds where each one leads through <see cref="GarageParts"/>. The sky and ambient light stay the scene's. The
/// showroom camera is a main camera of depth 10, live only while the panel is shown.
/// </remarks>
public static partial class GaragePanel
{
    /// <param name="panel">The panel object the garage goes into.</param>
    /// <param name="cars">The catalogue to show; the game's ten cars by default.</param>
    /// <param name="showroomAt">Where the showroom stands in the world, away from anything else the scene shows.</param>
    /// <param name="music">The scene's own music, when it has some already (the menu's); else the garage brings its own.</param>
    public static GarageParts Build(SceneObject panel, IReadOnlyList<GarageCar>? cars = null, Vector3 showroomAt = default, AudioSource? music = null)
    {
        cars ??= GarageCatalogue.Cars;
        var garage = panel.AddComponent<VehicleSelection>();
        garage.prices = cars.Select(c => c.Price).ToArray();
        garage.vehicleInfo_List = cars.Select(c => c.Stats).ToArray();

        var camera = BuildShowroom(panel, cars, showroomAt, garage);
        var (play, back) = BuildControls(panel, garage, cars);
        BuildSounds(panel, garage, music);
        return new GarageParts(garage, camera, play, back);
    }

    private static void BuildSounds(SceneObject panel, VehicleSelection garage, AudioSource? sharedMusic)
    {
        var sounds = ContentLibrary.Shared.Sounds;
        var click = panel.CreateChild("ClickSound").AddComponent<AudioSource>();
        click.Clip = sounds.Click;
        click.PlayOnAwake = false;
        garage.soundAudioSource = click;

        garage.musicAudioSource = sharedMusic ?? OwnMusic(panel, sounds.MenuMusic);
    }

    private static AudioSource OwnMusic(SceneObject panel, AudioClip clip)
    {
        var music = panel.CreateChild("GarageMusic").AddComponent<AudioSource>();
        music.Clip = clip;
        music.Loop = true;
        music.Volume = 0.5f;
        music.Group = AudioGroup.Music;
        return music;
    }
}
