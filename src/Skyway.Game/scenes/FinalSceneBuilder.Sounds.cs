using Skyway.Engine.Audio;
using static Skyway.Game.scenes.UiKit;

namespace Skyway.Game.scenes;

/// <summary>The race's wind ambience (the sound-effects loop that the sound switch turns off), synthesised once per process.</summary>
internal static class GameSounds
{
    private static readonly Lazy<AudioClip> WindClip = new(() =>
    {
        var synth = new Synth(22050);
        var wind = Synth.Normalize(synth.LowPass(synth.Noise(NoiseColor.Pink, 6f, 1f, seed: 7), 500f), 0.5f);
        return new AudioClip("Wind", wind, synth.SampleRate);
    });

    public static AudioClip Wind => WindClip.Value;
}
