using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Game.content;
using Skyway.Game.content.sounds;
using Skyway.Game.race;
using Skyway.Vehicles;

namespace Skyway.Bench;

/// <summary>
/// The sound as a player hears it, rendered offline from autopilot races and the menu: the click
/// the race's cuts add (a win, pause, the sound-off button), how far the race music sits under the
/// engine at cruising speed, how much louder a race is than the menu, and what mixing a second of
/// race sound costs.
/// </summary>
public sealed class AudioBench : IBenchGroup
{
    private const string Course = "career:1:1";

    /// <summary>Game seconds into the race when the cut comes: on the run-up, engine and music going.</summary>
    private const float CutAt = 6f;

    public string Name => "audio";


    public string Takes => "15 s";

    public void Run(Report report)
    {
        using var reference = AudioGame.OfRace(Course);
        reference.Host.StepSeconds(CutAt);
        reference.Host.Step(12);
        float added = 0f, raw = 0f;
        foreach (var cut in (Action<GamePlayManager>[])[r => r.LevelComplete(), r => r.Pause(), r => r.Soundbtnclick()])
        {
            var (cutAdded, cutRaw) = StepAtCut(reference, cut);
            added = Math.Max(added, cutAdded);
            raw = Math.Max(raw, cutRaw);
        }
        report.Figure("max_step_at_cuts", added, "fs");
        report.Figure("max_step_at_cuts_with_music_edges", raw, "fs");

        var (engine, music, race, peak) = CruisingLevels();
        report.Figure("music_below_engine_db", Loudness.Decibels(engine) - Loudness.Decibels(music), "dB");
        double menu = Loudness.Decibels(MenuLevel());
        double widest = 0;
        foreach (var (name, course) in (ReadOnlySpan<(string, string)>)[("career", Course), ("free", "free"), ("multi", "multi:3")])
        {
            using var game = AudioGame.OfRace(course);
            var cruising = game.Cruise();
            double apart = Loudness.Decibels(game.Level(game.Mix.Mixed, cruising)) - menu;
            report.Figure("menu_to_race_db_" + name, apart, "dB");
            widest = Math.Max(widest, Math.Abs(apart));
            if (name == "career") report.Figure("low_energy_share", Loudness.ShareBelow(game.Mix.Mixed, game.Mix.Rate, 100f), "share");
        }
        report.Figure("menu_to_race_db", widest, "dB");
        report.Figure("race_peak_dbfs", Loudness.Decibels(peak), "dB");
        report.Figure("rival_far_db", RivalFar(), "dB");
        report.Figure("music_repeat_s", ShortestRepeat(), "s");
        report.Figure("mix_ms_per_second", MixCost(), "ms");
    }

    // From a frame before the cut to 50 ms after it: the jump the cut adds to the same run without
    // it, and the largest jump there at all (which counts the music's own drum edges).
    private static (float Added, float Raw) StepAtCut(AudioGame reference, Action<GamePlayManager> cut)
    {
        using var game = AudioGame.OfRace(Course);
        game.Host.StepSeconds(CutAt);
        int at = game.Mix.Length;
        cut(game.Controller);
        game.Host.Step(6);
        var window = (at - 800)..(at + 2400);
        return (Loudness.AddedStep(game.Mix.Mixed[window], reference.Mix.Mixed[window]), Loudness.LargestStep(game.Mix.Mixed[window]));
    }

    // Median 100 ms levels at cruising speed, of the engine alone (wind off), the music, and the
    // whole race; and the loudest sample of the whole race, chimes and all, to the finish.
    private static (double Engine, double Music, double Race, double Peak) CruisingLevels()
    {
        using var parts = AudioGame.OfRace(Course);
        parts.Controller.soundAudioSource.SceneObject.SetActive(false);
        var cruising = parts.Cruise();
        using var whole = AudioGame.OfRace(Course);
        var wholeCruising = whole.Cruise();
        return (parts.Level(parts.Mix.Group(AudioGroup.Effects), cruising), parts.Level(parts.Mix.Group(AudioGroup.Music), cruising),
            whole.Level(whole.Mix.Mixed, wholeCruising), Loudness.Peak(whole.Mix.Mixed));
    }

    private static double MenuLevel()
    {
        using var game = AudioGame.Menu();
        game.Host.StepSeconds(2f);
        int at = game.Mix.Length;
        game.Host.StepSeconds(12f);
        return Loudness.Rms(game.Mix.Mixed[at..]);
    }

    // The rival's engine alone (every other sound held mute), heard from 5 m and from 120 m: how
    // much quieter the far one is.
    private static double RivalFar()
    {
        using var game = AudioGame.OfRace("multi:3", music: 1);
        game.Host.StepSeconds(9f);
        var rival = game.Controller.ai_cars[game.Controller.currentAicar].FindChild("EngineSound")!.GetComponent<AudioSource>()!;
        game.Controller._camera.GetComponent<AudioListener>()!.Enabled = false;
        var output = game.Host.Services.Audio;
        double At(float metres)
        {
            void Frame()
            {
                foreach (var source in output.Playing) source.Mute = source != rival;
                output.ListenerPosition = rival.Transform.Position + Vector3.UnitX * metres;
                game.Host.Step();
            }
            for (int i = 0; i < 6; i++) Frame();
            int at = game.Mix.Length;
            for (int i = 0; i < 30; i++) Frame();
            return Loudness.Decibels(Loudness.Rms(game.Mix.Mixed[at..]));
        }
        double near = At(5f), far = At(120f);
        return near - far;
    }

    // The shortest exact repeat of a 30 s stretch in any race tune, in seconds.
    private static double ShortestRepeat()
    {
        double shortest = double.MaxValue;
        foreach (var style in Styles.Races)
        {
            var clip = ContentLibrary.Shared.Sounds[style.Name];
            int bar = Composer.BarSamples(style, clip.SampleRate);
            shortest = Math.Min(shortest, (double)Loudness.ShortestRepeat(clip.Samples, bar, 30 * clip.SampleRate) / clip.SampleRate);
        }
        return shortest;
    }

    // Wall time of mixing one second of a race's sound: engine, wind, music, a checkpoint chime and a click.
    private static double MixCost()
    {
        using var game = AudioGame.OfRace(Course);
        game.Host.StepSeconds(3f);
        game.Controller.PlayerCar.GetComponent<AudioSource>()!.Play();
        game.Controller.BtnClickSound();
        game.Host.Step();
        var output = new float[2 * 1024];
        var mixer = game.Mix.Mixer;
        // Long enough a warm-up for the JIT's final code.
        var runs = Measure.Samples(() =>
        {
            for (int i = 0; i < mixer.OutputRate / 1024; i++) mixer.Mix(output, 1024);
        }, warmup: 300, samples: 31);
        return Measure.Median(runs);
    }
}
