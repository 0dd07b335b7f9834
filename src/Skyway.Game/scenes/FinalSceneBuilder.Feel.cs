/*
 * Attaches the components that turn a race's events into sound, particles and camera shake, and
 * hands each one the sources, emitters and labels it works with. BuildFeel runs last in Build
 * because it reads what earlier steps left on the race: the camera rig, the win panel, the rival
 * cars and the RaceRecords component. RaceSounds and RaceSights share one CarMoments. OneShot and
 * Looping wrap Sound, and Emitter does the same job for particles; what these three return is idle
 * until something starts it.
 */
using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.race;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

// What the race's moments sound and look like: the car's moments, the event sounds, the win
// panel's coin count, the sights and the camera's ears and shake; the rivals are heard where they are.
public sealed partial class FinalSceneBuilder
{
    private static void BuildFeel(Scene scene, GamePlayManager race)
    {
        var moments = race.SceneObject.AddComponent<CarMoments>();
        moments.race = race;
        race._camera.AddComponent<AudioListener>();
        var shake = race._camera.AddComponent<CameraShake>();

        var sounds = race.SceneObject.AddComponent<RaceSounds>();
        sounds.race = race;
        sounds.moments = moments;
        var root = scene.CreateObject("Race Sounds");
        var clips = Content.Sounds;
        sounds.beep = OneShot(root, "Countdown Beep", clips.CountdownBeep, 0.5f);
        sounds.go = OneShot(root, "Countdown Go", clips.CountdownGo, 0.55f);
        sounds.fanfare = OneShot(root, "Fanfare", clips.Finish, 0.6f);
        sounds.crash = OneShot(root, "Crash", clips.Crash, 0.7f);
        sounds.rivalWin = OneShot(root, "Rival Wins", clips.RivalWin, 0.55f);
        sounds.fail = OneShot(root, "Fail Sting", clips.Fail, 0.55f);
        // Exempt from the global volume, like the win panel's coin sounds below, so turning that
        // volume down does not take the sting with it.
        sounds.fail.IgnoreGlobalVolume = true;
        sounds.land = OneShot(root, "Landing", clips.Land, 0.8f);
        sounds.squeal = Looping(root, "Tyre Squeal", clips.Squeal);
        sounds.rumble = Looping(root, "Road Rumble", clips.Rumble);
        sounds.scrape = Looping(root, "Rail Scrape", clips.Scrape);

        var hazards = race.SceneObject.AddComponent<HazardSounds>();
        hazards.race = race;
        // This length is the only count to change: the loop follows it, and it caps how many
        // sweeps can sound at once.
        hazards.sweeps = new AudioSource[3];
        for (int i = 0; i < hazards.sweeps.Length; i++)
        {
            var sweep = Sound(root, "Hazard Sweep " + i, clips.Sweep, loop: true, volume: 0.35f);
            // Sound leaves PlayOnAwake alone, so it is turned off here, as OneShot and Looping do
            // for theirs.
            sweep.PlayOnAwake = false;
            sweep.Spatial = true;
            sweep.MinDistance = 4f;
            sweep.MaxDistance = 45f;
            hazards.sweeps[i] = sweep;
        }

        var tally = race.LevelCompletePanel.AddComponent<WinTally>();
        tally.race = race;
        // EndPanel names these objects "Card" and "Body". Rename either there and this lookup
        // finds nothing and the build throws.
        tally.amount = race.LevelCompletePanel.FindChild("Card/Body")!.GetComponent<Skyway.Engine.UI.Label>()!;
        // Both coin sources hang on the win panel, not on the sounds root, so they are switched on
        // and off along with it.
        tally.tick = OneShot(race.LevelCompletePanel, "Coin Tick", clips.CoinTick, 0.35f);
        tally.chime = OneShot(race.LevelCompletePanel, "Coin Chime", clips.Coin, 0.5f);
        tally.tick.IgnoreGlobalVolume = tally.chime.IgnoreGlobalVolume = true;

        // The rivals' engines are where their cars are: near, as loud as the player's; far, faint.
        foreach (var rival in race.ai_cars)
            if (rival.FindChild("EngineSound")?.GetComponent<AudioSource>() is { } engine)
            {
                engine.Spatial = true;
                engine.MinDistance = 8f;
                engine.MaxDistance = 160f;
            }

        var target = race.SceneObject.AddComponent<MedalTarget>();
        // BuildRecords adds this component, so it has to run before this step.
        target.records = race.GetComponent<RaceRecords>()!;
        var board = Canvas(scene, "Medal Target", sortOrder: 1);
        // Sits right under the split label, which starts at 88 and is 48 high: 88 + 48 = 136.
        target.label = Readout(board, "Next Medal", "", Top, new Vector2(0f, 136f), new Vector2(260f, 40f), 24, Ink);

        var sights = race.SceneObject.AddComponent<RaceSights>();
        sights.race = race;
        sights.moments = moments;
        sights.shake = shake;
        var effects = scene.CreateObject("Race Sights");
        // Room for what a hard moment throws up and no more: a software renderer pays for every blob it fills.
        sights.spray = Emitter(effects, "Wheel Spray", ParticleKind.Spray, 160);
        sights.smoke = Emitter(effects, "Brake Smoke", ParticleKind.Smoke, 70);
        sights.sparks = Emitter(effects, "Rail Sparks", ParticleKind.Sparks, 160);
        sights.skids = Emitter(effects, "Skid Marks", ParticleKind.Skid, 500);
        sights.puff = Emitter(effects, "Landing Puff", ParticleKind.Puff, 60);
        sights.ring = Emitter(effects, "Checkpoint Ring", ParticleKind.Ring, 100);
        // Uses the Sparks kind again but has an emitter of its own, so fireworks and rail sparks
        // do not eat into each other's capacity.
        sights.fireworks = Emitter(effects, "Fireworks", ParticleKind.Sparks, 220);
    }

    private static AudioSource OneShot(SceneObject parent, string name, AudioClip clip, float volume)
    {
        var source = Sound(parent, name, clip, loop: false, volume);
        source.PlayOnAwake = false;
        return source;
    }

    /// <summary>
    /// Unlike a one-shot, whose volume is fixed here, a loop starts at volume 0. It must be both
    /// started and turned up before it is heard.
    /// </summary>
    private static AudioSource Looping(SceneObject parent, string name, AudioClip clip)
    {
        var source = Sound(parent, name, clip, loop: true, volume: 0f);
        source.PlayOnAwake = false;
        return source;
    }

    /// <summary>
    /// With Playing off and Rate at 0 the emitter gives out nothing by itself; the component that
    /// holds it decides when and how much.
    /// </summary>
    private static ParticleEmitter Emitter(SceneObject parent, string name, ParticleKind kind, int capacity)
    {
        var emitter = parent.CreateChild(name).AddComponent<ParticleEmitter>();
        emitter.Kind = kind;
        emitter.Capacity = capacity;
        emitter.Playing = false;
        emitter.Rate = 0f;
        return emitter;
    }
}
