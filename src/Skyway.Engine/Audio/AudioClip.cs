namespace Skyway.Engine.Audio;

/// <summary>A sound as float PCM samples, −1…1, channels interleaved (left, right, left, … for stereo).</summary>
/// <remarks>A backend uploads a clip once per <see cref="Id"/>; clips do not change after creation.</remarks>
public sealed class AudioClip
{
    private static int s_lastId;

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"clip {name}: {samples.Length} samples do not split into {channels} channels", nameof(samples));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        Id = Interlocked.Increment(ref s_lastId);
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Unique per clip in the process, for a backend's upload cache.</summary>
    public int Id { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames => Samples.Length / Channels;

    public float Length => (float)Frames / SampleRate;
}
