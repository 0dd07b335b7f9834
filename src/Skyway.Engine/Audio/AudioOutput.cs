using Skyway.Engine.Rendering;

namespace Skyway.Engine.Audio;

/// <summary>
/// The host's sound output: the global volume over every source and the sources playing now,
/// across scenes (a surviving object's music keeps playing through a load).
/// </summary>
public sealed class AudioOutput
{
    private readonly ActiveSet<AudioSource> _playing = new();
    private float _volume = 1f;

    /// <summary>The global audio volume, 0…1 (the race mutes with 0 on a win, a loss and pause).</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The player's master, music and effects levels, which the mixer applies over everything else.</summary>
    public VolumeLevels Levels { get; set; } = VolumeLevels.Full;

    /// <summary>Set once at start-up by the desktop; headless runs keep the silent one.</summary>
    public IAudioBackend Backend { get; set; } = new NullAudioBackend();

    /// <summary>Sources playing now; read after <c>RunFrame</c> and do not keep across frames.</summary>
    public ReadOnlySpan<AudioSource> Playing => _playing.Items;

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
