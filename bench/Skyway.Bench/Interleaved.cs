using System.Diagnostics;

namespace Skyway.Bench;

/// <summary>
/// Two frame loops measured in short alternating blocks in one window, so that a change in the
/// machine's load falls on both: each pair of neighbouring blocks gives one ratio, and the figure
/// is the median of those ratios. The order flips every pair (A B, B A, ...) so neither side always
/// runs first after the switch.
/// </summary>
public sealed class Interleaved
{
    /// <summary>Frames timed per block.</summary>
    public const int BlockFrames = 16;

    /// <summary>Frames run untimed at the start of each block: the first frames after a switch pay for the other loop's state.</summary>
    public const int SettleFrames = 2;

    private readonly List<double> _a = [];
    private readonly List<double> _b = [];
    private readonly List<double> _ratios = [];

    /// <summary>Every timed frame of the first loop, sorted.</summary>
    public double[] A => [.. _a.Order()];

    /// <summary>Every timed frame of the second loop, sorted.</summary>
    public double[] B => [.. _b.Order()];

    /// <summary>Per pair of blocks: the first loop's block median over the second's, sorted.</summary>
    public double[] Ratios => [.. _ratios.Order()];

    /// <summary>Runs <paramref name="pairs"/> pairs of blocks of <paramref name="a"/> and <paramref name="b"/> after <paramref name="warmup"/> frames of each.</summary>
    public static Interleaved Run(Action a, Action b, int pairs, int warmup)
    {
        var result = new Interleaved();
        for (int i = 0; i < warmup; i++)
        {
            a();
            b();
        }
        var block = new double[BlockFrames];
        for (int pair = 0; pair < pairs; pair++)
        {
            double ma, mb;
            if (pair % 2 == 0)
            {
                ma = Block(a, block, result._a);
                mb = Block(b, block, result._b);
            }
            else
            {
                mb = Block(b, block, result._b);
                ma = Block(a, block, result._a);
            }
            result._ratios.Add(ma / mb);
        }
        return result;
    }

    private static double Block(Action body, double[] block, List<double> all)
    {
        for (int i = 0; i < SettleFrames; i++) body();
        for (int i = 0; i < block.Length; i++)
        {
            long start = Stopwatch.GetTimestamp();
            body();
            block[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        all.AddRange(block);
        Array.Sort(block);
        return Measure.Median(block);
    }
}
