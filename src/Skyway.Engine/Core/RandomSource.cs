namespace Skyway.Engine.Core;

// The one wrapper of System.Random: everything else draws from a RandomSource.
#pragma warning disable RS0030

/// <summary>Uniform random numbers with a desktop engine's ranges; seedable for tests.</summary>
public sealed class RandomSource(int? seed = null)
{
    private readonly Random _random = seed is { } s ? new Random(s) : new Random();

    /// <summary>An integer in <paramref name="minInclusive"/> … <paramref name="maxExclusive"/> − 1
    /// (<paramref name="minInclusive"/> when the range is empty).</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float in <paramref name="minInclusive"/> … <paramref name="maxInclusive"/>, both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);

    /// <summary>A float in 0 … 1.</summary>
    public float Value => (float)_random.NextDouble();

    /// <summary>A double in 0 … 1 (1 excluded), at full precision.</summary>
    public double Fraction => _random.NextDouble();
}
#pragma warning restore RS0030
