/*
 * Plays a constant tone in the music and the effects group, records the mix and compares each
 * group's peak with the product of the levels. The recording backend has to be in place before the
 * scene loads, and the mix is cleared after some steps so that only the settled level is measured.
 */
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Game.state;

namespace Skyway.Game.Tests.state;

/// <summary>The volume settings as the mixer plays them, rendered headless.</summary>
public sealed class SettingsAudioTests
{
    /// <summary>
    /// All samples are 0.5, so the peak is 0.5 times the gain wherever the recording starts. The
    /// clip lasts 2205 / 22050 = 0.1 s, hence the loop.
    /// </summary>
    private static readonly AudioClip Hum = new("hum", [.. Enumerable.Repeat(0.5f, 2205)], 22050);

    private static void Source(Scene scene, string name, AudioGroup group)
    {
        var source = scene.CreateObject(name).AddComponent<AudioSource>();
        source.Clip = Hum;
        source.Loop = true;
        source.Group = group;
        source.PlayOnAwake = true;
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 0.25f, 1f)]
    [InlineData(0.8f, 1f, 0f)]
    [InlineData(0f, 1f, 1f)]
    public void Master_music_and_effects_levels_reach_the_mix(float master, float music, float effects)
    {
        using var host = TestHost.With(("Test", scene =>
        {
            Source(scene, "music", AudioGroup.Music);
            Source(scene, "wind", AudioGroup.Effects);
        }
        ));
        var mix = new OfflineMix();
        host.Services.Audio.Backend = mix;
        PlayerSettings.Of(host).Change(s => s with { MasterVolume = master, MusicVolume = music, EffectsVolume = effects });
        host.LoadScene("Test");
        host.Step(20);
        mix.Clear();
        host.Step(10);

        // For the row 0.5, 0.25, 1 this is 0.5 × 0.5 × 0.25 = 0.0625 for the music and 0.25 for
        // the effects.
        Assert.Equal(0.5f * master * music, Loudness.Peak(mix.Group(AudioGroup.Music)), 3);
        Assert.Equal(0.5f * master * effects, Loudness.Peak(mix.Group(AudioGroup.Effects)), 3);

        // A change while playing is heard at once (after the mixer's short ramp).
        PlayerSettings.Of(host).Change(s => s with { MasterVolume = 1f, MusicVolume = 0.5f });
        host.Step(5);
        mix.Clear();
        host.Step(5);
        Assert.Equal(0.25f, Loudness.Peak(mix.Group(AudioGroup.Music)), 3);
    }
}
