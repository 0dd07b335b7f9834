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
}
