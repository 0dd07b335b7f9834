using Skyway.Engine.Audio;

namespace Skyway.Game.scenes;

/// <summary>The race's sounds, synthesised once per process: ambience, music, button click and the checkpoint chime.</summary>
internal static class GameSounds
{
    private static readonly Synth Synth = new(22050);
    private static AudioClip? _wind, _music, _click, _chime;

    public static AudioClip Wind => _wind ??= Clip("Wind", Synth.Normalize(Synth.LowPass(Synth.Noise(NoiseColor.Pink, 6f, 1f, seed: 7), 500f), 0.5f));

    public static AudioClip Click => _click ??= Clip("Click",
        Synth.Shape(Synth.Tone(Waveform.Triangle, 1320f, 0.06f, 0.6f), new Envelope(0.002f, 0.03f, 0.2f, 0.02f)));

    public static AudioClip Chime => _chime ??= Clip("Checkpoint", Synth.Normalize(Synth.Concat(
        Synth.Shape(Synth.Tone(Waveform.Sine, 880f, 0.12f), new Envelope(0.005f, 0.05f, 0.6f, 0.05f)),
        Synth.Shape(Synth.Tone(Waveform.Sine, 1318.5f, 0.3f), new Envelope(0.005f, 0.1f, 0.5f, 0.2f))), 0.7f));

    // Eight bars of a bright arpeggio over a bass line, looping seamlessly.
    public static AudioClip RaceMusic => _music ??= BuildMusic();

    private static AudioClip BuildMusic()
    {
        const float beat = 0.25f;
        float[] roots = [220f, 174.61f, 261.63f, 196f];
        var track = Synth.Silence(roots.Length * 8 * beat * 2);
        int step = 0;
        foreach (float root in roots)
        {
            for (int n = 0; n < 16; n++, step++)
            {
                float ratio = (n % 4) switch { 0 => 1f, 1 => 1.26f, 2 => 1.5f, _ => 2f };
                var note = Synth.Shape(Synth.Tone(Waveform.Square, root * 2f * ratio, beat * 0.9f, 0.18f), new Envelope(0.005f, 0.08f, 0.4f, 0.05f));
                Synth.MixInto(track, note, Synth.SamplesFor(step * beat));
                if (n % 4 == 0)
                {
                    var bass = Synth.Shape(Synth.Tone(Waveform.Triangle, root * 0.5f, beat * 3.8f, 0.5f), new Envelope(0.01f, 0.2f, 0.6f, 0.1f));
                    Synth.MixInto(track, bass, Synth.SamplesFor(step * beat));
                }
            }
        }
        return Clip("Race Music", Synth.Normalize(track, 0.6f));
    }

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Synth.SampleRate);
}
