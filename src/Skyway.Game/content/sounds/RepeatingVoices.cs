namespace Skyway.Game.content.sounds;

/// <summary><see cref="Voices"/> at full gain that keep each distinct note they make, for a tune
/// that plays the same notes again and again; the tune scales them as it mixes them in.</summary>
public sealed class RepeatingVoices(Voices voices)
{
    private readonly Dictionary<(string Voice, int Note, float Seconds), float[]> _made = [];

    public float[] Kick() => Keep("kick", 0, 0f, () => voices.Kick());

    public float[] Punch() => Keep("punch", 0, 0f, () => voices.Punch());

    /// <summary>One of a few snare hits (<paramref name="variant"/>), so the roll does not sound stamped.</summary>
    public float[] Snare(int variant) => Keep("snare", variant, 0f, () => voices.Snare(1f, (uint)(variant + 1)));

    public float[] Hat(float seconds, int variant) => Keep("hat", variant, seconds, () => voices.Hat(1f, seconds, (uint)(variant + 100)));

    public float[] Bass(int note, float seconds) => Keep("bass", note, seconds, () => voices.Bass(note, seconds));

    public float[] Pluck(int note, float seconds) => Keep("pluck", note, seconds, () => voices.Pluck(note, seconds));

    public float[] Lead(int note, float seconds) => Keep("lead", note, seconds, () => voices.Lead(note, seconds));

    public float[] Pad(int[] chord, float seconds) => Keep("pad", Key(chord), seconds, () => voices.Pad(chord, seconds));

    public float[] Stab(int[] chord, float seconds) => Keep("stab", Key(chord), seconds, () => voices.Stab(chord, seconds));

    private float[] Keep((string, int, float) key, Func<float[]> make)
    {
        if (!_made.TryGetValue(key, out var samples)) _made[key] = samples = make();
        return samples;
    }

    private float[] Keep(string voice, int note, float seconds, Func<float[]> make) => Keep((voice, note, seconds), make);

    // The three notes of a triad packed into one number (each below 128).
    private static int Key(int[] chord) => chord[0] | chord[1] << 7 | chord[2] << 14;
}
