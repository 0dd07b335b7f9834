/*
 * Checks the synthesiser by measuring what it generates (length, peak, sign changes, likeness of
 * neighbouring samples) instead of comparing with stored waveforms. The Synth runs at 8000 samples
 * a second, so a sample count is the seconds times 8000. Tone, Sweep and Noise return plain float
 * arrays, which LowPass, Shape and Mix turn into new material, while MixInto and Normalize change
 * the array they are given.
 */
using Skyway.Engine.Audio;

namespace Skyway.Engine.Tests.Audio;

public class SynthTests
{
    private readonly Synth _synth = new(8000);

    /// <summary>
    /// Counts neighbours on different sides of zero. Zero itself counts as positive, so -0.1, 0,
    /// 0.1 is one crossing and not two; fewer than two samples give 0.
    /// </summary>
    private static int ZeroCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0f) != (s[i] < 0f)) n++;
        return n;
    }

    /// <summary>
    /// Takes magnitudes, so a negative extreme counts as well; Max throws on an empty array.
    /// </summary>
    private static float Peak(float[] s) => s.Max(Math.Abs);

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void A_tone_has_its_length_amplitude_and_frequency(Waveform wave)
    {
        // 1.5 s at 8000 samples a second is 12000 samples, and 200 Hz over 1.5 s is 300 cycles,
        // hence about 600 sign changes below.
        var tone = _synth.Tone(wave, 200f, 1.5f, amplitude: 0.5f);
        Assert.Equal(12000, tone.Length);
        Assert.InRange(Peak(tone), 0.45f, 0.5f);
        // Two sign changes per cycle.
        Assert.InRange(ZeroCrossings(tone), 2 * 300 - 3, 2 * 300 + 3);
        Assert.Equal(1.5f, _synth.ToClip("tone", tone).Length, 4);
    }

    [Fact]
    public void A_sweep_slides_from_its_start_pitch_to_its_end_pitch()
    {
        var sweep = _synth.Sweep(Waveform.Sine, 100f, 400f, 1f).AsSpan();
        int tenth = sweep.Length / 10;
        // Mean pitch over the first tenth is 115 Hz and over the last 385 Hz.
        Assert.InRange(ZeroCrossings(sweep[..tenth]), 2 * 11 - 2, 2 * 12 + 2);
        // A tenth is 0.1 s: 115 Hz gives 11.5 cycles or 23 crossings (20 to 26 allowed), 385 Hz
        // gives 38.5 cycles or 77 (74 to 80 allowed).
        Assert.InRange(ZeroCrossings(sweep[^tenth..]), 2 * 38 - 2, 2 * 39 + 2);
    }

    [Fact]
    public void The_same_calls_give_the_same_samples_and_a_seed_picks_the_noise()
    {
        // Each call builds the whole chain anew, so equal results cover the noise, the sweep, the
        // mix and the filter together.
        float[] Make(uint seed) => _synth.LowPass(Synth.Mix(
            _synth.Noise(NoiseColor.Pink, 0.5f, 0.8f, seed), _synth.Sweep(Waveform.Saw, 90f, 60f, 0.5f)), 1200f);
        Assert.Equal(Make(3), Make(3));
        Assert.NotEqual(Make(3), Make(4));
    }

    [Fact]
    public void Pink_noise_leans_to_low_frequencies_where_white_noise_does_not()
    {
        // Correlates each sample with the one before it, relative to the signal's power: near 0
        // when neighbours are unrelated, near 1 when the signal changes slowly, as low frequencies
        // do.
        static float Lag1(float[] s)
        {
            double same = 0, power = 0;
            for (int i = 1; i < s.Length; i++)
            {
                same += s[i] * s[i - 1];
                power += s[i] * s[i];
            }
            return (float)(same / power);
        }
        var white = _synth.Noise(NoiseColor.White, 1f);
        var pink = _synth.Noise(NoiseColor.Pink, 1f);
        Assert.InRange(Lag1(white), -0.1f, 0.1f);
        Assert.True(Lag1(pink) > 0.5f);
        Assert.Equal(1f, Peak(white), 3);
        Assert.Equal(1f, Peak(pink), 3);
    }

    [Fact]
    public void The_low_pass_lets_low_tones_through_and_muffles_high_ones()
    {
        // The first 800 samples, 0.1 s, are left out so that the filter's start-up doesn't count
        // towards the peak.
        float low = Peak(_synth.LowPass(_synth.Tone(Waveform.Sine, 100f, 1f), 400f)[800..]);
        float high = Peak(_synth.LowPass(_synth.Tone(Waveform.Sine, 3000f, 1f), 400f)[800..]);
        Assert.True(low > 0.9f);
        Assert.True(high < 0.2f);
    }

    [Theory]
    [InlineData(0.1f, 0.2f, 0.5f, 0.3f, 2f)]
    [InlineData(0.05f, 0.1f, 0f, 0.05f, 0.5f)]
    [InlineData(0.4f, 0.4f, 0.6f, 0.4f, 0.5f)] // shorter than its stages
    public void The_envelope_rises_decays_holds_and_fades_without_jumps(float attack, float decay, float sustain, float release, float seconds)
    {
        var env = new Envelope(attack, decay, sustain, release);
        var shaped = _synth.Shape(_synth.Tone(Waveform.Square, 50f, seconds), env);
        Assert.Equal(0f, env.GainAt(0f, seconds));
        Assert.Equal(0f, env.GainAt(seconds, seconds), 4);
        // Only an envelope with room to hold reaches its sustain level: 0.1 + 0.2 < 2 - 0.3 does,
        // 0.4 + 0.4 < 0.5 - 0.4 doesn't, and then just the ends and the smoothness are checked.
        if (attack + decay < seconds - release)
        {
            Assert.Equal(1f, env.GainAt(attack, seconds), 4);
            // Samples the middle of the hold stage, in the first case (0.3 + 1.7) / 2 = 1 s.
            Assert.Equal(sustain, env.GainAt((attack + decay + seconds - release) / 2f, seconds), 4);
        }
        float step = 1f / _synth.SampleRate, biggestJump = 0f;
        // Walks the envelope one sample at a time; a 0.05 s attack, for instance, spreads its rise
        // over 400 samples, 0.0025 each.
        for (float t = step; t <= seconds; t += step)
            biggestJump = Math.Max(biggestJump, Math.Abs(env.GainAt(t, seconds) - env.GainAt(t - step, seconds)));
        Assert.True(biggestJump < 0.01f, $"gain jumps by {biggestJump}");
        Assert.All(shaped, s => Assert.InRange(Math.Abs(s), 0f, 1f));
    }

    [Fact]
    public void Layers_mix_at_their_offsets_and_normalising_keeps_the_mix_from_clipping()
    {
        var a = _synth.Tone(Waveform.Square, 100f, 1f);
        var b = _synth.Tone(Waveform.Square, 150f, 0.5f);
        var mix = Synth.Mix(a, b);
        // The layer starts at sample 6000 of 8000, so only the first 2000 of its 4000 samples fit;
        // the rest is dropped and the mix keeps its length.
        Synth.MixInto(mix, b, offset: _synth.SamplesFor(0.75f), gain: 0.5f);
        Assert.Equal(a.Length, mix.Length);
        Assert.Equal(a[10] + b[10], mix[10]);
        Assert.Equal(a[^1] + 0.5f * b[_synth.SamplesFor(0.25f) - 1], mix[^1]);
        // The mix has to exceed 1 first, or normalising would have no clipping to prevent.
        Assert.True(Peak(mix) > 1f);

        Synth.Normalize(mix, 0.9f);
        Assert.Equal(0.9f, Peak(mix), 5);
        // Silence has a peak of 0, so scaling by target / peak would turn it into NaN; it must
        // stay zero.
        Assert.All(Synth.Normalize(new float[10]), s => Assert.Equal(0f, s));
    }
}
