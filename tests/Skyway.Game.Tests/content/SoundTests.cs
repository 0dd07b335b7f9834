/*
 * Measures the generated sounds sample by sample. Catalogue clips from the shared library are
 * checked for level, length, evenness and clean edges, and single notes are synthesised directly
 * through Voices to check how they end. Edges follow two rules: a one-shot must be near zero at
 * both ends, while a loop need only run smoothly from its last sample into its first. The helpers
 * at the end serve the loop checks: AssertJoins compares the join with nearby steps, and
 * Correlation compares a clip with itself shifted.
 */
using Skyway.Engine.Audio;
using Skyway.Game.content;
using Skyway.Game.content.sounds;

namespace Skyway.Game.Tests.content;

public class SoundTests
{
    private static readonly SoundCatalogue Sounds = ContentLibrary.Shared.Sounds;

    public static TheoryData<string> Names => [.. Sounds.Names];

    [Theory]
    [MemberData(nameof(Names))]
    public void Clip_is_heard_and_never_clips(string name)
    {
        var clip = Sounds[name];
        Assert.Equal(SoundCatalogue.SampleRate, clip.SampleRate);
        // The tunes run for minutes; every other sound is short.
        bool tune = clip.Name.Contains("Music", StringComparison.Ordinal);
        // A tune is known by "Music" in its name alone, so a long clip named otherwise is held to
        // the 16 second limit.
        Assert.InRange(clip.Length, tune ? 120f : 0.04f, tune ? 200f : 16f);
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.True(rms > 0.03, $"{name} is nearly silent (rms {rms:0.000})");
        // The limit of 0.95 leaves a margin of 5 percent below full scale.
        Assert.True(clip.Samples.All(s => Math.Abs(s) <= 0.95f), $"{name} clips");
    }

    [Fact]
    public void One_shot_sounds_start_and_end_in_silence()
    {
        // One-shots are whatever is not listed as a loop; loops are left out because they may
        // start and end in mid-wave.
        foreach (var clip in Sounds.All.Except(Sounds.Loops))
        {
            Assert.True(Math.Abs(clip.Samples[0]) < 0.02f && Math.Abs(clip.Samples[^1]) < 0.02f, $"{clip.Name} starts or stops with a click");
        }
    }

    [Fact]
    public void Loops_join_without_a_click()
    {
        // The list fixes both the members and their order, so adding a loop means adding its name
        // here.
        Assert.Equal(["Engine", "Wind", "Squeal", "Rumble", "Scrape", "Sweep", "MenuMusic", "RaceMusic", "RaceMusicDesert", "RaceMusicRainy", "RaceMusicSnowy", "RaceMusicNight"],
            Sounds.Loops.Select(c => c.Name));
        foreach (var clip in Sounds.Loops) AssertJoins(clip.Name, clip.Samples);
    }

    [Fact]
    public void The_wind_blows_evenly_round_its_loop()
    {
        var wind = Sounds.Wind.Samples;
        // No quiet spot or gust where the blend of the tail into the start sits.
        var quarters = Enumerable.Range(0, 8).Select(q => Loudness.Decibels(Loudness.Rms(wind.AsSpan(q * wind.Length / 8, wind.Length / 8)))).ToArray();
        // Eight equal slices are compared, loudest against quietest; 4 dB is a ratio of about 1.6
        // in amplitude.
        Assert.True(quarters.Max() - quarters.Min() < 4, $"the wind's level wanders: {string.Join(", ", quarters.Select(d => d.ToString("0.0")))} dB");
    }

    [Theory]
    [InlineData("MenuMusic")]
    [InlineData("RaceMusic")]
    public void Music_never_drops_to_silence_between_notes(string name)
    {
        var s = Sounds[name].Samples;
        // A 200th of a second is 5 ms; at 44100 Hz that would be 220 samples.
        int window = SoundCatalogue.SampleRate / 200;
        var levels = new List<double>();
        // The windows do not overlap, and a remainder shorter than one window at the end is left
        // out.
        for (int i = 0; i + window <= s.Length; i += window) levels.Add(Loudness.Decibels(Loudness.Rms(s.AsSpan(i, window))));
        levels.Sort();
        double median = levels[levels.Count / 2];
        // After sorting, the first level is the quietest window. It may lie up to 20 dB under the
        // median, a tenth of its amplitude.
        Assert.True(levels[0] > median - 20, $"{name} dips to {levels[0]:0.0} dB in a 5 ms stretch (median {median:0.0} dB)");
    }

