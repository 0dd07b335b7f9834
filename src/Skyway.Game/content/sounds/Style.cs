namespace Skyway.Game.content.sounds;

/// <summary>
/// How a generated tune goes: its tempo, key and mode, how hard its drums drive, the chord
/// progressions its sections pick from (scale degrees, one chord a bar), how many bars it runs
/// before it comes round again, and the seed its choices are drawn from.
/// </summary>
public sealed record Style(string Name, int Tempo, int Key, bool Minor, bool Driving, int[][] Progressions, int Bars, uint Seed)
{
    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];

    public int[] Scale => Minor ? MinorScale : MajorScale;

    /// <summary>The note of scale degree <paramref name="degree"/> (any integer; 7 is the key an octave up) over <paramref name="baseNote"/>.</summary>
    public int Note(int degree, int baseNote)
    {
        int octave = (int)Math.Floor(degree / 7.0);
        int step = degree - octave * 7;
        return baseNote + Key + octave * 12 + Scale[step];
    }

    /// <summary>The triad on scale degree <paramref name="degree"/>, built from the scale's own notes.</summary>
    public int[] Chord(int degree, int baseNote) => [Note(degree, baseNote), Note(degree + 2, baseNote), Note(degree + 4, baseNote)];
}
