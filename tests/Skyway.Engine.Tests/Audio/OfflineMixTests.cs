/*
 * Renders scenes through a headless host into an OfflineMix and checks the samples that come out,
 * per group and for the whole mix. Hear registers a test's scene, makes the mix the audio backend
 * and only then loads the scene, so nothing a source plays can escape the recording. Tests keep
 * mix.Length as a bookmark before they change a switch or the volume, then look at the samples
 * from there on. The sources loop one constant 0.5 clip, so expected peaks are plain sums: 0.5 for
 * one source, 1 for two in a group.
 */
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Tests.Core;

namespace Skyway.Engine.Tests.Audio;

/// <summary>What the engine's sources sound like once mixed, rendered headless frame by frame.</summary>
public class OfflineMixTests
{
    // A steady level: every jump in the mix is a gain moving, never the sound itself.
    private static readonly AudioClip Hum = new("hum", [.. Enumerable.Repeat(0.5f, 2205)], 22050);

    private sealed class SwitchOffAtStart : Behaviour
    {
        public AudioSource Source = null!;

        protected override void Start() => Source.SwitchWithGroup(false);
    }

    private static AudioSource Source(Scene scene, string name, AudioGroup group, bool playOnAwake = true)
    {
        var source = scene.CreateObject(name).AddComponent<AudioSource>();
        source.Clip = Hum;
        source.Loop = true;
        source.Group = group;
        source.PlayOnAwake = playOnAwake;
        return source;
    }

    private static (HeadlessHost Host, OfflineMix Mix) Hear(Action<Scene> build)
    {
        var host = TestHost.With(("Test", build));
        var mix = new OfflineMix();
        host.Services.Audio.Backend = mix;
        // Loaded at the end of a frame, as a screen's button loads the next one.
        host.LoadScene("Test");
        // This frame only carries out the pending load; the new scene's Start callbacks run in the
        // caller's next step.
        host.Step();
        return (host, mix);
    }

    [Fact]
    public void Music_that_a_screen_switches_off_in_its_start_is_never_heard_not_even_its_first_frame()
    {
        var (host, mix) = Hear(scene =>
        {
            var music = Source(scene, "music", AudioGroup.Music);
            scene.CreateObject("screen").AddComponent<SwitchOffAtStart>().Source = music;
            Source(scene, "wind", AudioGroup.Effects);
        });
        host.Step(30);

        Assert.All(mix.Group(AudioGroup.Music).ToArray(), s => Assert.Equal(0f, s));
        // The effects must be heard at full level, or the silent music above could just mean that
        // nothing was rendered.
        Assert.Equal(0.5f, Loudness.Peak(mix.Group(AudioGroup.Effects)), 4);
        Assert.Equal(0.5f, Loudness.Peak(mix.Mixed), 4);
    }

    [Fact]
    public void A_group_switched_off_silences_every_source_of_it_whoever_plays_it_and_nothing_else()
    {
        AudioSource switchObject = null!, chime = null!;
        var (host, mix) = Hear(scene =>
        {
            switchObject = Source(scene, "ambience", AudioGroup.Effects);
            chime = Source(scene, "car chime", AudioGroup.Effects, playOnAwake: false);
            Source(scene, "music", AudioGroup.Music);
        });
        chime.Play();
        host.Step(10);
        Assert.Equal(1f, Loudness.Peak(mix.Group(AudioGroup.Effects)), 4);

        switchObject.SwitchWithGroup(false);
        host.Step(2);
        // Two frames let the gain settle before the bookmark, so the samples checked for exact
        // silence hold no fade.
        int off = mix.Length;
        chime.Play(); // the car plays its chime with the sound switched off
        host.Step(30);
        // The switch mutes the source without stopping it, which is why both effects add up to 1
        // again once the group is back on.
        Assert.True(chime.IsPlaying);
        Assert.All(mix.Group(AudioGroup.Effects)[off..].ToArray(), s => Assert.Equal(0f, s));
        Assert.Equal(0.5f, Loudness.Peak(mix.Group(AudioGroup.Music)[off..]), 4);

        switchObject.SwitchWithGroup(true);
        int on = mix.Length;
        host.Step(10);
        Assert.Equal(1f, Loudness.Peak(mix.Group(AudioGroup.Effects)[on..]), 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    public void The_mix_follows_the_global_volume_over_a_short_ramp_without_a_jump(float muted)
    {
        var (host, mix) = Hear(scene => Source(scene, "hum", AudioGroup.Effects));
        host.Step(10);
        int cut = mix.Length;
        host.Services.Audio.Volume = muted;
        host.Step(2);
        host.Services.Audio.Volume = 1f;
        host.Step(2);

        // Starting 100 samples before the cut puts the step across the cut itself under the jump
        // check.
        var heard = mix.Mixed[(cut - 100)..];
        int ramp = mix.Mixer.RampFrames;
        // A full fall of 0.5 spread over the ramp moves 0.5 / ramp per sample; muting to 0.2 falls
        // only 0.4 and stays below that.
        Assert.True(Loudness.LargestStep(heard) <= 0.5f / ramp + 1e-4f, $"the volume jumped by {Loudness.LargestStep(heard)}");
        // The next frame's sound starts down the ramp, is there at its end, and comes back up again.
        Assert.True(mix.Mixed[cut + ramp / 2] > 0.5f * muted + 0.05f, "the volume fell at once instead of over the ramp");
        // The ramp is complete after RampFrames samples: a volume of 0.2 leaves 0.5 * 0.2 = 0.1.
        Assert.Equal(0.5f * muted, mix.Mixed[cut + ramp], 4);
        Assert.Equal(0.5f, mix.Mixed[^1], 4);
    }
}
