namespace Skyway.Engine.Audio;

/// <summary>Headless runs: nothing is heard.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public void SourceStarted(AudioSource source) { }

    public void SourceStopped(AudioSource source) { }
}
