/*
 * Paints sprites pixel by pixel while the static fields initialise, so the first use of the class
 * pays for all the drawing and later uses share the results. Each picture is a function from a
 * point, with x and y between 0 and 1 and y growing downward, to a colour. Draw runs that function
 * over a texture and averages its samples. Static initialisers run in textual order, so the colour
 * tables must stay above the arrays that read them.
 */
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;

namespace Skyway.Game.scenes;

/// <summary>The menu's small pictures, drawn in code: padlock, coin, and the profile's avatars and
/// flags with the opponent names that go with them (one index selects all three).</summary>
public static class MenuPictures
{
    /// <summary>
    /// Shapes are given as fractions of the picture, so this sets only their sharpness.
    /// </summary>
    private const int Size = 128;

    public static readonly Sprite Padlock = Draw("padlock", Size, Size, (x, y) =>
    {
        // The shackle is a ring centred on the body's top edge, y = 0.42. It runs on to 0.46, so
        // the two overlap without a gap; body is tested first and wins there.
        float dx = x - 0.5f, shackle = MathF.Sqrt(dx * dx + (y - 0.42f) * (y - 0.42f));
        bool body = MathF.Abs(dx) < 0.3f && y > 0.42f && y < 0.88f;
        bool ring = y < 0.46f && shackle > 0.15f && shackle < 0.24f;
        bool hole = MathF.Abs(dx) < 0.05f && y > 0.56f && y < 0.74f;
        return body && !hole ? new Color32(235, 240, 250) : ring ? new Color32(200, 208, 222) : Color32.Clear;
    });

    public static readonly Sprite Coin = Draw("coin", Size, Size, (x, y) =>
    {
        float r = MathF.Sqrt((x - 0.5f) * (x - 0.5f) + (y - 0.5f) * (y - 0.5f));
        return r > 0.48f ? Color32.Clear : r > 0.38f ? new Color32(214, 150, 20) : new Color32(255, 205, 40);
    });

    private static readonly Color32[] Skins = [new(241, 194, 160), new(198, 134, 94), new(141, 85, 56), new(255, 220, 190)];
    /// <summary>
    /// Avatars index this directly by their number, so it needs an entry for each one; Skins wraps
    /// round instead.
    /// </summary>
    private static readonly Color32[] Backs =
    [
        new(230, 80, 70), new(60, 140, 230), new(70, 190, 110), new(245, 170, 40), new(150, 90, 210), new(30, 180, 190),
        new(235, 100, 160), new(120, 130, 150), new(250, 120, 40), new(40, 90, 170), new(160, 200, 60), new(200, 60, 90),
    ];

    /// <summary>Twelve driver portraits.</summary>
    public static readonly Sprite[] Avatars = Enumerable.Range(0, 12).Select(i => Draw($"avatar{i}", Size, Size, (x, y) =>
    {
        float r = Dist(x, y, 0.5f, 0.5f);
        if (r > 0.49f) return Color32.Clear;
        // Stepping by 5 through 12 colours gives each avatar a different helmet (0 takes entry 3,
        // 1 takes entry 8), and it never lands on the avatar's own backdrop, entry i.
        var helmet = Backs[(i * 5 + 3) % Backs.Length];
        if (Dist(x, y, 0.5f, 0.43f) < 0.2f) return y < 0.36f ? helmet : Skins[i % Skins.Length];
        // Shoulders widen downward: half-width 0.34 at y = 0.7, 0.46 at y = 0.9, cut off by the
        // disc's edge.
        if (y > 0.7f && MathF.Abs(x - 0.5f) < 0.34f - (y - 0.7f) * -0.6f) return helmet;
        return Color32.Lerp(Backs[i], Color32.White, y * 0.3f);
    })).ToArray();

    private static readonly (Color32 A, Color32 B, Color32 C, bool Vertical)[] FlagColours =
    [
        (new(0, 85, 164), new(255, 255, 255), new(239, 65, 53), true),
        (new(0, 0, 0), new(221, 0, 0), new(255, 206, 0), false),
        (new(0, 146, 70), new(255, 255, 255), new(206, 43, 55), true),
        (new(255, 255, 255), new(0, 56, 168), new(206, 17, 38), false),
        (new(0, 158, 96), new(252, 209, 22), new(206, 17, 38), true),
        (new(174, 28, 40), new(255, 255, 255), new(33, 70, 139), false),
        (new(0, 122, 61), new(255, 255, 255), new(255, 130, 0), true),
        (new(255, 204, 0), new(0, 48, 130), new(210, 16, 52), false),
        (new(0, 57, 166), new(255, 255, 255), new(213, 43, 30), false),
        (new(239, 51, 64), new(255, 255, 255), new(0, 114, 206), true),
        (new(0, 106, 78), new(244, 42, 65), new(255, 255, 255), false),
        (new(0, 40, 104), new(255, 205, 0), new(0, 150, 57), true),
    ];

    /// <summary>Twelve tricolour flags.</summary>
    public static readonly Sprite[] Flags = FlagColours.Select((f, i) => Draw($"flag{i}", 120, 80, (x, y) =>
    {
        // Upright bands split along x, level ones along y. The 80 rows don't divide by three, so
        // row 26 has samples on both sides of the first border and comes out as a blend.
        float t = f.Vertical ? x : y;
        return t < 1f / 3f ? f.A : t < 2f / 3f ? f.B : f.C;
    })).ToArray();

    /// <summary>The opponents' names, one per avatar.</summary>
    public static readonly string[] OpponentNames =
        ["Nova", "Blaze", "Viper", "Axel", "Luna", "Rex", "Kai", "Maya", "Zed", "Iris", "Bolt", "Sasha"];

    private static float Dist(float x, float y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    /// <summary>
    /// Calls pixel four times per texel, so the function should depend only on its coordinates.
    /// </summary>
    private static Sprite Draw(string name, int width, int height, Func<float, float, Color32> pixel)
    {
        var texture = new Texture(width, height, name: name) { Wrap = TextureWrap.Clamp };
        // Four samples a pixel, so round edges come out smooth.
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int s = 0; s < 4; s++)
                {
                    // The low bit of s picks the column and the high bit the row, giving offsets
                    // 0.25 and 0.75 within the pixel; s = 2 samples at (0.25, 0.75).
                    var c = pixel((x + 0.25f + 0.5f * (s & 1)) / width, (y + 0.25f + 0.5f * (s >> 1)) / height);
                    // Weighting by alpha keeps clear samples from darkening the edges.
                    r += c.R * c.A; g += c.G * c.A; b += c.B * c.A; a += c.A;
                }
                // Two opaque and two clear samples give a = 510: the colour stays that of the
                // opaque pair and alpha becomes 127. The zero test avoids dividing by nothing.
                texture[x, y] = a == 0 ? Color32.Clear : new Color32((byte)(r / a), (byte)(g / a), (byte)(b / a), (byte)(a / 4));
            }
        }
        return new Sprite(name, texture);
    }
}
