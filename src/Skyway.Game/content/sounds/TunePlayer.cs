using Skyway.Engine.Audio;

namespace Skyway.Game.content.sounds;

/// <summary>Plays a <see cref="Tune"/> into a seamless loop: bass, chords, melody and drums.</summary>
/// <remarks>A tune repeats itself a lot (four chords, a handful of drum hits), so each distinct
/// sound is made once per tune and mixed in wherever it recurs. Held parts (pads, bass, melody)
/// ring a little past the next note's start, so a note's release overlaps what follows and the
/// music never drops to silence between notes.</remarks>
public static class TunePlayer
{
    /// <summary>Seconds a held note rings on into the next one: its release.</summary>
    private const float Overlap = 0.04f;

    public static float[] Play(Voices voices, Tune tune)
    {
        var v = new RepeatingVoices(voices);
        var s = voices.Synth;
        int beat = s.SampleRate * 60 / tune.Tempo;
        var loop = new LoopBuffer(beat * 4 * tune.Bars);
        float beatSeconds = beat / (float)s.SampleRate;
        for (int bar = 0; bar < tune.Bars; bar++)
        {
            int start = bar * beat * 4;
            if (tune.Driving) DrivingBar(v, tune, loop, bar, start, beat, beatSeconds);
            else EasyBar(v, tune, loop, bar, start, beat, beatSeconds);
        }
        Melody(v, tune, loop, beat * 4 / tune.StepsPerBar, beatSeconds * 4f / tune.StepsPerBar);
        return Synth.Normalize(loop.Samples, 0.8f);
    }

    // Half-time drums, held pads, a walking root and a rippling arpeggio.
    private static void EasyBar(RepeatingVoices v, Tune tune, LoopBuffer loop, int bar, int start, int beat, float beatSeconds)
    {
        loop.Add(v.Pad(tune.Chord(bar, 1), beatSeconds * 4f + Overlap * 3f), start, 0.22f);
        loop.Add(v.Bass(tune.Roots[bar] - 12, beatSeconds * 2f + Overlap), start, 0.5f);
        loop.Add(v.Bass(tune.Roots[bar] - 12, beatSeconds * 1.5f + Overlap), start + beat * 2, 0.45f);
        loop.Add(v.Bass(tune.Roots[bar], beatSeconds * 0.5f + Overlap), start + beat * 7 / 2, 0.35f);
        var chord = tune.Chord(bar, 2);
        int[] arpeggio = [chord[0], chord[1], chord[2], chord[0] + 12, chord[2], chord[1], chord[0] + 12, chord[2]];
        for (int i = 0; i < 8; i++) loop.Add(v.Pluck(arpeggio[i], beatSeconds * 0.45f), start + i * beat / 2, 0.09f);
        loop.Add(v.Kick(), start, 0.55f);
        loop.Add(v.Kick(), start + beat * 5 / 2, 0.4f);
        loop.Add(v.Snare(1), start + beat, 0.22f);
        loop.Add(v.Snare(2), start + beat * 3, 0.22f);
        for (int i = 0; i < 8; i++) loop.Add(v.Hat(0.04f, i % 4), start + i * beat / 2, i % 2 == 0 ? 0.07f : 0.045f);
    }

    // Four-on-the-floor drums, pumping eighth-note bass and off-beat chord stabs.
    private static void DrivingBar(RepeatingVoices v, Tune tune, LoopBuffer loop, int bar, int start, int beat, float beatSeconds)
    {
        int root = tune.Roots[bar] - 12;
        for (int i = 0; i < 8; i++)
            loop.Add(v.Bass(i % 4 == 2 ? root + 12 : root, beatSeconds * 0.5f + Overlap), start + i * beat / 2, 0.5f);
        var chord = tune.Chord(bar, 1);
        for (int i = 0; i < 4; i++)
        {
            loop.Add(v.Stab(chord, beatSeconds * 0.35f), start + i * beat + beat / 2, 0.13f);
            loop.Add(v.Kick(), start + i * beat, 0.6f);
        }
        if (bar % 4 == 3) loop.Add(v.Kick(), start + beat * 7 / 2, 0.45f);
        loop.Add(v.Snare(1), start + beat, 0.35f);
        loop.Add(v.Snare(2), start + beat * 3, 0.35f);
        for (int i = 0; i < 16; i++)
        {
            bool open = i % 4 == 2;
            loop.Add(v.Hat(open ? 0.12f : 0.035f, i % 4), start + i * beat / 4, open ? 0.09f : 0.05f);
        }
    }

    // Each note held to the next one, at most two steps.
    private static void Melody(RepeatingVoices v, Tune tune, LoopBuffer loop, int step, float stepSeconds)
    {
        var notes = tune.Melody;
        for (int i = 0; i < notes.Length; i++)
        {
            if (notes[i] == 0) continue;
            int length = 1;
            while (length < 2 && notes[(i + length) % notes.Length] == 0) length++;
            loop.Add(v.Lead(notes[i], stepSeconds * length + Overlap), i * step, tune.Driving ? 0.2f : 0.24f);
        }
    }
}
