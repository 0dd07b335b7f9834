using Skyway.Engine.Audio;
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


    public string Takes => "2 s";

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
        report.Figure("menu_to_race_db", Math.Abs(Loudness.Decibels(race) - Loudness.Decibels(MenuLevel())), "dB");
        report.Figure("race_peak_dbfs", Loudness.Decibels(peak), "dB");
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
