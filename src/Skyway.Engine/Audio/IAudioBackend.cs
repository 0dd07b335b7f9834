namespace Skyway.Engine.Audio;

/// <summary>
/// What plays the sound (the desktop's audio device). It is told when a source starts and
/// stops; every frame, after <c>RunFrame</c>, it walks <see cref="AudioOutput.Playing"/> and sets
/// each sound's volume to <see cref="AudioSource.EffectiveVolume"/> and its pitch to
/// <see cref="AudioSource.Pitch"/>, and loops the sounds of looping sources.
/// </summary>
/// <remarks>The source keeps its own playback position and decides when a one-shot ends (and
/// calls <see cref="SourceStopped"/> then); the backend follows it.</remarks>
public interface IAudioBackend
{
    /// <summary>Start <paramref name="source"/>'s clip from its beginning (again, if it was already playing).</summary>
    void SourceStarted(AudioSource source);

    void SourceStopped(AudioSource source);
}
