using Skyway.Engine.Audio;

namespace Skyway.Game.content.sounds;

/// <summary>
/// The engine's running note, one second that loops without a seam: a firing buzz on 50 Hz whose
/// weight lies in its harmonics from 200 to 700 Hz (where a laptop's speakers play, so the note
/// and its pitch come through them), a faint crank rumble at 25 Hz (so the whole wave repeats
/// every 1/25 s) and bursts of filtered noise at the firing rate. Every part repeats a whole
/// number of times per second, so at pitch 0.75 (idle) to 1.75 (flat out) it stays a steady engine.
/// </summary>
public static class EngineSound
{
    public const float Firing = 50f;

    /// <summary>How often the whole wave repeats: once per crank turn, every second firing.</summary>
    public const float Cycle = Firing * 0.5f;

    /// <summary>Where the buzz is loudest, Hz at pitch 1: the engine's growl.</summary>
    public const float Growl = 380f;

    public static float[] Loop(Voices v)
    {
        var s = v.Synth;
        int length = s.SamplesFor(1f);
        // The buzz is summed from its harmonics, which keeps it smooth (no saw edge) and free of aliasing.
        var harmonics = new float[20][];
        for (int k = 1; k <= harmonics.Length; k++) harmonics[k - 1] = s.Tone(Waveform.Sine, Firing * k, 1f, Weight(k));
        var buzz = Synth.Mix(harmonics);
        var rumble = Synth.Mix(s.Tone(Waveform.Sine, Cycle, 1f), s.Tone(Waveform.Sine, Cycle * 3f, 1f, 0.5f), s.Tone(Waveform.Sine, Cycle * 9f, 1f, 0.6f));
        var noise = LoopBuffer.Wrap(s.Noise(NoiseColor.Pink, 1.1f, 1f, 77), length, s.SamplesFor(0.1f));
        var low = LoopBuffer.LowPassLooped(s, noise, 180f);
        noise = LoopBuffer.LowPassLooped(s, noise, 1800f);
        for (int i = 0; i < length; i++) noise[i] -= low[i];
        var loop = new float[length];
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / s.SampleRate;
            // Each firing pushes the noise, and every fourth is a little stronger: the engine's lope.
            float pulse = 0.55f + 0.45f * MathF.Sin(MathF.Tau * Firing * t);
            float lope = 0.85f + 0.15f * MathF.Sin(MathF.Tau * 12f * t);
            loop[i] = (buzz[i] * 0.42f + rumble[i] * 0.1f + noise[i] * pulse * 0.5f) * lope;
        }
        return Synth.Normalize(loop, 0.34f);
    }

    // The low harmonics kept small, a broad hump round the growl, and a gentle fall above it.
    private static float Weight(int k)
    {
        float hz = Firing * k;
        float hump = 1f / (1f + MathF.Pow((hz - Growl) / 260f, 2f));
        float low = hz < 200f ? 0.2f + 0.8f * (hz - Firing) / 150f : 1f;
        return hump * low * (k % 2 == 0 ? 1.15f : 1f);
    }
}
