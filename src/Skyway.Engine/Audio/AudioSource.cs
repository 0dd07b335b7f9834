using Skyway.Engine.Core;

namespace Skyway.Engine.Audio;

/// <summary>
/// Plays <see cref="Clip"/> from its object. A play-on-awake source starts on every activation;
/// deactivating or disabling it stops the sound. Playback runs on real (unscaled) time × pitch,
/// so slow motion and pause do not stretch sounds; a one-shot clip stops by itself at its end.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>0…1, before the global volume.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together; 1 is as recorded.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Effects (the default) or music: which switch silences this source.</summary>
    public AudioGroup Group { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public bool Mute { get; set; }

    /// <summary>Heard whatever the global volume says (a panel's own sounds while the race behind it
    /// is muted); the group's switch and the player's levels still apply.</summary>
    public bool IgnoreGlobalVolume { get; set; }

    /// <summary>A sound in the world: its level falls with distance from the listener and it pans
    /// towards the side it is on. Off (the default), it plays centred at its own volume.</summary>
    public bool Spatial { get; set; }

    /// <summary>Within this distance a spatial sound is at full volume, metres; beyond it the level
    /// falls as 1 / distance (6 dB each time the distance doubles).</summary>
    public float MinDistance { get; set; } = 6f;

    /// <summary>At and beyond this distance a spatial sound is silent; it fades out over the last third.</summary>
    public float MaxDistance { get; set; } = 150f;

    /// <summary>Where a plain (not spatial) sound sits between left (−1) and right (1): 0, the
    /// middle, unless placed (each player's engine on their side of a split screen).</summary>
    public float StereoPan { get; set; }

    /// <summary>Where a spatial sound sits between the listener's left (−1) and right (1); a plain
    /// one's <see cref="StereoPan"/>.</summary>
    public float Pan => Spatial ? Host.Services.Audio.PanOf(Transform.Position) : StereoPan;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>What the backend sets the sound's volume to: own volume × global volume (unless
    /// ignored) × the group's volume × the distance's fall for a spatial sound, 0 when muted.</summary>
    public float EffectiveVolume
    {
        get
        {
            if (Mute) return 0f;
            var output = Host.Services.Audio;
            float volume = Volume * (IgnoreGlobalVolume ? 1f : output.Volume) * output.GroupVolume(Group);
            return Spatial ? volume * output.DistanceGain(Transform.Position, MinDistance, MaxDistance) : volume;
        }
    }

    /// <summary>Plays the clip from its start (restarting it if playing). Does nothing without a
    /// clip or while the source is inactive or disabled.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        Time = 0f;
        IsPlaying = true;
        Host.Services.Audio.Started(this);
    }

    /// <summary>A sound or music switch: this source's object on or off, and every source of its
    /// <see cref="Group"/> heard or silenced with it, whatever object plays them.</summary>
    public void SwitchWithGroup(bool on)
    {
        SceneObject.SetActive(on);
        Host.Services.Audio.SwitchGroup(Group, on);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Time = 0f;
        Host.Services.Audio.Stopped(this);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (!IsPlaying) return;
        float length = Clip?.Length ?? 0f;
        Time += Clock.UnscaledDeltaTime * Math.Abs(Pitch);
        if (Time < length) return;
        if (Loop && length > 0f) Time %= length;
        else Stop();
    }

    protected override void OnCopied()
    {
        IsPlaying = false;
        Time = 0f;
    }
}
