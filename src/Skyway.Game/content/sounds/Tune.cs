namespace Skyway.Game.content.sounds;

/// <summary>
/// A looping tune written as data: a tempo, one chord per bar (root note and whether it is minor),
/// and a melody of one note (or 0 for a rest) per step.
/// </summary>
public sealed record Tune(string Name, int Tempo, int[] Roots, bool[] Minor, int[] Melody, int StepsPerBar, bool Driving)
{
    public int Bars => Roots.Length;

    /// <summary>The triad on bar <paramref name="bar"/>'s root, from <paramref name="octave"/> octaves up.</summary>
    public int[] Chord(int bar, int octave = 0)
    {
        int root = Roots[bar] + 12 * octave;
        return [root, root + (Minor[bar] ? 3 : 4), root + 7];
    }
}
