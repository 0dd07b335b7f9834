namespace Skyway.Desktop.Audio;

/// <summary>
/// Mixes the playing sounds into one stereo float stream: each voice with its own volume, pitch
/// (resampled, so an engine loop can glide continuously) and seamless looping, under a master
/// volume. The game thread starts, changes and stops voices; the audio thread calls <see cref="Mix"/>.
/// </summary>
/// <remarks>One short lock guards the voices; nothing is allocated while mixing.</remarks>
public sealed class Mixer
{
    public const int MaxVoices = 48;

    private readonly Voice[] _voices = new Voice[MaxVoices];
    private readonly object _gate = new();
    private float _masterVolume = 1f;

    private struct Voice
    {
        public float[]? Samples;
        public int Channels;
        public double Position;
        public double Step;
        public int SampleRate;
        public float Volume;
        public float Pitch;
        public bool Loop;
    }

    public Mixer(int outputRate) => OutputRate = outputRate;

    public int OutputRate { get; }

    /// <summary>The global volume, 0 to 1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    /// <summary>Starts <paramref name="samples"/> (interleaved, 1 or 2 channels) on a free voice.</summary>
    /// <returns>The voice, or -1 when all are busy.</returns>
    public int Play(float[] samples, int channels, int sampleRate, float volume, float pitch, bool loop)
    {
        if (channels is not (1 or 2) || sampleRate <= 0 || samples.Length < channels) return -1;
        lock (_gate)
        {
            for (int i = 0; i < MaxVoices; i++)
            {
                if (_voices[i].Samples is not null) continue;
                _voices[i] = new Voice { Samples = samples, Channels = channels, SampleRate = sampleRate, Loop = loop };
                Set(ref _voices[i], volume, pitch);
                return i;
            }
        }
        return -1;
    }

    /// <summary>Changes a playing voice's volume and pitch.</summary>
    public void Change(int voice, float volume, float pitch)
    {
        lock (_gate)
        {
            if (_voices[voice].Samples is not null) Set(ref _voices[voice], volume, pitch);
        }
    }

    public void Stop(int voice)
    {
        lock (_gate) _voices[voice] = default;
    }

    /// <summary>False once a one-shot voice has played to its end (or was stopped).</summary>
    public bool IsPlaying(int voice)
    {
        lock (_gate) return _voices[voice].Samples is not null;
    }

    /// <summary>Writes <paramref name="frames"/> stereo frames into <paramref name="output"/>.</summary>
    public void Mix(Span<float> output, int frames)
    {
        var stereo = output[..(2 * frames)];
        stereo.Clear();
        lock (_gate)
        {
            float master = _masterVolume;
            for (int v = 0; v < MaxVoices; v++)
            {
                if (_voices[v].Samples is not null && !MixVoice(ref _voices[v], stereo, frames, master)) _voices[v] = default;
            }
        }
        foreach (ref float s in stereo) s = Math.Clamp(s, -1f, 1f);
    }

    private void Set(ref Voice voice, float volume, float pitch)
    {
        voice.Volume = Math.Max(0f, volume);
        voice.Pitch = Math.Max(0f, pitch);
        voice.Step = voice.Pitch * voice.SampleRate / OutputRate;
    }

    /// <returns>False when the voice ended.</returns>
    private static bool MixVoice(ref Voice voice, Span<float> stereo, int frames, float master)
    {
        float[] samples = voice.Samples!;
        int channels = voice.Channels;
        int length = samples.Length / channels;
        float gain = voice.Volume * master;
        double position = voice.Position;
        for (int f = 0; f < frames; f++)
        {
            if (position >= length)
            {
                if (!voice.Loop) return false;
                position %= length;
            }
            int i0 = (int)position;
            int i1 = i0 + 1 < length ? i0 + 1 : voice.Loop ? 0 : i0;
            float t = (float)(position - i0);
            float left = Lerp(samples[i0 * channels], samples[i1 * channels], t);
            float right = channels == 2 ? Lerp(samples[i0 * 2 + 1], samples[i1 * 2 + 1], t) : left;
            stereo[2 * f] += left * gain;
            stereo[2 * f + 1] += right * gain;
            position += voice.Step;
        }
        voice.Position = position;
        return true;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
