using System.Runtime.CompilerServices;

namespace Skyway.Engine.Audio;

/// <summary>
/// Mixes the playing sounds into one stereo float stream: each voice with its own volume, pitch
/// (resampled, so an engine loop can glide continuously) and seamless looping, on one bus per
/// <see cref="AudioGroup"/>, under a master volume. Every change of a gain (a voice's volume, its
/// start and its stop, the master) and of a pitch moves in a straight line over
/// <see cref="RampFrames"/>, so nothing jumps from one sample to the next and no cut clicks.
/// </summary>
/// <remarks>The game thread starts, changes and stops voices; the audio thread (or an offline
/// render) calls <see cref="Mix(Span{float}, int)"/>. One short lock guards the voices; nothing is
/// allocated while mixing once the scratch buffer has grown to the largest block asked for.
/// A voice is named by a handle that goes stale when the voice ends, so a late change never
/// reaches the voice that took its place.</remarks>
public sealed partial class Mixer
{
    public const int MaxVoices = 48;

    /// <summary>Default length of every gain and pitch ramp: short enough to feel at once, long enough not to click.</summary>
    public const float DefaultRampSeconds = 0.01f;

    public static readonly int Buses = Enum.GetValues<AudioGroup>().Length;

    private readonly Voice[] _voices = new Voice[MaxVoices];
    private readonly int[] _generations = new int[MaxVoices];
    private readonly object _gate = new();
    private Ramp _master;
    private bool _sounded;
    private float[] _scratch = new float[2 * 1024 * Buses];

    /// <param name="outputRate">Frames a second of the mixed stream.</param>
    /// <param name="rampSeconds">Length of the gain and pitch ramps; 0 makes every change instant.</param>
    public Mixer(int outputRate, float rampSeconds = DefaultRampSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(outputRate, 1);
        OutputRate = outputRate;
        RampFrames = Math.Max(0, (int)MathF.Round(rampSeconds * outputRate));
        _master = Ramp.At(1f);
    }

    public int OutputRate { get; }

    /// <summary>Output frames a change of gain or pitch takes.</summary>
    public int RampFrames { get; }

    /// <summary>The master volume, 0 to 1; the sound ramps to a new value. Set before any voice has
    /// sounded, it holds from the first sample (a game that starts at master 0 is silent from the start).</summary>
    public float MasterVolume
    {
        get => (float)_master.Target;
        set
        {
            float level = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            lock (_gate)
            {
                _master.MoveTo(level, _sounded ? RampFrames : 0);
            }
        }
    }

    /// <summary>Starts <paramref name="samples"/> (interleaved, 1 or 2 channels) on a free voice,
    /// rising from silence to <paramref name="volume"/> over the ramp.</summary>
    /// <returns>The voice's handle, or -1 when all are busy.</returns>
    public int Play(float[] samples, int channels, int sampleRate, float volume, float pitch, bool loop, AudioGroup group = AudioGroup.Effects, float pan = 0f)
    {
        if (channels is not (1 or 2) || sampleRate <= 0 || samples.Length < channels) return -1;
        lock (_gate)
        {
            for (int i = 0; i < MaxVoices; i++)
            {
                if (_voices[i].Samples is not null) continue;
                ref var voice = ref _voices[i];
                voice = new Voice { Samples = samples, Channels = channels, SampleRate = sampleRate, Loop = loop, Bus = (int)group };
                voice.Gain = Ramp.At(0f);
                voice.Gain.MoveTo(Volume(volume), RampFrames);
                voice.Step = Ramp.At(StepFor(pitch, sampleRate));
                voice.Pan = Ramp.At(Pan(pan));
                return Handle(i);
            }
        }
        return -1;
    }

