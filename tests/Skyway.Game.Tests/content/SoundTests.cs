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
        Assert.InRange(clip.Length, 0.04f, 16f);
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.True(rms > 0.03, $"{name} is nearly silent (rms {rms:0.000})");
        Assert.True(clip.Samples.All(s => Math.Abs(s) <= 0.95f), $"{name} clips");
    }

    [Fact]
    public void One_shot_sounds_start_and_end_in_silence()
    {
        foreach (var clip in Sounds.All.Except(Sounds.Loops))
        {
            Assert.True(Math.Abs(clip.Samples[0]) < 0.02f && Math.Abs(clip.Samples[^1]) < 0.02f, $"{clip.Name} starts or stops with a click");
        }
    }

    [Fact]
    public void Loops_join_without_a_click()
    {
        Assert.Equal(["Engine", "MenuMusic", "RaceMusic"], Sounds.Loops.Select(c => c.Name));
        foreach (var clip in Sounds.Loops)
        {
            var s = clip.Samples;
            // The step from the last sample back to the first must look like the steps around it.
            float around = 0f;
            for (int i = 1; i < 48; i++) around = Math.Max(around, Math.Max(Math.Abs(s[i] - s[i - 1]), Math.Abs(s[^i] - s[^(i + 1)])));
            float join = Math.Abs(s[0] - s[^1]);
            Assert.True(join <= around * 1.5f + 0.002f, $"{clip.Name} clicks at its loop point ({join:0.000} against {around:0.000})");
        }
        Assert.InRange(Sounds.MenuMusic.Length, 8f, 16f);
        Assert.InRange(Sounds.RaceMusic.Length, 8f, 16f);
    }

    [Fact]
    public void Engine_repeats_its_note_through_the_loop()
    {
        // A steady engine: the wave one crank turn on matches itself closely, so pitching the clip
        // moves one clear note rather than smearing noise.
        var s = Sounds.Engine.Samples;
        int period = (int)(SoundCatalogue.SampleRate / EngineSound.Cycle);
        double same = Correlation(s, period), off = Correlation(s, period / 4);
        Assert.True(same > 0.8, $"the engine does not repeat every turn ({same:0.00})");
        Assert.True(same > off + 0.4, $"the engine is as like itself a quarter turn on ({off:0.00})");
    }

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
