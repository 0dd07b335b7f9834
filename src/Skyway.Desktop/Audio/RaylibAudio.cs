using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Audio;

/// <summary>
/// The engine's audio sources through the sound device: one float stereo stream that raylib's
/// audio thread pulls from a <see cref="Mixer"/>. Each frame the playing sources' volume (own ×
/// global) and pitch go to their voices. Without a sound device the game runs silent.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    public const int Rate = 48000;
    private const int BufferFrames = 1024;

    // raylib calls the stream callback with no context argument, so the mixer it reads is static.
    private static Mixer? s_mixer;

    private readonly Dictionary<AudioSource, int> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly AudioStream _stream;

    private RaylibAudio(AudioStream stream, Mixer mixer)
    {
        _stream = stream;
        Mixer = mixer;
    }

    public Mixer Mixer { get; }

    /// <summary>Opens the sound device; null (and one log line) when there is none.</summary>
    public static RaylibAudio? Open(DiagnosticLog log)
    {
        // Without any sound system the device library fills the console with errors; skip it.
        if (SoundSystemPresent()) InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            log.Write("Audio: no sound device could be opened; the game runs silent.");
            return null;
        }
        SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = LoadAudioStream(Rate, 32, 2);
        var mixer = new Mixer(Rate);
        s_mixer = mixer;
        SetAudioStreamCallback(stream, &Fill);
        PlayAudioStream(stream);
        return new RaylibAudio(stream, mixer);
    }

    private static bool SoundSystemPresent()
    {
        if (!OperatingSystem.IsLinux()) return true;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Directory.Exists("/dev/snd")
            || File.Exists(Path.Combine(home, ".asoundrc"))
            || (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        if (s_mixer is { } mixer) mixer.Mix(output, (int)frames);
        else output.Clear();
    }

    public void SourceStarted(AudioSource source)
    {
        SourceStopped(source);
        if (source.Clip is not { } clip) return;
        int voice = Mixer.Play(clip.Samples, clip.Channels, clip.SampleRate, source.EffectiveVolume, source.Pitch, source.Loop);
        if (voice >= 0) _voices[source] = voice;
    }

    public void SourceStopped(AudioSource source)
    {
        if (_voices.Remove(source, out int voice)) Mixer.Stop(voice);
    }

    /// <summary>Brings every playing voice to its source's volume and pitch; call after the host's frame.</summary>
    public void Update(AudioOutput output)
    {
        Mixer.MasterVolume = output.Levels.Master;
        foreach (var source in output.Playing)
            if (_voices.TryGetValue(source, out int voice)) Mixer.Change(voice, source.EffectiveVolume, source.Pitch);
    }

    public void Dispose()
    {
        StopAudioStream(_stream);
        UnloadAudioStream(_stream);
        s_mixer = null;
        CloseAudioDevice();
    }
}
