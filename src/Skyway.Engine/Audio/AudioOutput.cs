using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Engine.Audio;

/// <summary>
/// The host's sound output: the global volume over every source and the sources playing now,
/// across scenes (a surviving object's music keeps playing through a load).
/// </summary>
/// <remarks>Values are set at once; the backend takes them up once a frame in <see cref="Commit"/>,
/// after the frame's <c>Start</c> calls and before its fixed steps, so a sound that a new scene starts
/// and its <c>Start</c> stops again is never heard, and the mixer ramps to every new value.</remarks>
public sealed class AudioOutput
{
    private readonly ActiveSet<AudioSource> _playing = new();
    private readonly float[] _groupVolumes = [.. Enum.GetValues<AudioGroup>().Select(_ => 1f)];
    private float _volume = 1f;

    /// <summary>The global audio volume, 0…1 (the race mutes with 0 on a win, a loss and pause).</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The player's master, music and effects levels, which the mixer applies over everything else.</summary>
    public VolumeLevels Levels { get; set; } = VolumeLevels.Full;

    /// <summary>The volume of one kind of sound, 0…1, over the global volume: the sound and music
    /// switches set their group to 0 or 1, and every source of the group follows, whoever plays it.</summary>
    public float GroupVolume(AudioGroup group) => _groupVolumes[(int)group];

    public void SetGroupVolume(AudioGroup group, float volume) => _groupVolumes[(int)group] = Math.Clamp(float.IsFinite(volume) ? volume : 0f, 0f, 1f);

    /// <summary>A group on (1) or off (0).</summary>
    public void SwitchGroup(AudioGroup group, bool on) => SetGroupVolume(group, on ? 1f : 0f);

    /// <summary>Where the listener is (the camera's <see cref="AudioListener"/>), world space.</summary>
    public Vector3 ListenerPosition { get; set; }

    /// <summary>The listener's right, a unit vector: spatial sounds pan along it.</summary>
    public Vector3 ListenerRight { get; set; } = Vector3.UnitX;

    /// <summary>The fall of a sound's level at <paramref name="position"/>: 1 within
    /// <paramref name="near"/>, then near / distance, fading to 0 over the last third to <paramref name="far"/>.</summary>
    public float DistanceGain(Vector3 position, float near, float far)
    {
        float distance = Vector3.Distance(position, ListenerPosition);
        if (!float.IsFinite(distance)) return 0f;
        near = Math.Max(near, 0.01f);
        float gain = distance <= near ? 1f : near / distance;
        float fadeFrom = far * (2f / 3f);
        if (distance > fadeFrom) gain *= Math.Clamp((far - distance) / (far - fadeFrom), 0f, 1f);
        return gain;
    }

    /// <summary>−1 … 1: how far to the listener's left or right <paramref name="position"/> lies;
    /// a sound right on the listener sits in the centre.</summary>
    public float PanOf(Vector3 position)
    {
        var offset = position - ListenerPosition;
        float distance = offset.Length();
        if (!(distance > 0.5f)) return 0f;
        // Full pan only for a sound straight to one side; the rest of the stereo stays in the mix.
        return Math.Clamp(Vector3.Dot(offset / distance, ListenerRight), -1f, 1f) * 0.8f;
    }

    /// <summary>Set once at start-up by the desktop; headless runs keep the silent one.</summary>
    public IAudioBackend Backend { get; set; } = new NullAudioBackend();

    /// <summary>Sources playing now; read after <c>RunFrame</c> and do not keep across frames.</summary>
    public ReadOnlySpan<AudioSource> Playing => _playing.Items;

    /// <summary>Hands this frame's sources, volumes and pitches to the backend; the host calls it once
    /// a frame with the frame's real length.</summary>
    public void Commit(float realSeconds) => Backend.Commit(this, realSeconds);

    internal void Started(AudioSource source)
    {
        _playing.Add(source);
        Backend.SourceStarted(source);
    }

    internal void Stopped(AudioSource source)
    {
        _playing.Remove(source);
        Backend.SourceStopped(source);
    }
}
