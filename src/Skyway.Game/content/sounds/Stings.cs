using Skyway.Engine.Audio;

namespace Skyway.Game.content.sounds;

/// <summary>The short calls of a race's end and the menus' small ticks.</summary>
public static class Stings
{
    /// <summary>The fail panel: three falling notes over a minor chord, a muted "oh no".</summary>
    public static float[] Fail(Voices v)
    {
        var s = v.Synth;
        var sting = s.Silence(1.4f);
        int[] fall = [76, 72, 68];
        for (int i = 0; i < fall.Length; i++) Synth.MixInto(sting, v.Lead(fall[i], i == 2 ? 0.8f : 0.2f), s.SamplesFor(i * 0.2f), 0.7f);
        foreach (int note in (int[])[57, 60, 64]) Synth.MixInto(sting, v.Pad([note, note + 12, note + 19], 0.9f), s.SamplesFor(0.4f), 0.25f);
        return Synth.Normalize(sting, 0.75f);
    }

    /// <summary>The rival crossing its line first: a taunting two-note horn from the other car.</summary>
    public static float[] RivalWin(Voices v)
    {
        var s = v.Synth;
        var horn = s.Silence(1.1f);
        Synth.MixInto(horn, v.Brass(71, 0.25f), 0);
        Synth.MixInto(horn, v.Brass(67, 0.7f), s.SamplesFor(0.3f));
        Synth.MixInto(horn, v.Brass(74, 0.7f, 0.6f), s.SamplesFor(0.3f));
        Synth.MixInto(horn, v.Snare(0.5f, 71), s.SamplesFor(0.3f));
        return Synth.Normalize(horn, 0.8f);
    }

    /// <summary>One step of the win panel's coin count: a tiny bright blip.</summary>
    public static float[] CoinTick(Voices v)
    {
        var s = v.Synth;
        return Synth.Normalize(s.Shape(v.Soften(s.Tone(Waveform.Square, Voices.Hz(95), 0.05f), 7000f), new Envelope(0.001f, 0.02f, 0.3f, 0.02f)), 0.5f);
    }

    /// <summary>A slider's notch: a short dry tick.</summary>
    public static float[] Tick(Voices v)
    {
        var s = v.Synth;
        var blip = s.Shape(s.Tone(Waveform.Sine, 2600f, 0.045f), new Envelope(0.0005f, 0.02f, 0f, 0.02f));
        var snap = s.Shape(s.Noise(NoiseColor.White, 0.006f, 0.3f, 4), new Envelope(0.0003f, 0.005f, 0f, 0.0005f));
        return Synth.Normalize(Synth.Mix(blip, snap), 0.5f);
    }
}
