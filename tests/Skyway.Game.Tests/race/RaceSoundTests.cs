/*
 * Runs races with an offline mix attached and judges the recorded samples, either all together or
 * by the effects and music groups. The fade tests run the same race twice, once untouched as a
 * reference and once with a cut after six seconds, and compare the two sample by sample. That
 * works as long as two autopilot runs of a course sound the same up to the cut. The sample offsets
 * assume 48,000 samples a second and 60 frames a second, so one frame is 800 samples.
 */
using Skyway.Engine.Audio;
using Skyway.Game.flow;
using Skyway.Game.race;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.race;

/// <summary>A race on autopilot as a player hears it: its sound mixed offline while it runs.</summary>
public sealed class RaceSoundTests
{
    private const string Course = "career:1:1";

    /// <summary>The most a faded cut may add to the sound's own steps.</summary>
    private const float FadedStep = 0.02f;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_sound_off_no_effect_is_heard_the_car_s_checkpoint_chime_and_the_clicks_included(bool offFromTheStart)
    {
        using var game = new RaceFixture();
        var mix = game.Hear();
        // A stored 1 means sound off and 0 means on.
        game.Store.SetInt("Sound", offFromTheStart ? 1 : 0);
        game.Launch(Course, autopilot: true);
        if (!offFromTheStart)
        {
            game.Host.StepSeconds(1f);
            Assert.True(Loudness.Peak(mix.Group(AudioGroup.Effects)) > 0.01f, "the race had no sound to switch off");
            game.Race.Soundbtnclick();
            // The frame after the click holds the fade, so the stretch that must be silent starts
            // behind it.
            game.Host.Step();
        }
        int silentFrom = offFromTheStart ? 0 : mix.Length;
        game.Host.StepSeconds(1f);
        // The HUD's buttons click, the music button too.
        game.Race.Pause();
        game.Race.Resume();
        game.Race.Musicbtnclick();
        game.Race.Musicbtnclick();
        // The chime's source is watched apart from the mix: it must play, which shows that a
        // checkpoint was passed, and still leave no trace in the effects.
        var chime = game.Car.GetComponent<AudioSource>()!;
        bool chimed = false;
        while (HeadlessRace.Outcome(game.Race) == RaceOutcome.Running && game.Clock.Time < 120)
        {
            // Stepped one frame at a time, so that a short chime is not missed between two looks.
            game.Host.Step();
            chimed |= chime.IsPlaying;
        }

        Assert.True(chimed, "no checkpoint chime was played");
        Assert.Equal(RaceOutcome.Won, HeadlessRace.Outcome(game.Race));
        var effects = mix.Group(AudioGroup.Effects)[silentFrom..];
        // Exactly 0 is required and not merely quiet, so that a source turned down low would still
        // be caught.
        Assert.True(Loudness.Peak(effects) == 0f, $"an effect was heard with sound off (peak {Loudness.Peak(effects)})");
        Assert.True(Loudness.Peak(mix.Group(AudioGroup.Music)) > 0.01f, "the music should play on");
    }

    [Fact]
    public void With_music_off_no_music_is_heard_from_the_first_frame()
    {
        using var game = new RaceFixture();
        var mix = game.Hear();
        game.Store.SetInt("Music", 1);
        game.Launch(Course, autopilot: true);
        game.Host.StepSeconds(8f);
        // Two clicks leave the sound setting as it was. They are made to see that switching the
        // sound off and on does not bring the music back.
        game.Race.Soundbtnclick();
        game.Race.Soundbtnclick();
        game.Host.StepSeconds(1f);

        Assert.True(Loudness.Peak(mix.Group(AudioGroup.Music)) == 0f, "music was heard with music off");
        Assert.True(Loudness.Peak(mix.Group(AudioGroup.Effects)) > 0.01f, "the engine and the wind should be heard");
    }

