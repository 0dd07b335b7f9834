namespace Skyway.Engine.Audio;

/// <summary>
/// The engine's sources played through a <see cref="Mixer"/>: a started source gets its voice at
/// the next <see cref="Commit"/>, at the volume it has then, and each commit moves every voice to
/// its source's volume (times the player's level of its group) and pitch, and the mixer's master
/// follows the player's master level. A stopped source's voice fades out over the mixer's ramp.
/// </summary>
/// <remarks>Whatever pulls the samples (a sound device's thread, <see cref="OfflineMix"/>) calls
/// <see cref="Audio.Mixer.Mix(Span{float}, int)"/>; this class only runs on the game thread.</remarks>
public class MixerBackend(Mixer mixer) : IAudioBackend
{
    private readonly Dictionary<AudioSource, int> _voices = new(ReferenceEqualityComparer.Instance);

    public Mixer Mixer { get; } = mixer;

    public void SourceStarted(AudioSource source)
    {
        // A restart: the old voice fades while the new one starts at the next commit.
        SourceStopped(source);
    }

    public void SourceStopped(AudioSource source)
    {
        if (_voices.Remove(source, out int voice)) Mixer.Stop(voice);
    }

    public virtual void Commit(AudioOutput output, float realSeconds)
    {
        // The player's levels: the master over the whole mix, music and effects over their voices.
        var levels = output.Levels;
        Mixer.MasterVolume = levels.Master;
        foreach (var source in output.Playing)
        {
            float volume = source.EffectiveVolume * levels.Of(source.Group);
            if (_voices.TryGetValue(source, out int voice))
            {
                Mixer.Change(voice, volume, source.Pitch, source.Pan);
                continue;
            }
            if (source.Clip is not { } clip) continue;
            voice = Mixer.Play(clip.Samples, clip.Channels, clip.SampleRate, volume, source.Pitch, source.Loop, source.Group, source.Pan);
            if (voice >= 0) _voices[source] = voice;
        }
    }
}
