namespace Skyway.Engine.Audio;

/// <summary>
/// What plays the sound (the desktop's audio device, an offline render). It is told when a source
/// starts and stops; once a frame, in <see cref="Commit"/>, it walks <see cref="AudioOutput.Playing"/>
/// and brings each sound to <see cref="AudioSource.EffectiveVolume"/> and <see cref="AudioSource.Pitch"/>,
/// and loops the sounds of looping sources.
/// </summary>
/// <remarks>The source keeps its own playback position and decides when a one-shot ends (and
/// calls <see cref="SourceStopped"/> then); the backend follows it.</remarks>
public interface IAudioBackend
{
    /// <summary>Start <paramref name="source"/>'s clip from its beginning (again, if it was already playing).</summary>
    void SourceStarted(AudioSource source);

    void SourceStopped(AudioSource source);

    /// <summary>The frame's sources as they stand now; <paramref name="realSeconds"/> is the frame's real length.</summary>
    void Commit(AudioOutput output, float realSeconds) { }
}
