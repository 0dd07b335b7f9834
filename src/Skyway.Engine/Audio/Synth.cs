namespace Skyway.Engine.Audio;

/// <summary>
/// Makes the game's sounds and music in code, mono at one sample rate. Buffers are plain float
/// arrays: build layers, shape, mix, filter, normalise, then wrap as a clip. The same calls
/// give the same samples on every machine (noise comes from its own seeded generator).
/// </summary>
public sealed class Synth(int sampleRate = 44100)
{
    public int SampleRate { get; } = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));

    /// <summary>Samples in <paramref name="seconds"/> (also the sample offset of a time, for <see cref="MixInto"/>).</summary>
    public int SamplesFor(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    public float[] Silence(float seconds) => new float[SamplesFor(seconds)];

    /// <summary>A steady tone.</summary>
    public float[] Tone(Waveform wave, float hz, float seconds, float amplitude = 1f) =>
        Sweep(wave, hz, hz, seconds, amplitude);

    /// <summary>A tone whose pitch slides straight from <paramref name="startHz"/> to
    /// <paramref name="endHz"/> (a siren, a falling "lose" blip, an engine rev).</summary>
    public float[] Sweep(Waveform wave, float startHz, float endHz, float seconds, float amplitude = 1f)
    {
        var samples = new float[SamplesFor(seconds)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = samples.Length > 1 ? (float)i / (samples.Length - 1) : 0f;
            samples[i] = amplitude * Wave(wave, (float)phase);
            phase += (startHz + (endHz - startHz) * t) / SampleRate;
            phase -= Math.Floor(phase);
        }
        return samples;
    }

    /// <summary>Noise with peaks at <paramref name="amplitude"/>; <paramref name="seed"/> picks the sequence.</summary>
    public float[] Noise(NoiseColor color, float seconds, float amplitude = 1f, uint seed = 1)
    {
        var samples = new float[SamplesFor(seconds)];
        uint state = seed == 0 ? 1u : seed;
        float b0 = 0f, b1 = 0f, b2 = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = (state >> 8) / (float)(1 << 23) - 1f;
            if (color == NoiseColor.White)
            {
                samples[i] = white;
                continue;
            }
            // Three leaky integrators approximate the 1/f slope of pink noise.
            b0 = 0.99765f * b0 + white * 0.0990460f;
            b1 = 0.96300f * b1 + white * 0.2965164f;
            b2 = 0.57000f * b2 + white * 1.0526913f;
            samples[i] = b0 + b1 + b2 + white * 0.1848f;
        }
        return Normalize(samples, amplitude);
    }

    /// <summary>Multiplies <paramref name="samples"/> in place by <paramref name="envelope"/> over their length; returns them.</summary>
    public float[] Shape(float[] samples, Envelope envelope)
    {
        float length = (float)samples.Length / SampleRate;
        for (int i = 0; i < samples.Length; i++) samples[i] *= envelope.GainAt((float)i / SampleRate, length);
        return samples;
    }

    /// <summary>A one-pole low-pass in place (muffles above <paramref name="cutoffHz"/>); returns the samples.</summary>
    public float[] LowPass(float[] samples, float cutoffHz)
    {
        float dt = 1f / SampleRate, rc = 1f / (MathF.Tau * cutoffHz);
        float alpha = dt / (rc + dt), y = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            y += alpha * (samples[i] - y);
            samples[i] = y;
        }
        return samples;
    }

    /// <summary>Adds <paramref name="layer"/> × <paramref name="gain"/> into <paramref name="target"/>
    /// from sample <paramref name="offset"/> on; whatever runs past the target's end is cut. Returns the target.</summary>
    public static float[] MixInto(float[] target, float[] layer, int offset = 0, float gain = 1f)
    {
        for (int i = Math.Max(0, -offset); i < layer.Length && offset + i < target.Length; i++) target[offset + i] += layer[i] * gain;
        return target;
    }

    /// <summary>The sum of all layers, as long as the longest. The sum can pass ±1: normalise after.</summary>
    public static float[] Mix(params float[][] layers)
    {
        var mixed = new float[layers.Length == 0 ? 0 : layers.Max(l => l.Length)];
        foreach (var layer in layers) MixInto(mixed, layer);
        return mixed;
    }

    /// <summary>One sound after another.</summary>
    public static float[] Concat(params float[][] parts)
    {
        var joined = new float[parts.Sum(p => p.Length)];
        int at = 0;
        foreach (var part in parts)
        {
            part.CopyTo(joined, at);
            at += part.Length;
        }
        return joined;
    }

    /// <summary>Scales <paramref name="samples"/> in place so the loudest is at <paramref name="peak"/>; silence stays silent. Returns them.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.95f)
    {
        float max = 0f;
        foreach (float s in samples) max = Math.Max(max, Math.Abs(s));
        if (max == 0f) return samples;
        float scale = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
        return samples;
    }

    public AudioClip ToClip(string name, float[] samples) => new(name, samples, SampleRate);

    private static float Wave(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        _ => 4f * Math.Abs(phase - 0.5f) - 1f,
    };
}
