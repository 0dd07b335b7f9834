/*
 * Checks when an audio source starts, stops and how loud it is heard, without a sound device.
 * Build makes a host with one source on an object named "horn", and a fake backend writes each
 * start and stop into a journal. The tests move time on with host.Step, or change the object or
 * scene, then compare the source's state with the journal.
 */
using Skyway.Engine.Audio;
using Skyway.Engine.Core;

namespace Skyway.Engine.Tests.Audio;

public class AudioSourceTests
{
    private sealed class JournalBackend : IAudioBackend
    {
        public List<string> Journal { get; } = [];
        public void SourceStarted(AudioSource source) => Journal.Add($"start {source.Name}");
        public void SourceStopped(AudioSource source) => Journal.Add($"stop {source.Name}");
    }

    /// <summary>
    /// 500 samples at 1000 a second make 0.5 s, the length behind the expected seconds in the pitch
    /// cases.
    /// </summary>
    private static readonly AudioClip HalfSecond = new Synth(1000).ToClip("blip", new float[500]);

    private static (HeadlessHost Host, AudioSource Source, JournalBackend Backend) Build(bool loop, bool playOnAwake = false, float pitch = 1f)
    {
        AudioSource source = null!;
        var host = TestHost.With(("Test", scene =>
        {
            source = scene.CreateObject("horn").AddComponent<AudioSource>();
            source.Clip = HalfSecond;
            source.Loop = loop;
            source.Pitch = pitch;
            source.PlayOnAwake = playOnAwake;
        }
        ));
        // The scene's build action runs only at the load, so source is null until then. The
        // backend has to be in place before the load too, or the start made by play on awake would
        // miss the journal.
        var backend = new JournalBackend();
        host.Services.Audio.Backend = backend;
        host.LoadSceneNow("Test");
        return (host, source, backend);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    [InlineData(0.5f, 1f)]
    public void A_one_shot_plays_for_its_length_over_pitch_in_real_time_even_while_paused(float pitch, float seconds)
    {
        var (host, source, backend) = Build(loop: false, pitch: pitch);
        host.Clock.TimeScale = 0f;
        source.Play();
        Assert.Equal(["start horn"], backend.Journal);

        // At 60 frames a second, pitch 2 gives 0.25 s, so 15 frames: still playing after 13,
        // stopped after 16. The margin on both sides keeps rounding from deciding the result.
        int frames = (int)(seconds * 60f);
        host.Step(frames - 2);
        Assert.True(source.IsPlaying);
        Assert.Equal([source], host.Services.Audio.Playing.ToArray());
        host.Step(3);
        Assert.False(source.IsPlaying);
        Assert.Equal(["start horn", "stop horn"], backend.Journal);
        Assert.Empty(host.Services.Audio.Playing.ToArray());
    }

    [Fact]
    public void A_looping_source_goes_round_until_its_object_is_deactivated()
    {
        var (host, source, backend) = Build(loop: true, playOnAwake: true);
        Assert.True(source.IsPlaying);
        host.Step(100);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, HalfSecond.Length);

        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(["start horn", "stop horn"], backend.Journal);

        source.Play(); // inactive: refused
        Assert.False(source.IsPlaying);
        source.SceneObject.SetActive(true); // play on awake starts it again
        Assert.True(source.IsPlaying);
        // The third entry is the start on reactivation; the refused Play added nothing.
        Assert.Equal(3, backend.Journal.Count);
    }

    [Fact]
    public void The_heard_volume_is_the_source_volume_times_the_global_volume()
    {
        var (host, source, _) = Build(loop: true);
        source.Volume = 0.5f;
        host.Services.Audio.Volume = 0.4f;
        Assert.Equal(0.2f, source.EffectiveVolume, 5);

        // A global volume of 7 counts as 1 here, so the source's own 0.5 is what is heard.
        host.Services.Audio.Volume = 7f;
        Assert.Equal(0.5f, source.EffectiveVolume, 5);
        source.Mute = true;
        Assert.Equal(0f, source.EffectiveVolume);
    }

    [Fact]
    public void Unloading_the_scene_stops_its_sounds()
    {
        var (host, source, backend) = Build(loop: true, playOnAwake: true);
        host.Catalogue.Register("Other", _ => { });
        host.LoadSceneNow("Other");
        Assert.False(source.IsPlaying);
        Assert.Equal("stop horn", backend.Journal[^1]);
        Assert.Empty(host.Services.Audio.Playing.ToArray());
    }
}