    public static TheoryData<string, AudioGroup?> Cuts => new()
    {
        // What goes quiet: everything, or only the effects.
        { "win", null },
        { "pause", null },
        { "sound off", AudioGroup.Effects },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_cut_fades_out_in_a_few_milliseconds_and_adds_no_click(string cut, AudioGroup? silenced)
    {
        // The reference runs the same 6 s and 6 frames without a cut, so its samples line up with
        // those of the cut race.
        using var reference = new RaceFixture();
        var heard = reference.Hear();
        reference.Launch(Course, autopilot: true);
        reference.Host.StepSeconds(6f);
        reference.Host.Step(6);

        var (mix, at) = CutAtSixSeconds(cut);
        // From one frame before the cut to three frames after it.
        var window = (at - 800)..(at + 2400);
        // Measures what the cut adds to the jumps between samples beyond those the uncut race has
        // anyway, so a loud engine is not taken for a click.
        float added = Loudness.AddedStep(mix.Mixed[window], heard.Mixed[window]);
        Assert.True(added < FadedStep, $"{cut}: the cut jumps {added:0.000} beyond the sound's own steps");
        Assert.True(Loudness.Rms(heard.Mixed[(at - 800)..at]) > 0.02, "nothing was playing to cut");
        // Quiet within 25 ms of the frame that takes the cut up.
        var after = (at + 800 + 1200)..(at + 2400);
        var rest = silenced is { } group ? mix.Group(group)[after] : mix.Mixed[after];
        Assert.True(Loudness.Peak(rest) < 1e-6f, $"{cut}: still {Loudness.Peak(rest)} after the fade");
    }

    [Fact]
    public void Without_the_fade_the_same_win_would_click()
    {
        using var reference = new RaceFixture();
        // The reference runs without a ramp as well, so that the cut is the one difference between
        // the two races.
        var heard = reference.Hear(rampSeconds: 0f);
        reference.Launch(Course, autopilot: true);
        reference.Host.StepSeconds(6f);
        reference.Host.Step(6);

        var (mix, at) = CutAtSixSeconds("win", rampSeconds: 0f);
        var window = (at - 800)..(at + 2400);
        // The bound below is 0.02 * 1.5 = 0.03.
        float added = Loudness.AddedStep(mix.Mixed[window], heard.Mixed[window]);
        // Well beyond what the faded cuts are held to, so that bound does tell a fade from none.
        Assert.True(added > FadedStep * 1.5f, $"the unfaded win jumps only {added:0.000} beyond the sound's own steps");
    }

    [Fact]
    public void A_race_driven_by_hand_starts_at_the_idle_s_level_without_a_thump()
    {
        using var game = new RaceFixture();
        var mix = game.Hear();
        game.Store.SetInt("Music", 1);
        game.Launch(Course);
        // The player has not touched the keys yet: the engine ticks over.
        ScriptedDriver.On(game.Car.GetComponent<CarController>()!);
        game.Host.StepSeconds(1.5f);

        // Its first tenth of a second peaks and jumps no more than the idle second that follows.
        var effects = mix.Group(AudioGroup.Effects);
        var start = effects[..(mix.Rate / 10)];
        // The second runs from 0.1 s to 1.1 s, within the 1.5 s recorded, and does not overlap the
        // start.
        var idle = effects[(mix.Rate / 10)..(mix.Rate * 11 / 10)];
        Assert.True(Loudness.Peak(start) <= Loudness.Peak(idle), $"the start peaks at {Loudness.Peak(start):0.000} over an idle up to {Loudness.Peak(idle):0.000}");
        Assert.True(Loudness.LargestStep(start) <= Loudness.LargestStep(idle), $"the start jumps {Loudness.LargestStep(start):0.000} against the idle's {Loudness.LargestStep(idle):0.000}");
    }

    [Fact]
    public void At_cruising_speed_the_music_sits_at_most_6_dB_under_the_engine()
    {
        using var game = new RaceFixture();
        var mix = game.Hear();
        game.Launch(Course, autopilot: true);
        // The engine alone on the effects group: the wind is switched off at its own object.
        game.Race.soundAudioSource.SceneObject.SetActive(false);
        var car = game.Car.GetComponent<CarController>()!;
        var engine = new List<double>();
        var music = new List<double>();
        int stretch = mix.Rate / 10;
        while (HeadlessRace.Outcome(game.Race) == RaceOutcome.Running && game.Clock.Time < 60)
        {
            int at = mix.Length;
            game.Host.Step(6);
            // Stretches below 60 km/h are skipped for both lists, so engine and music are measured
            // over the same moments.
            if (Math.Abs(car.SpeedKmh) < 60f) continue;
            engine.Add(Loudness.Decibels(Loudness.Rms(mix.Group(AudioGroup.Effects).Slice(at, stretch))));
            music.Add(Loudness.Decibels(Loudness.Rms(mix.Group(AudioGroup.Music).Slice(at, stretch))));
        }

        Assert.True(engine.Count > 50, $"only {engine.Count} stretches at cruising speed");
        // A positive figure means the music is the quieter one. It may lie up to 6 dB under the
        // engine or up to 3 dB over it.
        double below = Median(engine) - Median(music);
        Assert.InRange(below, -3, 6);
        // The difference alone would also fit two sounds that are both far too quiet or too loud,
        // so the engine's own level is bounded too.
        Assert.InRange(Median(engine), -30, -12);
    }

    // A race cut after six seconds: its mix and the sample where the cut's frame starts.
    private static (OfflineMix Mix, int At) CutAtSixSeconds(string cut, float rampSeconds = Mixer.DefaultRampSeconds)
    {
        // Disposed before the return, so callers get a finished mix and no running game to clean
        // up.
        var game = new RaceFixture();
        var mix = game.Hear(rampSeconds);
        game.Launch(Course, autopilot: true);
        game.Host.StepSeconds(6f);
        // Read before the cut is made, so the first frame that can carry the cut starts at this
        // sample.
        int at = mix.Length;
        // Any name other than "win" or "pause" clicks the sound button, so a new entry in Cuts
        // needs an arm of its own here.
        Action<GamePlayManager> act = cut switch
        {
            "win" => r => r.LevelComplete(),
            "pause" => r => r.Pause(),
            _ => r => r.Soundbtnclick(),
        };
        act(game.Race);
        // Six frames give 4800 samples after the cut, enough for the 2400 the callers look at.
        game.Host.Step(6);
        game.Dispose();
        return (mix, at);
    }

    private static double Median(List<double> values)
    {
        // Sorts the caller's list in place, so its order in time is lost. For an even count the
        // upper of the two middle values is taken: of four values, the third. An empty list would
        // throw, which is why the caller checks the count first.
        values.Sort();
        return values[values.Count / 2];
    }
}
