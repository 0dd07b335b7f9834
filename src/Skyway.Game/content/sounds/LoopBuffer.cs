using Skyway.Engine.Audio;

namespace Skyway.Game.content.sounds;

/// <summary>
/// A loop being mixed: whatever runs past the end comes back in at the start, so a note that
/// rings over the loop point keeps ringing after it, and the last sample leads into the first.
/// </summary>
public sealed class LoopBuffer(int length)
{
    public float[] Samples { get; } = new float[length];

    public int Length => Samples.Length;

    public void Add(float[] layer, int offset, float gain = 1f)
    {
        for (int i = 0; i < layer.Length; i++)
        {
            int at = (offset + i) % Length;
            if (at < 0) at += Length;
            Samples[at] += layer[i] * gain;
        }
    }

    /// <summary>A copy low-passed as if the loop had always been playing: the filter runs over two
    /// rounds and the second is kept, so the join carries no start-up step.</summary>
    public static float[] LowPassLooped(Synth synth, float[] loop, float cutoffHz)
    {
        var twice = Synth.Concat(loop, loop);
        synth.LowPass(twice, cutoffHz);
        return twice[loop.Length..];
    }

    /// <summary>A copy whose last <paramref name="fade"/> samples blend into its first ones, for
    /// noise made longer than the loop: sample i of the result takes sample length + i along.</summary>
    public static float[] Wrap(float[] longer, int length, int fade)
    {
        var result = longer[..length];
        for (int i = 0; i < fade && length + i < longer.Length; i++)
        {
            float t = (float)i / fade;
            result[i] = longer[i] * t + longer[length + i] * (1f - t);
        }
        return result;
    }
}
