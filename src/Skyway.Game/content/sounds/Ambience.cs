using Skyway.Engine.Audio;

namespace Skyway.Game.content.sounds;

/// <summary>The race's steady background sounds.</summary>
public static class Ambience
{
    /// <summary>Six seconds of soft wind that loop without a seam: longer noise whose tail is blended
    /// into its start, low-passed as if it had always been going round.</summary>
    public static float[] Wind(Voices v)
    {
        var s = v.Synth;
        int length = s.SamplesFor(6f);
        var noise = LoopBuffer.Wrap(s.Noise(NoiseColor.Pink, 6.5f, 1f, seed: 7), length, s.SamplesFor(0.5f));
        return Synth.Normalize(LoopBuffer.LowPassLooped(s, noise, 500f), 0.5f);
    }
}
