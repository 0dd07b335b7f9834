using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.race;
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
        rig.AddComponent<Camera>().FarClip = 1500f;
        rig.AddComponent<ChaseCamera>();
        rig.SetActive(false);
        race._camera = rig;

        var sun = scene.CreateObject("Directional Light");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        race.directionalLightSettings = sun.AddComponent<Light>();
        var freeLight = scene.CreateObject("Free Drive Light");
        freeLight.Transform.EulerAngles = new Vector3(60f, 40f, 0f);
        var free = freeLight.AddComponent<Light>();
        free.Color = new Color(1f, 0.96f, 0.88f);
        free.Intensity = 1.1f;
        freeLight.SetActive(false);
        race.freemode_light = free;

        // By entry: desert, rainy, snowy, city (also free drive and multiplayer), night.
        race.skyBoxs = [SkyboxKind.DesertDay, SkyboxKind.RainyGrey, SkyboxKind.SnowyOvercast, SkyboxKind.CityDusk, SkyboxKind.Night];

        var snow = Weather(rig, "Snow", ParticleKind.Snow, new Color(1f, 1f, 1f, 0.9f), 400f);
        var rain = Weather(rig, "Rain", ParticleKind.Rain, new Color(0.7f, 0.78f, 0.9f, 0.6f), 900f);
        race.rainsnownothing = [snow, rain];

        race.mountainsMatChange = RaceArt.Mountains;
        BuildMountains(scene, race.mountainsMatChange[0]);

        var sounds = scene.CreateObject("Sounds");
        race.soundAudioSource = Sound(sounds, "Ambience", Content.Sounds.Wind, loop: true, volume: 0.25f);
        race.musicAudioSource = Sound(sounds, "Music Player", Content.Sounds.RaceMusic, loop: true, volume: 0.45f);
        race.musicAudioSource.Group = AudioGroup.Music;
        race.btnClick = Sound(sounds, "Click", Content.Sounds.Click, loop: false, volume: 0.6f);
        race.btnClick.PlayOnAwake = false;
    }

    private static SceneObject Weather(SceneObject rig, string name, ParticleKind kind, Color color, float rate)
    {
        var obj = rig.CreateChild(name);
        obj.Transform.LocalPosition = new Vector3(0f, 6f, -12f);
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Kind = kind;
        emitter.Color = color;
        emitter.Rate = rate;
        emitter.AreaSize = new Vector3(50f, 24f, 50f);
        emitter.Capacity = 3000;
        emitter.Prewarm = true;
        obj.SetActive(false);
        return obj;
    }

    // A ring of peaks around the courses, far enough out to frame every level.
    private static void BuildMountains(Scene scene, Texture rock)
    {
        var root = scene.CreateObject("Mountains");
        var material = new Material { Name = "Mountains", MainTexture = rock, TextureTiling = new Vector2(4f, 4f) };
        var peak = Peak(7);
        for (int i = 0; i < 18; i++)
        {
            float angle = i * MathF.Tau / 18f;
            float radius = 420f + (i * 37 % 5) * 30f;
            var obj = root.CreateChild("Mountain " + (i + 1));
            obj.Tag = GamePlayManager.RetextureTag;
            obj.Transform.LocalPosition = new Vector3(MathF.Sin(angle) * radius, -40f, -200f + MathF.Cos(angle) * radius);
            float width = 120f + (i * 53 % 7) * 20f;
            obj.Transform.LocalScale = new Vector3(width, 150f + (i * 29 % 6) * 30f, width);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = peak;
            renderer.Material = material;
        }
    }

    // A cone of flat faces, 1 high on a base of radius 1: a rough mountain.
    private static Mesh Peak(int sides)
    {
        var positions = new Vector3[sides * 3];
        var uvs = new Vector2[sides * 3];
        var indices = new int[sides * 3];
        for (int i = 0; i < sides; i++)
        {
            float a0 = i * MathF.Tau / sides, a1 = (i + 1) * MathF.Tau / sides;
            positions[i * 3] = new Vector3(0f, 1f, 0f);
            positions[i * 3 + 1] = new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0));
            positions[i * 3 + 2] = new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1));
            uvs[i * 3] = new Vector2((i + 0.5f) / sides, 1f);
            uvs[i * 3 + 1] = new Vector2((float)i / sides, 0f);
            uvs[i * 3 + 2] = new Vector2((i + 1f) / sides, 0f);
            indices[i * 3] = i * 3;
            indices[i * 3 + 1] = i * 3 + 1;
            indices[i * 3 + 2] = i * 3 + 2;
        }
        return MeshShapes.Custom(positions, indices, uvs: uvs, name: "Peak");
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
