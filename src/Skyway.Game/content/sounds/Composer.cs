using Skyway.Engine.Audio;
using Skyway.Engine.Core;

namespace Skyway.Game.content.sounds;

/// <summary>
/// Writes and plays a tune of a <see cref="Style"/> into one seamless loop: sections of eight bars,
/// each over its own chord progression and with its own drum feel (full, lifted, a breakdown); a
/// melody drawn fresh for every bar over the bar's chord; a fill into every new section. Every
/// bar differs from the one before it and the loop runs for minutes before it comes round.
/// </summary>
/// <remarks>Registers for small speakers: the bass sits from 98 Hz up, the kick is short and
/// punchy rather than deep, the chords round middle C, and the melody two octaves up, above the
/// engine's band.</remarks>
public static class Composer
{
    private const float Overlap = 0.04f;
    private const int SectionBars = 8;
    private const int Steps = 8;
    private const int MelodyLow = 74, MelodyHigh = 91;

    // Where notes start in a bar of eighths: a few rhythms the melody picks from.
    private static readonly bool[][] Rhythms =
    [
        [true, false, true, false, true, true, false, true],
        [true, false, false, true, false, false, true, false],
        [true, true, true, false, true, false, true, false],
        [true, false, true, true, false, true, true, false],
        [false, true, true, false, true, false, true, true],
        [true, false, false, false, true, false, true, false],
    ];

    private enum Feel
    {
        Full,
        Lift,
        Breakdown,
    }

    /// <summary>Samples in a bar of <paramref name="style"/> at <paramref name="sampleRate"/>.</summary>
    public static int BarSamples(Style style, int sampleRate) => sampleRate * 60 / style.Tempo * 4;

    public static float[] Play(Voices voices, Style style)
    {
        var v = new RepeatingVoices(voices);
        var s = voices.Synth;
        var random = new RandomSource((int)style.Seed);
        int beat = s.SampleRate * 60 / style.Tempo;
        int bar = BarSamples(style, s.SampleRate);
        float beatSeconds = beat / (float)s.SampleRate;
        var loop = new LoopBuffer(bar * style.Bars);
        int[]? previous = null;
        int degree = 2;
        int[] progression = style.Progressions[0];
        var feel = Feel.Full;
        for (int b = 0; b < style.Bars; b++)
        {
            int inSection = b % SectionBars, section = b / SectionBars;
            if (inSection == 0)
            {
                progression = style.Progressions[random.Range(0, style.Progressions.Length)];
                feel = section % 4 == 3 ? Feel.Breakdown : section % 4 == 2 ? Feel.Lift : Feel.Full;
                // The tune comes round on a full section, so the loop's join sounds like the start.
                if (b + SectionBars >= style.Bars && feel == Feel.Breakdown) feel = Feel.Full;
            }
            int chordDegree = progression[inSection % progression.Length];
            var chord = style.Chord(chordDegree, 48);
            int start = b * bar;
            bool fill = inSection == SectionBars - 1 || b == style.Bars - 1;
            Chords(v, style, loop, chord, start, beat, beatSeconds, feel);
            Bass(v, style, loop, chordDegree, start, beat, beatSeconds, feel, random);
            Drums(v, style, loop, start, beat, feel, fill, inSection == 0, random);
            var melody = Melody(style, chordDegree, feel, inSection, random, ref degree, previous);
            PlayMelody(v, loop, melody, start, bar / Steps, beatSeconds * 4f / Steps, feel);
            previous = melody;
        }
        return Synth.Normalize(loop.Samples, 0.8f);
    }

    private static void Chords(RepeatingVoices v, Style style, LoopBuffer loop, int[] chord, int start, int beat, float beatSeconds, Feel feel)
    {
        int[] voiced = [chord[0] + 12, chord[1] + 12, chord[2] + 12];
        loop.Add(v.Pad(voiced, beatSeconds * 4f + Overlap * 3f), start, feel == Feel.Breakdown ? 0.3f : 0.18f);
        if (feel == Feel.Breakdown) return;
        if (style.Driving)
            for (int i = 0; i < 4; i++) loop.Add(v.Stab(voiced, beatSeconds * 0.35f), start + i * beat + beat / 2, feel == Feel.Lift ? 0.14f : 0.11f);
        else
        {
            int[] arpeggio = [voiced[0] + 12, voiced[1] + 12, voiced[2] + 12, voiced[1] + 12];
            for (int i = 0; i < 8; i++) loop.Add(v.Pluck(arpeggio[i % 4], beatSeconds * 0.45f), start + i * beat / 2, 0.07f);
        }
    }

