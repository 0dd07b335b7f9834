using Skyway.Engine.Audio;

namespace Skyway.Game.content.sounds;

/// <summary>The sounds of the car on the road: tyres, the surface, rails and landings. The loops
/// run all race long and the race sets their level from what the car does.</summary>
public static class DrivingSounds
{
    /// <summary>Two seconds of tyre squeal that loop: a narrow howl of noise round 1.6 kHz with a
    /// wavering tone in it, the rubber catching and letting go.</summary>
    public static float[] Squeal(Voices v)
    {
        var s = v.Synth;
        int length = s.SamplesFor(2f);
        var band = Band(s, s.Noise(NoiseColor.White, 2.3f, 1f, 51), length, 1300f, 2200f);
        var loop = new float[length];
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / s.SampleRate;
            // Whole cycles in the two seconds, so the loop point does not show.
            float waver = 1f + 0.03f * MathF.Sin(MathF.Tau * 3f * t);
            float tone = MathF.Sin(MathF.Tau * 1650f * t * waver) * (0.6f + 0.4f * MathF.Sin(MathF.Tau * 7f * t));
            loop[i] = band[i] * 0.7f + tone * 0.25f;
        }
        return Synth.Normalize(loop, 0.6f);
    }

    /// <summary>The road under the tyres, 2 s that loop: gravelly noise from 180 to 700 Hz, kept
    /// above what small speakers drop.</summary>
    public static float[] Rumble(Voices v)
    {
        var s = v.Synth;
        int length = s.SamplesFor(2f);
        var band = Band(s, s.Noise(NoiseColor.Pink, 2.3f, 1f, 53), length, 180f, 700f);
        var grit = Band(s, s.Noise(NoiseColor.White, 2.3f, 1f, 54), length, 2000f, 4000f);
        for (int i = 0; i < length; i++) band[i] += grit[i] * 0.15f;
        return Synth.Normalize(band, 0.6f);
    }

    /// <summary>Metal dragging on metal, 1.5 s that loop: bright rasping noise with a ring in it.</summary>
    public static float[] Scrape(Voices v)
    {
        var s = v.Synth;
        int length = s.SamplesFor(1.5f);
        var band = Band(s, s.Noise(NoiseColor.White, 1.8f, 1f, 57), length, 2200f, 5500f);
        var loop = new float[length];
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / s.SampleRate;
            float rasp = 0.55f + 0.45f * MathF.Abs(MathF.Sin(MathF.Tau * 22f * t));
            float ring = MathF.Sin(MathF.Tau * 2840f * t) * 0.2f + MathF.Sin(MathF.Tau * 4260f * t) * 0.1f;
            loop[i] = band[i] * rasp + ring;
        }
        return Synth.Normalize(loop, 0.6f);
    }

    /// <summary>A landing: a dull body thump with the suspension's knock on top, above 100 Hz
    /// enough to be heard on a laptop.</summary>
    public static float[] Land(Voices v)
    {
        var s = v.Synth;
        var thump = s.Silence(0.45f);
        Synth.MixInto(thump, s.Shape(s.Sweep(Waveform.Sine, 210f, 90f, 0.3f), new Envelope(0.002f, 0.25f, 0f, 0.04f)));
        Synth.MixInto(thump, s.Shape(s.Sweep(Waveform.Triangle, 420f, 240f, 0.12f), new Envelope(0.001f, 0.1f, 0f, 0.02f)), 0, 0.5f);
        Synth.MixInto(thump, s.Shape(s.LowPass(s.Noise(NoiseColor.White, 0.2f, 1f, 61), 2500f), new Envelope(0.001f, 0.12f, 0f, 0.05f)), 0, 0.45f);
        // The springs rattle once more a moment later.
        Synth.MixInto(thump, s.Shape(s.LowPass(s.Noise(NoiseColor.White, 0.06f, 1f, 62), 3500f), new Envelope(0.001f, 0.05f, 0f, 0.01f)), s.SamplesFor(0.09f), 0.25f);
        return Synth.Normalize(thump, 0.9f);
    }

    /// <summary>A turning obstacle's sweep, 2 s that loop: a low hum at 220 Hz and air pushed
    /// round twice a second, whooshing through 300 to 900 Hz.</summary>
    public static float[] Sweep(Voices v)
    {
        var s = v.Synth;
        int length = s.SamplesFor(2f);
        var air = Band(s, s.Noise(NoiseColor.Pink, 2.3f, 1f, 59), length, 300f, 900f);
        var loop = new float[length];
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / s.SampleRate;
            float swell = 0.25f + 0.75f * MathF.Pow(0.5f + 0.5f * MathF.Sin(MathF.Tau * 2f * t), 2f);
            loop[i] = air[i] * swell + MathF.Sin(MathF.Tau * 220f * t) * 0.08f + MathF.Sin(MathF.Tau * 330f * t) * 0.04f;
        }
        return Synth.Normalize(loop, 0.6f);
    }

    /// <summary>Noise between two frequencies that loops seamlessly: the difference of two looped low-passes.</summary>
    private static float[] Band(Synth s, float[] noise, int length, float lowHz, float highHz)
    {
        var wrapped = LoopBuffer.Wrap(noise, length, noise.Length - length);
        var high = LoopBuffer.LowPassLooped(s, LoopBuffer.LowPassLooped(s, wrapped, highHz), highHz);
        var low = LoopBuffer.LowPassLooped(s, LoopBuffer.LowPassLooped(s, wrapped, lowHz), lowHz);
        for (int i = 0; i < length; i++) high[i] -= low[i];
        return high;
    }
}