    public static TheoryData<string> Instruments => ["bass", "lead", "pad", "stab", "pluck", "bell", "brass", "kick", "snare", "hat"];

    [Theory]
    [MemberData(nameof(Instruments))]
    public void Every_note_ends_with_a_release_not_a_step_to_silence(string instrument)
    {
        var v = new Voices(new Synth(SoundCatalogue.SampleRate));
        // The last arm takes every name without an arm of its own, so a new instrument needs one
        // here or the hat is tested in its place.
        var note = instrument switch
        {
            "bass" => v.Bass(45, 0.3f),
            "lead" => v.Lead(69, 0.3f),
            "pad" => v.Pad([60, 64, 67], 1.2f),
            "stab" => v.Stab([57, 60, 64], 0.14f),
            "pluck" => v.Pluck(72, 0.2f),
            "bell" => v.Bell(880f, 0.7f),
            "brass" => v.Brass(67, 0.4f),
            "kick" => v.Kick(),
            "snare" => v.Snare(),
            _ => v.Hat(1f, 0.12f),
        };
        // The peak is the yardstick for the tail, so loud and soft instruments are judged alike.
        float peak = Loudness.Peak(note);
        int tail = SoundCatalogue.SampleRate / 1000;
        // The last millisecond is nearly silent, and the note's last step to silence is no bigger than those before it.
        Assert.True(Loudness.Peak(note.AsSpan(note.Length - tail)) < peak * 0.05f, $"{instrument} is still at {Loudness.Peak(note.AsSpan(note.Length - tail)) / peak:0.00} of its peak when it ends");
        // Beyond the note the signal is zero, so the size of the last sample is itself the final
        // step; the small allowance covers a tail that is almost flat.
        Assert.True(Math.Abs(note[^1]) <= Loudness.LargestStep(note.AsSpan(note.Length - tail)) + 1e-4f, $"{instrument} steps to silence from {note[^1]}");
    }

    // The step from the last sample back to the first must look like the steps around it.
    private static void AssertJoins(string name, float[] s)
    {
        float around = 0f;
        // Takes the largest of the 47 steps at each end of the clip, which therefore needs at
        // least 48 samples.
        for (int i = 1; i < 48; i++) around = Math.Max(around, Math.Max(Math.Abs(s[i] - s[i - 1]), Math.Abs(s[^i] - s[^(i + 1)])));
        float join = Math.Abs(s[0] - s[^1]);
        // The limit follows the sound: steps of 0.02 allow a join of 0.032, and the fixed 0.002
        // keeps very quiet loops from failing on tiny differences.
        Assert.True(join <= around * 1.5f + 0.002f, $"{name} clicks at its loop point ({join:0.000} against {around:0.000})");
    }

    [Fact]
    public void Engine_repeats_its_note_through_the_loop()
    {
        // A steady engine: the wave one crank turn on matches itself closely, so pitching the clip
        // moves one clear note rather than smearing noise.
        var s = Sounds.Engine.Samples;
        // Dividing samples per second by cycles per second gives the samples in one cycle, cut to
        // a whole number.
        int period = (int)(SoundCatalogue.SampleRate / EngineSound.Cycle);
        // The quarter-turn lag is the control: a wave that barely changes would match itself at
        // both lags, so the gap between them is tested too.
        double same = Correlation(s, period), off = Correlation(s, period / 4);
        Assert.True(same > 0.8, $"the engine does not repeat every turn ({same:0.00})");
        Assert.True(same > off + 0.4, $"the engine is as like itself a quarter turn on ({off:0.00})");
    }

    /// <summary>
    /// Normalised correlation of the clip with itself lag samples on, wrapping past the end as the
    /// loop does. Loudness cancels out: 1 is a perfect match, 0 no likeness, -1 the wave inverted.
    /// A silent clip gives 0 / 0, which is NaN and fails the comparisons above.
    /// </summary>
    private static double Correlation(float[] s, int lag)
    {
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float a = s[i], b = s[(i + lag) % s.Length];
            ab += a * b;
            aa += a * a;
            bb += b * b;
        }
        return ab / Math.Sqrt(aa * bb);
    }
}
