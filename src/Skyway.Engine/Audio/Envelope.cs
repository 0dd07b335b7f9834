namespace Skyway.Engine.Audio;

/// <summary>
/// An ADSR loudness shape in seconds: rise to full over <paramref name="Attack"/>, fall to
/// <paramref name="Sustain"/> (0…1) over <paramref name="Decay"/>, hold, and fade to silence
/// over the last <paramref name="Release"/> seconds of the sound.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Gain 0…1 at <paramref name="time"/> into a sound of <paramref name="length"/> seconds.
    /// The release fades from whatever gain the sound has when it starts, so a sound shorter
    /// than its stages has no jump.</summary>
    public float GainAt(float time, float length)
    {
        float releaseStart = Math.Max(0f, length - Release);
        float level = Shape(Math.Min(time, releaseStart));
        if (time < releaseStart) return level;
        return Release <= 0f ? 0f : level * Math.Clamp((length - time) / Release, 0f, 1f);
    }

    private float Shape(float time)
    {
        if (time < Attack) return time / Attack;
        if (time < Attack + Decay) return 1f - (1f - Sustain) * ((time - Attack) / Decay);
        return Sustain;
    }
}
