/*
 * Checks the software mixer sample by sample: voices, looping, resampling, volumes, ramps and
 * group buses. Mix renders a number of stereo frames from a Mixer and Left picks one channel to
 * compare. Clips are ramps or constants, so an output value tells the position or the gain
 * directly. Most tests set rampSeconds to 0, making changes take effect at once; the two on ramps
 * use the default length. State carries over between Mix calls, so their order matters.
 */
using Skyway.Engine.Audio;

namespace Skyway.Engine.Tests.Audio;

public sealed class MixerTests
{
    private const int Rate = 48000;

    /// <summary>A mono ramp 0.0, 0.1, 0.2 …: every output sample tells where the voice was.</summary>
    private static float[] Ramp(int frames) => [.. Enumerable.Range(0, frames).Select(i => i / 10f)];

    /// <summary>
    /// The output is interleaved, left then right, hence two floats per frame.
    /// </summary>
    private static float[] Mix(Mixer mixer, int frames)
    {
        var output = new float[2 * frames];
        mixer.Mix(output, frames);
        return output;
    }

    private static float[] Left(float[] stereo) => [.. stereo.Where((_, i) => i % 2 == 0)];

    [Fact]
    public void A_one_shot_plays_to_its_end_once_then_frees_its_voice()
    {
        var mixer = new Mixer(Rate, rampSeconds: 0);
        int voice = mixer.Play(Ramp(5), 1, Rate, 1, 1, loop: false);
        var left = Left(Mix(mixer, 8));
        // The clip has five samples and eight frames are asked for, so the last three are silence.
        Assert.Equal([0f, 0.1f, 0.2f, 0.3f, 0.4f, 0, 0, 0], left, new Tolerance());
        Assert.False(mixer.IsPlaying(voice));
        Assert.Equal(0, mixer.Sounding);

        // The slot is taken again, and the old handle no longer reaches it.
        int next = mixer.Play([0.5f, 0.5f], 1, Rate, 1, 1, loop: true);
        Assert.NotEqual(voice, next);
        // Volume 0 through the old handle would silence the new voice if handles were plain slot
        // numbers; the output below shows it still at 0.5.
        mixer.Change(voice, 0, 1);
        mixer.Stop(voice);
        Assert.True(mixer.IsPlaying(next));
        Assert.Equal([0.5f, 0.5f], Mix(mixer, 1), new Tolerance());
    }

    [Fact]
    public void A_loop_wraps_without_a_gap_across_mix_calls()
    {
        var mixer = new Mixer(Rate, rampSeconds: 0);
        int voice = mixer.Play(Ramp(3), 1, Rate, 1, 1, loop: true);
        var first = Left(Mix(mixer, 4));
        var second = Left(Mix(mixer, 4));
        // The first call ends on sample 0 of the second round, so the second call must go on at
        // 0.1 and not start over.
        Assert.Equal([0f, 0.1f, 0.2f, 0f, 0.1f, 0.2f, 0f, 0.1f], [.. first, .. second], new Tolerance());
        Assert.True(mixer.IsPlaying(voice));
    }

    /// <summary>
    /// The step per output sample is pitch × clip rate / output rate: 1.5 × 2 = 3 samples, or 0.3
    /// on the ramp. A step of one half lands between samples and gives their midpoint, 0.05.
    /// </summary>
    [Theory]
    [InlineData(2f, Rate, new[] { 0f, 0.2f, 0.4f, 0.6f })]
    [InlineData(0.5f, Rate, new[] { 0f, 0.05f, 0.1f, 0.15f })]
    [InlineData(1f, Rate / 2, new[] { 0f, 0.05f, 0.1f, 0.15f })]
    [InlineData(1.5f, Rate * 2, new[] { 0f, 0.3f, 0.6f, 0.9f })]
    public void Pitch_and_clip_rate_set_the_playback_speed(float pitch, int clipRate, float[] expected)
    {
        var mixer = new Mixer(Rate, rampSeconds: 0);
        mixer.Play(Ramp(20), 1, clipRate, 1, pitch, loop: false);
        Assert.Equal(expected, Left(Mix(mixer, 4)), new Tolerance());
    }

    [Fact]
    public void A_pitch_change_glides_on_from_where_the_voice_is()
    {
        var mixer = new Mixer(Rate, rampSeconds: 0);
        int voice = mixer.Play(Ramp(40), 1, Rate, 1, 1, loop: true);
        Mix(mixer, 3);
        mixer.Change(voice, 1, 2);
        // Three samples have been played, so the voice stands at 0.3 and moves on from there by
        // two samples at a time.
        Assert.Equal([0.3f, 0.5f, 0.7f], Left(Mix(mixer, 3)), new Tolerance());
    }

    [Fact]
    public void Volumes_multiply_voices_add_and_the_sum_is_clamped()
    {
        var mixer = new Mixer(Rate, rampSeconds: 0) { MasterVolume = 0.5f };
        float[] stereo = [0.4f, -0.8f, 0.4f, -0.8f];
        mixer.Play(stereo, 2, Rate, 1, 1, loop: true);
        int mono = mixer.Play([0.8f, 0.8f], 1, Rate, 0.5f, 1, loop: true);
        // Left is (0.4 + 0.8 × 0.5) × 0.5 = 0.4, right is (-0.8 + 0.4) × 0.5 = -0.2. A mono voice
        // goes to both sides at full level.
        Assert.Equal([0.4f, -0.2f], Mix(mixer, 1), new Tolerance());

        mixer.MasterVolume = 1;
        mixer.Change(mono, 3, 1);
        // The sums are 0.4 + 2.4 = 2.8 and -0.8 + 2.4 = 1.6, both cut to 1. A voice volume above 1
        // therefore does amplify.
        Assert.Equal([1f, 1f], Mix(mixer, 1), new Tolerance());

        mixer.MasterVolume = float.NaN;
        // A NaN master volume must come out as silence and not spread into the samples.
        Assert.Equal([0f, 0f], Mix(mixer, 1), new Tolerance());
    }

