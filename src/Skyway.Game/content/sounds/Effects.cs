/*
 * Builds each one-shot sound as a new sample buffer, from tones and noise made by the caller's
 * synth or from the ready-made instruments. Simple sounds are shaped and joined directly; longer
 * ones start as silence, and layers are added at offsets converted from seconds to samples. Each
 * method ends by normalizing, so layer gains only set the balance within a sound and the last
 * number sets its level. Nothing is kept between calls.
 */
using Skyway.Engine.Audio;
using Skyway.Engine.Core;

namespace Skyway.Game.content.sounds;

/// <summary>The short sounds of the menus and the race.</summary>
public static class Effects
{
    public static float[] Click(Voices v)
    {
        var s = v.Synth;
        // With zero sustain the blip has died away after about 41 ms, before its 60 ms of samples
        // run out, so it ends without a step.
        var blip = s.Shape(s.Tone(Waveform.Sine, 1750f, 0.06f), new Envelope(0.001f, 0.04f, 0f, 0.015f));
        var tick = s.Shape(s.Noise(NoiseColor.White, 0.012f, 0.35f, 3), new Envelope(0.0005f, 0.01f, 0f, 0.001f));
        return Synth.Normalize(Synth.Mix(blip, tick), 0.7f);
    }

    /// <summary>Two bell strokes a fifth apart.</summary>
    public static float[] Checkpoint(Voices v)
    {
        var s = v.Synth;
        var chime = s.Silence(0.95f);
        Synth.MixInto(chime, v.Bell(Voices.Hz(88), 0.7f), 0);
        // The later stroke ends at 0.12 + 0.8 = 0.92 s, inside the 0.95 s buffer; lengthen both
        // together.
        Synth.MixInto(chime, v.Bell(Voices.Hz(95), 0.8f), s.SamplesFor(0.12f));
        return Synth.Normalize(chime, 0.8f);
    }

    /// <summary>A thud, a burst of noise, ringing metal and falling debris.</summary>
    public static float[] Crash(Voices v)
    {
        var s = v.Synth;
        var crash = s.Silence(1.1f);
        Synth.MixInto(crash, s.Shape(s.Sweep(Waveform.Sine, 140f, 34f, 0.4f), new Envelope(0.002f, 0.35f, 0f, 0.05f)));
        Synth.MixInto(crash, s.Shape(s.LowPass(s.Noise(NoiseColor.White, 0.9f, 1f, 21), 3200f), new Envelope(0.002f, 0.45f, 0.1f, 0.4f)), 0, 0.8f);
        // The frequencies are not whole multiples of one another (583 / 337 is about 1.73), so
        // they clang instead of fusing into one note.
        foreach (var (hz, start) in new[] { (337f, 0.0f), (583f, 0.01f), (809f, 0.03f), (1187f, 0.02f) })
            Synth.MixInto(crash, s.Shape(s.Tone(Waveform.Sine, hz, 0.7f), new Envelope(0.001f, 0.6f, 0f, 0.1f)), s.SamplesFor(start), 0.25f);
        var random = new RandomSource(9);
        for (int i = 0; i < 7; i++)
        {
            var bit = s.Shape(s.LowPass(s.Noise(NoiseColor.White, 0.05f, 1f, (uint)(31 + i)), 5000f), new Envelope(0.001f, 0.04f, 0f, 0.01f));
            // A random value of 0.5 puts the bit at 0.6 s; a value of 1 would end it at 1.0 s,
            // still inside the 1.1 s buffer.
            Synth.MixInto(crash, bit, s.SamplesFor(0.25f + random.Value * 0.7f), 0.3f);
        }
        return Synth.Normalize(crash, 0.9f);
    }

    /// <summary>A rising brass call over a held chord and a snare roll.</summary>
    public static float[] Finish(Voices v)
    {
        var s = v.Synth;
        var fanfare = s.Silence(2.3f);
        int[] call = [67, 72, 76];
        for (int i = 0; i < call.Length; i++) Synth.MixInto(fanfare, v.Brass(call[i], 0.19f), s.SamplesFor(i * 0.2f));
        // The top note enters on the next 0.2 s step after the call, together with the chord and
        // kick.
        Synth.MixInto(fanfare, v.Brass(79, 1.5f), s.SamplesFor(0.6f));
        foreach (int note in (int[])[60, 64, 67, 72]) Synth.MixInto(fanfare, v.Brass(note, 1.5f, 0.45f), s.SamplesFor(0.6f));
        for (int i = 0; i < 6; i++) Synth.MixInto(fanfare, v.Snare(0.35f + i * 0.08f, (uint)(40 + i)), s.SamplesFor(i * 0.1f));
        Synth.MixInto(fanfare, v.Kick(), s.SamplesFor(0.6f));
        return Synth.Normalize(fanfare, 0.9f);
    }

    /// <summary>The classic two-step pickup chirp.</summary>
    public static float[] Coin(Voices v)
    {
        var s = v.Synth;
        var first = s.Shape(s.Tone(Waveform.Square, Voices.Hz(83), 0.07f), new Envelope(0.002f, 0.02f, 0.8f, 0.005f));
        var second = s.Shape(s.Tone(Waveform.Square, Voices.Hz(88), 0.3f), new Envelope(0.002f, 0.05f, 0.6f, 0.2f));
        // Filtering after the join carries the low-pass across the step between the notes.
        return Synth.Normalize(s.LowPass(Synth.Concat(first, second), 6000f), 0.6f);
    }

    /// <summary>The beep under "3", "2" and "1".</summary>
    public static float[] Beep(Voices v)
    {
        var s = v.Synth;
        return Synth.Normalize(s.Shape(s.LowPass(s.Tone(Waveform.Square, 660f, 0.22f), 3000f), new Envelope(0.004f, 0.05f, 0.8f, 0.05f)), 0.7f);
    }

    /// <summary>The higher, longer tone under "GO".</summary>
    public static float[] Go(Voices v)
    {
        var s = v.Synth;
        // An octave above the countdown beep's 660 Hz, with a quieter fifth on top (1980 / 1320 =
        // 1.5).
        var tone = Synth.Mix(s.Tone(Waveform.Square, 1320f, 0.6f), s.Tone(Waveform.Square, 1980f, 0.6f, 0.4f));
        return Synth.Normalize(s.Shape(s.LowPass(tone, 3500f), new Envelope(0.004f, 0.1f, 0.8f, 0.25f)), 0.7f);
    }
}
