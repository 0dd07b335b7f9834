using System.Numerics;
using Skyway.Game.content.drawing;
using static Skyway.Game.content.drawing.Shapes;

namespace Skyway.Game.content.pictures;

/// <summary>The twelve flags, in the order of the profile's flag buttons: bands, stars and emblems
/// of nations that do not exist.</summary>
public static class FlagDesigns
{
    private const float W = FlagPainter.Width, H = FlagPainter.Height;

    public static readonly Action<Raster>[] All =
    [
        // Three bands, a gold compass star.
        r =>
        {
            Bands(r, false, 0x00897B, 0xF5F5F5, 0x1A237E);
            r.Fill(Star(new(W / 2, H / 2), 26f, 8f, 8), Rgb.Hex(0xFFC107));
        },
        // Snow peaks under a red sun.
        r =>
        {
            r.Fill(Paint.Vertical(Rgb.Hex(0x64B5F6), Rgb.Hex(0xBBDEFB), 0f, H));
            r.Fill(Circle(new(140f, 40f), 20f), Rgb.Hex(0xE53935));
            r.Fill(Polygon(new(0f, 100f), new(50f, 45f), new(80f, 78f), new(118f, 30f), new(192f, 100f), new(192f, 128f), new(0f, 128f)), Rgb.Hex(0xFFFFFF));
            r.Fill(Rect(0f, 96f, W, 32f), Rgb.Hex(0x2E7D32));
        },
        // A chevron at the hoist, a white star in it.
        r =>
        {
            Bands(r, false, 0xFF8F00, 0xFFF3E0, 0xFF8F00);
            r.Fill(Polygon(new(0f, 0f), new(80f, H / 2), new(0f, H)), Rgb.Hex(0x1B5E20));
            r.Fill(Star(new(26f, H / 2), 16f, 6.5f), Rgb.Hex(0xFFFFFF));
        },
        // Diagonal halves parted by a white sash, a black cog.
        r =>
        {
            r.Fill(Rgb.Hex(0x6A1B9A));
            r.Fill(Polygon(new(W, 0f), new(W, H), new(0f, H)), Rgb.Hex(0xFDD835));
            r.Fill(Line(new(-10f, H + 6f), new(W + 10f, -6f), 16f), Rgb.Hex(0xFFFFFF));
            r.Fill(Star(new(W / 2, H / 2), 27f, 21f, 10) - Circle(new(W / 2, H / 2), 9f), Rgb.Hex(0x212121));
        },
        // An orange cross on forest green, edged white.
        r =>
        {
            r.Fill(Rgb.Hex(0x1B4D3E));
            r.Fill(Rect(52f, 0f, 30f, H) | Rect(0f, 49f, W, 30f), Rgb.Hex(0xFFFFFF));
            r.Fill(Rect(58f, 0f, 18f, H) | Rect(0f, 55f, W, 18f), Rgb.Hex(0xFF6D00));
        },
        // A sunburst round a white disc.
        r =>
        {
            r.Fill(Rgb.Hex(0xFFB300));
            var c = new Vector2(W / 2, H / 2);
            for (int i = 0; i < 16; i += 2)
            {
                float a0 = i * MathF.Tau / 16f, a1 = (i + 1) * MathF.Tau / 16f;
                r.Fill(Polygon(c, c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 200f, c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 200f), Rgb.Hex(0xFB8C00));
            }
            r.Fill(Circle(c, 24f), Rgb.Hex(0xD32F2F));
            r.Fill(Circle(c, 17f), Rgb.Hex(0xFFFFFF));
        },
        // Waves of the sea and a coral disc.
        r =>
        {
            r.Fill(Rgb.Hex(0xFAFAFA));
            for (int band = 0; band < 3; band++)
            {
                var points = new Vector2[25];
                for (int i = 0; i < points.Length; i++)
                {
                    float x = i * W / 24f;
                    points[i] = new Vector2(x, 70f + band * 20f + MathF.Sin(x / W * MathF.Tau * 2f) * 6f);
                }
                r.Fill(Polyline(9f, points), Rgb.Hex(band == 1 ? 0x4FC3F7u : 0x0277BDu));
            }
            r.Fill(Circle(new(W / 2, 36f), 20f), Rgb.Hex(0xFF7043));
        },
        // Quartered black and yellow, a red disc at the crossing.
        r =>
        {
            r.Fill(Rgb.Hex(0x212121));
            r.Fill(Rect(W / 2, 0f, W / 2, H / 2) | Rect(0f, H / 2, W / 2, H / 2), Rgb.Hex(0xFFEB3B));
            r.Fill(Circle(new(W / 2, H / 2), 24f), Rgb.Hex(0xFFFFFF));
            r.Fill(Circle(new(W / 2, H / 2), 19f), Rgb.Hex(0xE53935));
        },
        // Navy with a pink triangle and three stars.
        r =>
        {
            r.Fill(Rgb.Hex(0x0D1B4C));
            r.Fill(Polygon(new(0f, 0f), new(110f, H / 2), new(0f, H)), Rgb.Hex(0xF06292));
            for (int i = 0; i < 3; i++) r.Fill(Star(new(30f, 30f + i * 34f), 11f, 4.5f), Rgb.Hex(0xFFFFFF));
        },
        // Magenta in a lime border, a white lightning bolt.
        r =>
        {
            r.Fill(Rgb.Hex(0xC0CA33));
            r.Fill(Rect(14f, 14f, W - 28f, H - 28f), Rgb.Hex(0xAD1457));
            r.Fill(Polygon(new(104f, 18f), new(70f, 70f), new(94f, 70f), new(84f, 110f), new(124f, 52f), new(100f, 52f)), Rgb.Hex(0xFFFFFF));
        },
        // Mint stripes, a square canton with a four-point star.
        r =>
        {
            r.Fill(Rgb.Hex(0xFFFFFF));
            for (int i = 0; i < 7; i += 2) r.Fill(Rect(0f, i * H / 7f, W, H / 7f), Rgb.Hex(0x26A69A));
            r.Fill(Rect(0f, 0f, 78f, 5 * H / 7f - 18f), Rgb.Hex(0x263238));
            r.Fill(Star(new(39f, 36f), 22f, 6f, 4), Rgb.Hex(0xFFFFFF));
        },
        // A white saltire on burgundy, a blue diamond at its heart.
        r =>
        {
            r.Fill(Rgb.Hex(0x7B1F3A));
            r.Fill(Line(new(0f, 0f), new(W, H), 20f) | Line(new(0f, H), new(W, 0f), 20f), Rgb.Hex(0xFFFFFF));
            r.Fill(Polygon(new(W / 2, H / 2 - 28f), new(W / 2 + 28f, H / 2), new(W / 2, H / 2 + 28f), new(W / 2 - 28f, H / 2)), Rgb.Hex(0x1E88E5));
            r.Fill(Circle(new(W / 2, H / 2), 7f), Rgb.Hex(0xFFFFFF));
        },
    ];

    /// <summary>Equal stripes, top to bottom (or hoist to fly when <paramref name="vertical"/>).</summary>
    private static void Bands(Raster r, bool vertical, params uint[] colours)
    {
        for (int i = 0; i < colours.Length; i++)
        {
            var band = vertical
                ? Rect(i * W / colours.Length, 0f, W / colours.Length + 1f, H)
                : Rect(0f, i * H / colours.Length, W, H / colours.Length + 1f);
            r.Fill(band, Rgb.Hex(colours[i]));
        }
    }
}