    [Fact]
    public void Stopped_voices_fall_silent_and_a_full_mixer_refuses_more()
    {
        var mixer = new Mixer(Rate, rampSeconds: 0);
        var voices = Enumerable.Range(0, Mixer.MaxVoices).Select(_ => mixer.Play([0.01f], 1, Rate, 1, 1, loop: true)).ToArray();
        Assert.DoesNotContain(-1, voices);
        // A full mixer answers -1 and does not take a voice from a playing sound.
        Assert.Equal(-1, mixer.Play([0.01f], 1, Rate, 1, 1, loop: true));
        foreach (int v in voices) mixer.Stop(v);
        Assert.All(Mix(mixer, 2), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Every_gain_change_moves_in_a_straight_line_over_the_ramp_and_a_stop_fades_out()
    {
        var mixer = new Mixer(Rate);
        int ramp = mixer.RampFrames;
        Assert.InRange(ramp, Rate / 200, Rate / 50); // 5 to 20 ms
        // A constant clip of 1 makes each output sample equal to the gain in force.
        float[] dc = [1f, 1f, 1f, 1f];
        int voice = mixer.Play(dc, 1, Rate, 0.8f, 1, loop: true);
        var heard = new List<float>();
        void Run(int frames) => heard.AddRange(Left(Mix(mixer, frames)));

        Run(ramp + 10);
        // The gain climbs from zero: one step of 0.8 / ramp on the first sample, the full 0.8 on
        // the last sample of the ramp.
        Assert.Equal(0.8f / ramp, heard[0], 4);
        Assert.Equal(0.8f, heard[ramp - 1], 4);
        mixer.Change(voice, 0.2f, 1);
        Run(ramp + 10);
        mixer.MasterVolume = 0f;
        // Half a ramp only, so the master volume turns back while it is still falling, and this
        // must not cause a jump either.
        Run(ramp / 2);
        mixer.MasterVolume = 1f;
        Run(ramp + 10);
        mixer.Stop(voice);
        // IsPlaying turns false at once, while the voice goes on fading; Sounding reaches 0 after
        // the fade.
        Assert.False(mixer.IsPlaying(voice));
        Run(ramp + 10);

        Assert.Equal(0f, heard[^1]);
        Assert.Equal(0, mixer.Sounding);
        float largest = 0f;
        for (int i = 1; i < heard.Count; i++) largest = Math.Max(largest, Math.Abs(heard[i] - heard[i - 1]));
        // The widest change, 0 to 0.8 over one ramp, sets the limit. The others are gentler, such
        // as 0.8 to 0.2 at 0.6 / ramp. The small extra absorbs float rounding.
        Assert.True(largest <= 0.8f / ramp + 1e-4f, $"a gain moved {largest} in one sample");
    }

    [Fact]
    public void A_pitch_change_glides_over_the_ramp()
    {
        var mixer = new Mixer(Rate);
        // Rises by 1/4000 per sample, so differences times 4000 read as playback speed. It is long
        // enough for the whole glide: with a ramp of at most 960 frames, about 960 + 2 × 960
        // samples are used.
        float[] slope = [.. Enumerable.Range(0, 4000).Select(i => i / 4000f)];
        int voice = mixer.Play(slope, 1, Rate, 1, 1, loop: false);
        // Lets the starting fade finish first, or the rising gain would be mistaken for speed.
        Mix(mixer, mixer.RampFrames);
        mixer.Change(voice, 1, 3);
        var left = Left(Mix(mixer, mixer.RampFrames + 4));
        var steps = left.Zip(left.Skip(1), (a, b) => (b - a) * 4000f).ToArray();
        // The glide starts near the old speed of 1, never falls back, and has reached 3 in the
        // frames past the ramp.
        Assert.InRange(steps[0], 1f, 1.1f);
        for (int i = 1; i < steps.Length; i++) Assert.True(steps[i] >= steps[i - 1] - 1e-3f, $"the speed fell back at {i}");
        Assert.Equal(3f, steps[^1], 2);
    }

    [Fact]
    public void Each_group_has_its_own_bus_and_the_buses_add_up_to_the_mix()
    {
        var mixer = new Mixer(Rate, rampSeconds: 0);
        mixer.Play([0.25f], 1, Rate, 1, 1, loop: true, AudioGroup.Effects);
        mixer.Play([0.5f], 1, Rate, 1, 1, loop: true, AudioGroup.Music);
        mixer.MasterVolume = 0.5f;
        var output = new float[4];
        // Each bus takes two stereo frames, four floats, and the buses lie one after another.
        var buses = new float[4 * Mixer.Buses];
        mixer.Mix(output, 2, buses);
        // 0.25 × 0.5: the buses already include the master volume, which is why they add up to the
        // output, 0.125 + 0.25 = 0.375.
        Assert.Equal([0.125f, 0.125f, 0.125f, 0.125f], buses[..4], new Tolerance());
        Assert.Equal([0.25f, 0.25f, 0.25f, 0.25f], buses[4..8], new Tolerance());
        Assert.Equal([0.375f, 0.375f, 0.375f, 0.375f], output, new Tolerance());
    }

    private sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-5f;
        /// <summary>
        /// One hash for all values, because two floats that count as equal within the tolerance
        /// must not have different hashes.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
