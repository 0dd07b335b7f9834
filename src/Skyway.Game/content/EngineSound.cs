using Skyway.Engine.Audio;

namespace Skyway.Game.content;

/// <summary>The car engine's loop: a low saw growl with a rough edge, a whole number of cycles long so it loops without a click.</summary>
public static class EngineSound
{
    private static AudioClip? _loop;

    public static AudioClip Loop()
    {
        if (_loop is not null) return _loop;
        var synth = new Synth(22050);
        const float seconds = 1f;
        var growl = synth.Tone(Waveform.Saw, 55f, seconds, 0.6f);
        var body = synth.Tone(Waveform.Square, 110f, seconds, 0.25f);
        var rasp = synth.LowPass(synth.Noise(NoiseColor.Pink, seconds, 0.15f, seed: 11), 900f);
        var mix = synth.LowPass(Synth.Mix(growl, body, rasp), 1800f);
        return _loop = new AudioClip("engine", Synth.Normalize(mix, 0.8f), synth.SampleRate);
    }
}
