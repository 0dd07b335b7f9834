using Skyway.Engine.Audio;
using Skyway.Game.content.sounds;
using static Skyway.Game.scenes.UiKit;

namespace Skyway.Game.scenes;

/// <summary>The race's wind ambience (the sound-effects loop that the sound switch turns off), synthesised once per process.</summary>
internal static class GameSounds
{
    private static readonly Lazy<AudioClip> WindClip = new(() =>
    {
        var synth = new Synth(22050);
        return new AudioClip("Wind", Ambience.Wind(new Voices(synth)), synth.SampleRate);
    });

    public static AudioClip Wind => WindClip.Value;
}
