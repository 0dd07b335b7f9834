using Skyway.Engine.Audio;

namespace Skyway.Game.content.sounds;

/// <summary>The instruments the game's sounds and tunes are played on, as sample buffers from a <see cref="Synth"/>.</summary>
public sealed class Voices(Synth synth)
{
    public Synth Synth { get; } = synth;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    public float[] Kick(float gain = 1f)
    {
        var body = Synth.Shape(Synth.Sweep(Waveform.Sine, 150f, 42f, 0.32f, gain), new Envelope(0.002f, 0.26f, 0f, 0.04f));
        var click = Synth.Shape(Synth.LowPass(Synth.Noise(NoiseColor.White, 0.008f, gain * 0.4f, 5), 3000f), new Envelope(0.0005f, 0.007f, 0f, 0.0005f));
        return Synth.Mix(body, click);
    }

    /// <summary>A short, punchy kick for small speakers: its thump falls only to 65 Hz and a knock
    /// at 180 Hz carries it where a laptop cannot go lower.</summary>
    public float[] Punch(float gain = 1f)
    {
        var body = Synth.Shape(Synth.Sweep(Waveform.Sine, 170f, 65f, 0.16f, gain), new Envelope(0.002f, 0.13f, 0f, 0.025f));
        var knock = Synth.Shape(Synth.Sweep(Waveform.Triangle, 240f, 150f, 0.06f, gain * 0.5f), new Envelope(0.001f, 0.05f, 0f, 0.008f));
        var click = Synth.Shape(Synth.LowPass(Synth.Noise(NoiseColor.White, 0.008f, gain * 0.45f, 5), 4000f), new Envelope(0.0005f, 0.007f, 0f, 0.0005f));
        return Synth.Mix(body, knock, click);
    }

    public float[] Snare(float gain = 1f, uint seed = 7)
    {
        var rattle = Synth.Shape(Synth.LowPass(Synth.Noise(NoiseColor.White, 0.2f, gain, seed), 5000f), new Envelope(0.001f, 0.14f, 0f, 0.04f));
        var tone = Synth.Shape(Synth.Tone(Waveform.Triangle, 185f, 0.12f, gain * 0.6f), new Envelope(0.001f, 0.08f, 0f, 0.03f));
        return Synth.Mix(rattle, tone);
    }

    public float[] Hat(float gain = 1f, float seconds = 0.05f, uint seed = 11)
    {
        var noise = Synth.Noise(NoiseColor.White, seconds, gain, seed);
        return Synth.Shape(Synth.LowPass(HighPass(noise, 6000f), 9000f), new Envelope(0.0008f, seconds * 0.7f, 0f, seconds * 0.2f));
    }

    /// <summary>A low saw, filtered round and plucked.</summary>
    public float[] Bass(int note, float seconds, float gain = 1f) =>
        Synth.Shape(Synth.LowPass(Synth.Tone(Waveform.Saw, Hz(note), seconds, gain), 520f), new Envelope(0.004f, 0.12f, 0.55f, 0.04f));

    /// <summary>A soft sustained chord: two slightly detuned triangles per note.</summary>
    public float[] Pad(int[] notes, float seconds, float gain = 1f)
    {
        var layers = new float[notes.Length * 2][];
        for (int i = 0; i < notes.Length; i++)
        {
            layers[i * 2] = Synth.Tone(Waveform.Triangle, Hz(notes[i]) * 0.998f, seconds, gain);
            layers[i * 2 + 1] = Synth.Tone(Waveform.Saw, Hz(notes[i]) * 1.002f, seconds, gain * 0.35f);
        }
        return Synth.Shape(Synth.LowPass(Synth.Mix(layers), 1600f), new Envelope(0.06f, 0.3f, 0.75f, 0.2f));
    }

    /// <summary>A short bright chord hit.</summary>
    public float[] Stab(int[] notes, float seconds, float gain = 1f)
    {
        var layers = notes.Select(n => Synth.Tone(Waveform.Square, Hz(n), seconds, gain)).ToArray();
        return Synth.Shape(Soften(Synth.Mix(layers), 2400f), new Envelope(0.003f, seconds * 0.6f, 0.15f, seconds * 0.3f));
    }

    public float[] Pluck(int note, float seconds, float gain = 1f) =>
        Synth.Shape(Soften(Synth.Tone(Waveform.Square, Hz(note), seconds, gain), 2200f), new Envelope(0.002f, seconds * 0.5f, 0.1f, seconds * 0.4f));

    /// <summary>The tune's voice: a triangle with a quiet octave above.</summary>
    public float[] Lead(int note, float seconds, float gain = 1f)
    {
        var tone = Synth.Mix(Synth.Tone(Waveform.Triangle, Hz(note), seconds, gain), Synth.Tone(Waveform.Sine, Hz(note + 12), seconds, gain * 0.25f));
        return Synth.Shape(tone, new Envelope(0.01f, 0.08f, 0.7f, Math.Min(0.08f, seconds * 0.4f)));
    }

    /// <summary>A struck bell: a sine with the inharmonic partials that make it ring.</summary>
    public float[] Bell(float hz, float seconds, float gain = 1f)
    {
        var tone = Synth.Mix(
            Synth.Tone(Waveform.Sine, hz, seconds, gain),
            Synth.Tone(Waveform.Sine, hz * 2.76f, seconds, gain * 0.35f),
            Synth.Tone(Waveform.Sine, hz * 5.4f, seconds, gain * 0.12f));
        return Synth.Shape(tone, new Envelope(0.002f, seconds * 0.8f, 0f, seconds * 0.2f));
    }

    /// <summary>A brassy note: a filtered saw that swells a little.</summary>
    public float[] Brass(int note, float seconds, float gain = 1f)
    {
        var tone = Synth.Mix(Synth.Tone(Waveform.Saw, Hz(note), seconds, gain), Synth.Tone(Waveform.Saw, Hz(note) * 1.004f, seconds, gain * 0.6f));
        return Synth.Shape(Synth.LowPass(tone, 1900f), new Envelope(0.02f, 0.1f, 0.8f, Math.Min(0.15f, seconds * 0.3f)));
    }

    /// <summary>Two low-passes in a row: a square's edges round off into a gentle rise instead of a
    /// jump, which keeps chords and plucks from rasping.</summary>
    public float[] Soften(float[] samples, float cutoffHz) => Synth.LowPass(Synth.LowPass(samples, cutoffHz), cutoffHz);

    /// <summary>What is left above <paramref name="cutoffHz"/>: the samples minus their low-passed copy.</summary>
    public float[] HighPass(float[] samples, float cutoffHz)
    {
        var low = Synth.LowPass((float[])samples.Clone(), cutoffHz);
        for (int i = 0; i < samples.Length; i++) samples[i] -= low[i];
        return samples;
    }
}
