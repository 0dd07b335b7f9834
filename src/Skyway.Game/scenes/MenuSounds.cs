/*
 * Generates the menu's audio in code during static initialisation. Both clips come from one shared
 * synthesiser: the click is a single shaped sweep, while the music is built bar by bar, joined and
 * levelled.
 */
using Skyway.Engine.Audio;

namespace Skyway.Game.scenes;

/// <summary>The menu's click and its music loop, synthesised once per process.</summary>
public static class MenuSounds
{
    /// <summary>
    /// Must stay the first field, since the clip initialisers below use it.
    /// </summary>
    private static readonly Synth Synth = new(22050);

    public static readonly AudioClip Click = Synth.ToClip("click",
        Synth.Shape(Synth.Sweep(Waveform.Triangle, 1400f, 700f, 0.07f, 0.6f), new Envelope(0.002f, 0.03f, 0.4f, 0.03f)));

    /// <summary>Eight bars of a calm arpeggio over a pad: A minor, F, C, G.</summary>
    public static readonly AudioClip Music = Synth.ToClip("menu music", MakeMusic());

    private static float[] MakeMusic()
    {
        float[][] chords = [[220f, 261.6f, 329.6f], [174.6f, 220f, 261.6f], [261.6f, 329.6f, 392f], [196f, 246.9f, 293.7f]];
        const float beat = 0.25f;
        var bars = new List<float[]>();
        for (int bar = 0; bar < 8; bar++)
        {
            // Four chords over eight bars, so the progression plays twice.
            var chord = chords[bar % chords.Length];
            // The pad sounds an octave below the chord and lasts the whole bar, 8 × 0.25 = 2
            // seconds.
            var pad = Synth.Shape(Synth.Mix(chord.Select(f => Synth.Tone(Waveform.Sine, f / 2f, beat * 8, 0.18f)).ToArray()),
                new Envelope(0.3f, 0.4f, 0.8f, 0.4f));
            for (int step = 0; step < 8; step++)
            {
                // Steps cycle through the three chord notes and jump an octave from step 4: in A
                // minor, 220, 261.6, 329.6, 220, then 523.2, 659.2, 440, 523.2.
                var note = Synth.Shape(Synth.Tone(Waveform.Triangle, chord[step % 3] * (step >= 4 ? 2f : 1f), beat, 0.3f),
                    new Envelope(0.005f, 0.1f, 0.3f, 0.1f));
                Synth.MixInto(pad, note, Synth.SamplesFor(step * beat));
            }
            bars.Add(pad);
        }
        // Levelling after joining keeps the bars' loudness relative to each other.
        return Synth.Normalize(Synth.Concat([.. bars]), 0.5f);
    }
}
