using System.Diagnostics;

namespace Skyway.Bench;

/// <summary>Small timing helpers: warm up, repeat, take the median.</summary>
public static class Measure
{
    /// <summary>Runs <paramref name="body"/> <paramref name="warmup"/> times untimed, then
    /// <paramref name="samples"/> times timed, and returns each sample in milliseconds, sorted.</summary>
    public static double[] Samples(Action body, int warmup, int samples)
    {
        for (int i = 0; i < warmup; i++) body();
        var result = new double[samples];
        for (int i = 0; i < samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            body();
            result[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(result);
        return result;
    }

    public static double Median(double[] sorted) => sorted[sorted.Length / 2];

    public static double Percentile(double[] sorted, double p) =>
        sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1)];

    /// <summary>Bytes allocated on this thread by <paramref name="body"/>, after one warm-up call.</summary>
    public static long AllocatedBytes(Action body)
    {
        body();
        long before = GC.GetAllocatedBytesForCurrentThread();
        body();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