    private static void Bass(RepeatingVoices v, Style style, LoopBuffer loop, int degree, int start, int beat, float beatSeconds, Feel feel, RandomSource random)
    {
        // The root in the octave from G2 (98 Hz) up: low enough to anchor, high enough for a laptop.
        int root = style.Note(degree, 36);
        while (root < 43) root += 12;
        while (root >= 55) root -= 12;
        if (feel == Feel.Breakdown)
        {
            loop.Add(v.Bass(root, beatSeconds * 4f + Overlap), start, 0.35f);
            return;
        }
        if (style.Driving)
        {
            // Eighths on the root, an octave jump and a walk-up that change bar to bar.
            int pattern = random.Range(0, 3);
            for (int i = 0; i < 8; i++)
            {
                int note = pattern switch
                {
                    0 => i % 4 == 2 ? root + 12 : root,
                    1 => i == 7 ? root + 7 : i % 2 == 1 ? root + 12 : root,
                    _ => i >= 6 ? root + (i == 6 ? 3 : 5) : root,
                };
                loop.Add(v.Bass(note, beatSeconds * 0.5f + Overlap), start + i * beat / 2, 0.42f);
            }
            return;
        }
        loop.Add(v.Bass(root, beatSeconds * 2f + Overlap), start, 0.45f);
        loop.Add(v.Bass(random.Range(0, 2) == 0 ? root + 7 : root, beatSeconds * 1.5f + Overlap), start + beat * 2, 0.4f);
        loop.Add(v.Bass(root + 12, beatSeconds * 0.5f + Overlap), start + beat * 7 / 2, 0.3f);
    }

    private static void Drums(RepeatingVoices v, Style style, LoopBuffer loop, int start, int beat, Feel feel, bool fill, bool sectionStart, RandomSource random)
    {
        if (sectionStart) loop.Add(v.Hat(0.6f, 4), start, 0.12f);
        if (feel == Feel.Breakdown)
        {
            for (int i = 0; i < 4; i++) loop.Add(v.Hat(0.035f, i), start + i * beat, 0.04f);
            if (fill) Fill(v, loop, start, beat);
            return;
        }
        if (style.Driving)
        {
            for (int i = 0; i < 4; i++) loop.Add(v.Punch(), start + i * beat, 0.5f);
            if (random.Range(0, 3) == 0) loop.Add(v.Punch(), start + beat * 7 / 2, 0.35f);
        }
        else
        {
            loop.Add(v.Punch(), start, 0.5f);
            loop.Add(v.Punch(), start + beat * 5 / 2, 0.38f);
        }
        if (fill)
        {
            loop.Add(v.Snare(1), start + beat, 0.3f);
            Fill(v, loop, start, beat);
        }
        else
        {
            loop.Add(v.Snare(1), start + beat, 0.3f);
            loop.Add(v.Snare(2), start + beat * 3, 0.3f);
            if (random.Range(0, 4) == 0) loop.Add(v.Snare(3), start + beat * 15 / 4, 0.12f);
        }
        int hats = style.Driving ? 16 : 8;
        for (int i = 0; i < hats; i++)
        {
            bool open = feel == Feel.Lift && i % (hats / 4) == hats / 8;
            loop.Add(v.Hat(open ? 0.12f : 0.035f, i % 4), start + i * beat * 4 / hats, open ? 0.09f : i % 2 == 0 ? 0.06f : 0.04f);
        }
    }

    // A snare roll over the bar's second half that swells into the next section.
    private static void Fill(RepeatingVoices v, LoopBuffer loop, int start, int beat)
    {
        for (int i = 0; i < 8; i++) loop.Add(v.Snare(i % 3 + 1), start + beat * 2 + i * beat / 4, 0.12f + 0.03f * i);
    }

    // A bar of melody, one note or rest per eighth: strong beats on the chord's notes, the rest a
    // walk along the scale; a phrase's last bar settles on a long chord note.
    private static int[] Melody(Style style, int chordDegree, Feel feel, int inSection, RandomSource random, ref int degree, int[]? previous)
    {
        var notes = new int[Steps];
        for (int attempt = 0; attempt < 4; attempt++)
        {
            var rhythm = Rhythms[random.Range(0, Rhythms.Length)];
            bool phraseEnd = inSection % 4 == 3;
            int lift = feel == Feel.Lift ? 2 : 0;
            for (int i = 0; i < Steps; i++)
            {
                notes[i] = 0;
                if (phraseEnd && i >= 4) continue;
                if (!rhythm[i] && !(phraseEnd && i == 2)) continue;
                if (i % 4 == 0 || (phraseEnd && i == 2))
                {
                    // Nearest chord note to where the line is.
                    int best = chordDegree, bestDistance = int.MaxValue;
                    for (int octave = -7; octave <= 14; octave += 7)
                        for (int tone = 0; tone <= 4; tone += 2)
                        {
                            int d = chordDegree + tone + octave;
                            if (Math.Abs(d - degree) < bestDistance) (best, bestDistance) = (d, Math.Abs(d - degree));
                        }
                    degree = best;
                }
                else degree += random.Range(-2, 3);
                degree = Math.Clamp(degree, 0, 11);
                int note = style.Note(degree + lift, 72);
                while (note < MelodyLow) note += 12;
                while (note > MelodyHigh) note -= 12;
                notes[i] = note;
            }
            if (feel == Feel.Breakdown && inSection % 2 == 1) Array.Clear(notes, 4, 4);
            if (previous is null || !notes.AsSpan().SequenceEqual(previous)) break;
        }
        return notes;
    }

    private static void PlayMelody(RepeatingVoices v, LoopBuffer loop, int[] notes, int start, int step, float stepSeconds, Feel feel)
    {
        float gain = feel == Feel.Breakdown ? 0.2f : 0.24f;
        for (int i = 0; i < notes.Length; i++)
        {
            if (notes[i] == 0) continue;
            int length = 1;
            while (i + length < notes.Length && notes[i + length] == 0 && length < 4) length++;
            loop.Add(v.Lead(notes[i], stepSeconds * length + Overlap), start + i * step, gain);
        }
    }
}
