namespace Skyway.Engine.Audio;

/// <summary>Plain measures of a stretch of samples, for checking a mix by numbers.</summary>
public static class Loudness
{
    /// <summary>Root mean square, 0 for nothing.</summary>
    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0;
        double sum = 0;
        foreach (float s in samples) sum += (double)s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>A level in decibels against full scale; −200 for silence.</summary>
    public static double Decibels(double level) => level > 1e-10 ? 20 * Math.Log10(level) : -200;

    /// <summary>The largest jump between two neighbouring samples.</summary>
    public static float LargestStep(ReadOnlySpan<float> samples)
    {
        float largest = 0f;
        for (int i = 1; i < samples.Length; i++) largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        return largest;
    }

    /// <summary>The loudest sample, as a magnitude.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>The largest jump that <paramref name="changed"/> makes beyond what the same sound does
    /// in <paramref name="reference"/> (a render of the same run without the change) within
    /// <paramref name="neighbourhood"/> samples either side: the click a cut or a switch adds, apart
    /// from the music's and the engine's own sharp edges. 0 when it adds none.</summary>
    public static float AddedStep(ReadOnlySpan<float> changed, ReadOnlySpan<float> reference, int neighbourhood = 24)
    {
        int length = Math.Min(changed.Length, reference.Length);
        float added = 0f;
        for (int i = 1; i < length; i++)
        {
            float own = 0f;
            for (int j = Math.Max(1, i - neighbourhood); j <= Math.Min(length - 1, i + neighbourhood); j++)
                own = Math.Max(own, Math.Abs(reference[j] - reference[j - 1]));
            added = Math.Max(added, Math.Abs(changed[i] - changed[i - 1]) - own);
        }
        return added;
    }

    /// <summary>The share, 0…1, of <paramref name="samples"/>' energy that lies below
    /// <paramref name="cutoffHz"/>: what a steep (24 dB an octave) low-pass lets through, over the whole.</summary>
    public static double ShareBelow(ReadOnlySpan<float> samples, int sampleRate, float cutoffHz)
    {
        double total = 0, low = 0;
        // A fourth-order Butterworth: two biquads with their own Q.
        var first = Biquad.LowPass(sampleRate, cutoffHz, 0.5412);
        var second = Biquad.LowPass(sampleRate, cutoffHz, 1.3066);
        foreach (float s in samples)
        {
            double y = second.Next(first.Next(s));
            total += (double)s * s;
            low += y * y;
        }
        return total > 0 ? Math.Min(1.0, low / total) : 0;
    }

    private struct Biquad
    {
        private double _b0, _b1, _b2, _a1, _a2, _x1, _x2, _y1, _y2;

        public static Biquad LowPass(int rate, double hz, double q)
        {
            double w = 2 * Math.PI * hz / rate, alpha = Math.Sin(w) / (2 * q), cos = Math.Cos(w), a0 = 1 + alpha;
            return new Biquad
            {
                _b0 = (1 - cos) / 2 / a0,
                _b1 = (1 - cos) / a0,
                _b2 = (1 - cos) / 2 / a0,
                _a1 = -2 * cos / a0,
                _a2 = (1 - alpha) / a0,
            };
        }

        public double Next(double x)
        {
            double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
            _x2 = _x1;
            _x1 = x;
            _y2 = _y1;
            _y1 = y;
            return y;
        }
    }

    /// <summary>For a loop played round and round: the shortest lag, in samples, at which a stretch of
    /// <paramref name="window"/> samples comes back exactly, looking at lags and starts that are
    /// whole multiples of <paramref name="period"/> (a tune's bar: a repeat that is not bar to bar
    /// would need the tempo grid itself to slide). The loop's own length when nothing comes back sooner.</summary>
    public static int ShortestRepeat(ReadOnlySpan<float> loop, int period, int window)
    {
        int bars = loop.Length / period;
        if (bars == 0) return loop.Length;
        var hashes = new ulong[bars];
        for (int b = 0; b < bars; b++) hashes[b] = Hash(loop.Slice(b * period, period));
        int run = (window + period - 1) / period;
        for (int lag = 1; lag < bars; lag++)
        {
            // Bars equal to the bar `lag` later, counted round the loop twice so a run may wrap.
            int same = 0;
            for (int b = 0; b < 2 * bars; b++)
            {
                same = hashes[b % bars] == hashes[(b + lag) % bars] && Same(loop, period, b % bars, (b + lag) % bars) ? same + 1 : 0;
                if (same >= run) return lag * period;
            }
        }
        return loop.Length;
    }

    /// <summary>Bars (of <paramref name="period"/> samples) that are exactly the bar before them.</summary>
    public static int RepeatedBars(ReadOnlySpan<float> loop, int period)
    {
        int bars = loop.Length / period, repeated = 0;
        for (int b = 0; b < bars; b++)
            if (Same(loop, period, b, (b + 1) % bars)) repeated++;
        return repeated;
    }

    private static bool Same(ReadOnlySpan<float> loop, int period, int a, int b) =>
        loop.Slice(a * period, period).SequenceEqual(loop.Slice(b * period, period));

    private static ulong Hash(ReadOnlySpan<float> samples)
    {
        ulong h = 14695981039346656037;
        foreach (float s in samples) h = (h ^ (uint)BitConverter.SingleToInt32Bits(s)) * 1099511628211;
        return h;
    }
}
