using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Audio;

/// <summary>
/// The engine's audio sources through the sound device: one float stereo stream that raylib's
/// audio thread pulls from the engine's <see cref="Mixer"/>; the host's frames move the voices
/// through <see cref="Backend"/>. Without a sound device the game runs silent.
/// </summary>
public sealed unsafe class RaylibAudio : IDisposable
{
    public const int Rate = 48000;
    private const int BufferFrames = 1024;

    // raylib mixes a stereo stream through a pan law that leaves a centred stream at 0.6875 of its
    // level (−3.25 dB); the stream's volume gives that back, so the device plays what the mixer made.
    private const float CentrePanLevel = 0.6875f;

    // raylib calls the stream callback with no context argument, so the mixer it reads is static.
    private static Mixer? s_mixer;

    private readonly AudioStream _stream;

    private RaylibAudio(AudioStream stream, Mixer mixer)
    {
        _stream = stream;
        Backend = new MixerBackend(mixer);
    }

    /// <summary>The host's audio backend while the device is open.</summary>
    public MixerBackend Backend { get; }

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
        SetAudioStreamVolume(stream, 1f / CentrePanLevel);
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

    /// <summary>Fades the sound out, then closes the device: quitting mid-sound does not click.</summary>
    public void Dispose()
    {
        Backend.Mixer.MasterVolume = 0f;
        // The fade, plus the device buffer already queued ahead of it.
        Thread.Sleep(TimeSpan.FromSeconds(Mixer.DefaultRampSeconds + (double)BufferFrames * 2 / Rate));
        StopAudioStream(_stream);
        UnloadAudioStream(_stream);
        s_mixer = null;
        CloseAudioDevice();
    }
}
