/*
 * Gives the generator repeatable randomness: all helpers draw through Next, which advances one
 * state, so adding or reordering calls changes what later ones return.
 */
namespace Skyway.CourseGen;

/// <summary>SplitMix64: the same numbers for the same seed on every machine and runtime.</summary>
public sealed class Rng(ulong seed)
{
    private ulong _state = seed;

    public ulong Next()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A number in 0 … 1 (1 excluded).</summary>
    public float Value() => (Next() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>
    /// Equal bounds throw, as the modulo divides by zero; Range(0, 3) on a draw of 7 gives 1.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) => minInclusive + (int)(Next() % (ulong)(maxExclusive - minInclusive));

    public bool Chance(float p) => Value() < p;

    public int Sign() => Chance(0.5f) ? 1 : -1;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            // The bound i + 1 lets an item stay put, which keeps every order reachable.
            int j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
