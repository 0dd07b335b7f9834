/*
 * Turns text into centre-line segments that a StrokeField accumulates; nothing is painted here, so
 * the caller takes a Shape from the field afterwards and fills it. Measure and Draw advance by the
 * same per-letter step, which is what lets DrawCentred turn a measured width into a starting
 * corner. Glyph data is shared and only read, and each call scales it into new points. A character
 * without a glyph throws from both paths.
 */
using System.Numerics;

namespace Skyway.Game.content.drawing;

/// <summary>
/// The game's own lettering: bold capitals and digits drawn as centre lines into a
/// <see cref="StrokeField"/>, so a word can be stroked thick, outlined and shadowed. Glyphs live
/// in a box one unit high (y down); a stroke of about 0.2 units looks right.
/// </summary>
public static class StrokeFont
{
    /// <summary>
    /// Advance is the pen step before spacing, and each inner array is one unbroken line; separate
    /// arrays leave the pen lifted between them.
    /// </summary>
    private sealed record Glyph(float Advance, Vector2[][] Strokes);

    /// <summary>
    /// Arc angles run clockwise on screen when they increase, and the order of the two ends picks
    /// the side drawn: C goes from 320 down to 40, through 180, so its gap faces right. Ends above
    /// 360 keep the direction, as in 205 to 450. Lists that spread an arc join its last point to
    /// the next one by a straight segment.
    /// </summary>
    private static readonly Dictionary<char, Glyph> s_glyphs = new()
    {
        ['1'] = new(0.62f, [[P(0.12f, 0.24f), P(0.40f, 0.05f), P(0.40f, 0.95f)], [P(0.12f, 0.95f), P(0.68f, 0.95f)]]),
        ['2'] = new(0.80f, [[.. Arc(0.40f, 0.30f, 0.30f, 0.25f, 200f, 380f), P(0.08f, 0.95f), P(0.74f, 0.95f)]]),
        ['3'] = new(0.80f, [Arc(0.38f, 0.27f, 0.28f, 0.23f, 205f, 450f), Arc(0.38f, 0.72f, 0.33f, 0.22f, 270f, 515f)]),
        ['A'] = new(0.82f, [[P(0.05f, 0.95f), P(0.41f, 0.05f), P(0.77f, 0.95f)], [P(0.18f, 0.64f), P(0.64f, 0.64f)]]),
        ['C'] = new(0.84f, [Arc(0.46f, 0.50f, 0.38f, 0.45f, 320f, 40f)]),
        ['E'] = new(0.72f, [[P(0.66f, 0.05f), P(0.10f, 0.05f), P(0.10f, 0.95f), P(0.66f, 0.95f)], [P(0.10f, 0.50f), P(0.56f, 0.50f)]]),
        ['F'] = new(0.70f, [[P(0.66f, 0.05f), P(0.10f, 0.05f), P(0.10f, 0.95f)], [P(0.10f, 0.50f), P(0.56f, 0.50f)]]),
        ['G'] = new(0.90f, [[.. Arc(0.48f, 0.50f, 0.40f, 0.45f, 318f, 10f), P(0.88f, 0.52f), P(0.54f, 0.52f)]]),
        ['H'] = new(0.82f, [[P(0.10f, 0.05f), P(0.10f, 0.95f)], [P(0.70f, 0.05f), P(0.70f, 0.95f)], [P(0.10f, 0.50f), P(0.70f, 0.50f)]]),
        ['I'] = new(0.30f, [[P(0.12f, 0.05f), P(0.12f, 0.95f)]]),
        ['K'] = new(0.78f, [[P(0.10f, 0.05f), P(0.10f, 0.95f)], [P(0.70f, 0.05f), P(0.10f, 0.62f)], [P(0.30f, 0.45f), P(0.72f, 0.95f)]]),
        ['N'] = new(0.84f, [[P(0.10f, 0.95f), P(0.10f, 0.05f), P(0.72f, 0.95f), P(0.72f, 0.05f)]]),
        ['O'] = new(0.94f, [Arc(0.47f, 0.50f, 0.39f, 0.45f, 0f, 360f)]),
        ['P'] = new(0.74f, [[P(0.10f, 0.95f), P(0.10f, 0.05f), .. Arc(0.40f, 0.29f, 0.26f, 0.24f, 270f, 450f), P(0.10f, 0.53f)]]),
        ['R'] = new(0.78f, [[P(0.10f, 0.95f), P(0.10f, 0.05f), .. Arc(0.42f, 0.28f, 0.26f, 0.23f, 270f, 450f), P(0.10f, 0.51f)], [P(0.38f, 0.51f), P(0.72f, 0.95f)]]),
        ['S'] = new(0.80f, [[.. Arc(0.40f, 0.27f, 0.30f, 0.22f, 335f, 90f), .. Arc(0.40f, 0.71f, 0.32f, 0.23f, 270f, 515f)]]),
        ['T'] = new(0.80f, [[P(0.02f, 0.05f), P(0.78f, 0.05f)], [P(0.40f, 0.05f), P(0.40f, 0.95f)]]),
        [' '] = new(0.45f, []),
    };

    /// <summary>Width of <paramref name="text"/> at <paramref name="height"/> pixels, letters
    /// <paramref name="spacing"/> (units of height) apart.</summary>
    public static float Measure(string text, float height, float spacing = 0.12f)
    {
        float width = 0f;
        foreach (char c in text) width += (Find(c).Advance + spacing) * height;
        // The loop adds a gap after the last letter too, so one is taken off: "HI" at height 100
        // gives 94 + 42 - 12 = 124. Empty text would otherwise come out negative.
        return text.Length == 0 ? 0f : width - spacing * height;
    }

    /// <summary>Adds <paramref name="text"/> with its top-left corner at <paramref name="origin"/>.</summary>
    public static void Draw(StrokeField field, string text, Vector2 origin, float height, float spacing = 0.12f)
    {
        float x = origin.X;
        foreach (char c in text)
        {
            var glyph = Find(c);
            foreach (var stroke in glyph.Strokes)
            {
                var points = new Vector2[stroke.Length];
                for (int i = 0; i < stroke.Length; i++) points[i] = new Vector2(x, origin.Y) + stroke[i] * height;
                field.Polyline(points);
            }
            // A space has no strokes and only moves the pen.
            x += (glyph.Advance + spacing) * height;
        }
    }

    /// <summary>Adds <paramref name="text"/> centred on <paramref name="centre"/>.</summary>
    public static void DrawCentred(StrokeField field, string text, Vector2 centre, float height, float spacing = 0.12f) =>
        Draw(field, text, centre - new Vector2(Measure(text, height, spacing) * 0.5f, height * 0.5f), height, spacing);

    /// <summary>
    /// Lookup is exact, so lower-case letters throw; Draw may by then have added the earlier
    /// letters to the field.
    /// </summary>
    private static Glyph Find(char c) =>
        s_glyphs.TryGetValue(c, out var glyph) ? glyph : throw new ArgumentException($"no glyph for '{c}'", nameof(c));

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// Points are spaced by angle before scaling, so larger text gets longer segments, not more of
    /// them.
    /// </summary>
    private static Vector2[] Arc(float cx, float cy, float rx, float ry, float from, float to) =>
        Shapes.ArcPoints(new Vector2(cx, cy), new Vector2(rx, ry), from, to);
}