    /// <summary>Moves a playing voice to a new volume, pitch and pan over the ramp.</summary>
    public void Change(int handle, float volume, float pitch, float pan = 0f)
    {
        lock (_gate)
        {
            if (!Live(handle, out int i) || _voices[i].Releasing) return;
            ref var voice = ref _voices[i];
            voice.Gain.MoveTo(Volume(volume), RampFrames);
            voice.Step.MoveTo(StepFor(pitch, voice.SampleRate), RampFrames);
            voice.Pan.MoveTo(Pan(pan), RampFrames);
        }
    }

    /// <summary>Fades the voice out over the ramp, then frees it.</summary>
    public void Stop(int handle)
    {
        lock (_gate)
        {
            if (!Live(handle, out int i)) return;
            if (RampFrames == 0) Free(i);
            else
            {
                _voices[i].Releasing = true;
                _voices[i].Gain.MoveTo(0f, RampFrames);
            }
        }
    }

    /// <summary>False once a one-shot voice has played to its end, or once it was stopped (it may still be fading).</summary>
    public bool IsPlaying(int handle)
    {
        lock (_gate) return Live(handle, out int i) && !_voices[i].Releasing;
    }

    /// <summary>Voices still sounding, fading ones included.</summary>
    public int Sounding
    {
        get
        {
            lock (_gate)
            {
                int count = 0;
                foreach (ref readonly var voice in _voices.AsSpan()) if (voice.Samples is not null) count++;
                return count;
            }
        }
    }

    /// <summary>Writes <paramref name="frames"/> stereo frames into <paramref name="output"/>.</summary>
    public void Mix(Span<float> output, int frames) => Mix(output, frames, default);

    /// <summary>Writes <paramref name="frames"/> stereo frames into <paramref name="output"/> and, when
    /// <paramref name="buses"/> is given (<see cref="Buses"/> × 2 × frames long), each bus's share
    /// after the master volume into its own stretch of it, bus by bus in <see cref="AudioGroup"/> order.</summary>
    public void Mix(Span<float> output, int frames, Span<float> buses)
    {
        int block = 2 * frames;
        var stereo = output[..block];
        lock (_gate)
        {
            if (_scratch.Length < block * Buses) _scratch = new float[block * Buses];
            var scratch = _scratch.AsSpan(0, block * Buses);
            scratch.Clear();
            for (int v = 0; v < MaxVoices; v++)
            {
                ref var voice = ref _voices[v];
                if (voice.Samples is null) continue;
                _sounded = true;
                if (!MixVoice(ref voice, scratch.Slice(voice.Bus * block, block), frames)) Free(v);
            }
            ApplyMaster(scratch, block);
            stereo.Clear();
            for (int b = 0; b < Buses; b++)
            {
                var bus = scratch.Slice(b * block, block);
                for (int i = 0; i < block; i++) stereo[i] += bus[i];
                if (!buses.IsEmpty) bus.CopyTo(buses.Slice(b * block, block));
            }
        }
        foreach (ref float s in stereo) s = Math.Clamp(s, -1f, 1f);
    }

    // The master ramp advances once per frame, the same on every bus.
    private void ApplyMaster(Span<float> scratch, int block)
    {
        if (_master.Settled && _master.Target == 1.0) return;
        for (int f = 0; f < block; f += 2)
        {
            float gain = _master.Next();
            for (int b = 0; b < Buses; b++)
            {
                scratch[b * block + f] *= gain;
                scratch[b * block + f + 1] *= gain;
            }
        }
    }

    private double StepFor(float pitch, int sampleRate) => Math.Max(0f, float.IsFinite(pitch) ? pitch : 0f) * sampleRate / OutputRate;

    private static float Pan(float pan) => float.IsFinite(pan) ? Math.Clamp(pan, -1f, 1f) : 0f;

    private static float Volume(float volume) => float.IsFinite(volume) ? Math.Max(0f, volume) : 0f;

    private int Handle(int slot) => _generations[slot] * MaxVoices + slot;

    private bool Live(int handle, out int slot)
    {
        slot = handle < 0 ? -1 : handle % MaxVoices;
        return slot >= 0 && _voices[slot].Samples is not null && handle / MaxVoices == _generations[slot];
    }

    private void Free(int slot)
    {
        _voices[slot] = default;
        _generations[slot] = (_generations[slot] + 1) % (int.MaxValue / MaxVoices);
    }

    /// <returns>False when the voice ended: played out, or faded out after a stop.</returns>
    private static bool MixVoice(ref Voice voice, Span<float> stereo, int frames)
    {
        // Per frame while a ramp runs, then the rest of the block at a steady gain and speed.
        int ramping = Math.Min(frames, Math.Max(Math.Max(voice.Gain.Left, voice.Step.Left), voice.Pan.Left));
        int f = 0;
        for (; f < ramping; f++)
            if (!MixFrame(ref voice, stereo, f, voice.Gain.Next(), voice.Step.NextStep(), voice.Pan.Next())) return false;
        if (f < frames && !MixSteady(ref voice, stereo, f, frames)) return false;
        return !(voice.Releasing && voice.Gain.Settled);
    }

    private static bool MixFrame(ref Voice voice, Span<float> stereo, int f, float gain, double step, float pan)
    {
        float[] samples = voice.Samples!;
        int length = samples.Length / voice.Channels;
        double position = voice.Position;
        if (position >= length)
        {
            if (!voice.Loop) return false;
            position %= length;
        }
        Add(samples, voice.Channels, length, voice.Loop, position, gain, pan, stereo, f);
        voice.Position = position + step;
        return true;
    }

    private static bool MixSteady(ref Voice voice, Span<float> stereo, int from, int frames)
    {
        float[] samples = voice.Samples!;
        int channels = voice.Channels;
        int length = samples.Length / channels;
        float gain = voice.Gain.Next(), pan = voice.Pan.Next();
        double step = voice.Step.NextStep(), position = voice.Position;
        bool loop = voice.Loop;
        float left = gain * LeftOf(pan), right = gain * RightOf(pan);
        if (gain == 0f && loop)
        {
            // Silent but going round (a muted loop): only the position moves.
            position += step * (frames - from);
            voice.Position = length > 0 ? position % length : 0;
            return true;
        }
        int last = length - 1;
        for (int f = from; f < frames; f++)
        {
            if (position >= last)
            {
                // The last sample leads into the first (a loop) or the end.
                if (position >= length)
                {
                    if (!loop) return false;
                    position %= length;
                }
                Add(samples, channels, length, loop, position, gain, pan, stereo, f);
            }
            else if (channels == 1)
            {
                int i0 = (int)position;
                float a = samples[i0];
                float mono = a + (samples[i0 + 1] - a) * (float)(position - i0);
                stereo[2 * f] += mono * left;
                stereo[2 * f + 1] += mono * right;
            }
            else Add(samples, channels, length, loop, position, gain, pan, stereo, f);
            position += step;
        }
        voice.Position = position;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Add(float[] samples, int channels, int length, bool loop, double position, float gain, float pan, Span<float> stereo, int f)
    {
        int i0 = (int)position;
        int i1 = i0 + 1 < length ? i0 + 1 : loop ? 0 : i0;
        float t = (float)(position - i0);
        float left = gain * LeftOf(pan), right = gain * RightOf(pan);
        if (channels == 1)
        {
            float mono = Lerp(samples[i0], samples[i1], t);
            stereo[2 * f] += mono * left;
            stereo[2 * f + 1] += mono * right;
            return;
        }
        stereo[2 * f] += Lerp(samples[i0 * 2], samples[i1 * 2], t) * left;
        stereo[2 * f + 1] += Lerp(samples[i0 * 2 + 1], samples[i1 * 2 + 1], t) * right;
    }

    // A balance law: the far side fades as a sound moves over, the near side stays whole, so a
    // centred sound keeps its level on both.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float LeftOf(float pan) => pan > 0f ? 1f - pan : 1f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float RightOf(float pan) => pan < 0f ? 1f + pan : 1f;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
