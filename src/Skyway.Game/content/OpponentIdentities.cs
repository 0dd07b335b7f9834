/*
 * Draws the avatar and flag sprites of the multiplayer opponents in code, from colour tables that
 * run parallel to a list of names. The first read of an image list walks the indices below the
 * name count, paints one pixel buffer per opponent and wraps it in a texture and sprite. Each list
 * is then kept in a static field, so later reads return the same array and sprites.
 */
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;

namespace Skyway.Game.content;

/// <summary>
/// The opponents a multiplayer race can draw: entry k of <see cref="Names"/>, <see cref="Avatars"/>
/// and <see cref="Flags"/> is opponent k. The profile screen's lists and the opponent cars' race
/// display both come from here, so one index names the same opponent everywhere.
/// </summary>
public static class OpponentIdentities
{
    /// <summary>
    /// Sets the number of opponents: a name added here needs a row at the same index in both colour
    /// tables, or building the images throws an index error.
    /// </summary>
    public static readonly string[] Names = ["Rico", "Mila", "Kenji", "Aylin", "Sven", "Priya", "Tomás", "Nadia"];

    private static readonly (Color32 Badge, Color32 Skin, Color32 Shirt)[] Looks =
    [
        (new(60, 130, 220, 255), new(236, 196, 160, 255), new(230, 60, 50, 255)),
        (new(220, 90, 150, 255), new(250, 214, 180, 255), new(40, 40, 60, 255)),
        (new(40, 170, 120, 255), new(226, 190, 150, 255), new(250, 200, 40, 255)),
        (new(240, 140, 40, 255), new(200, 150, 110, 255), new(30, 90, 200, 255)),
        (new(120, 120, 200, 255), new(250, 220, 200, 255), new(60, 160, 60, 255)),
        (new(200, 60, 60, 255), new(150, 100, 70, 255), new(240, 240, 240, 255)),
        (new(30, 160, 190, 255), new(210, 170, 130, 255), new(150, 40, 160, 255)),
        (new(170, 130, 60, 255), new(120, 80, 55, 255), new(20, 120, 200, 255)),
    ];

    private static readonly (Color32 A, Color32 B, Color32 C, bool Vertical)[] FlagBands =
    [
        (new(0, 140, 70, 255), new(255, 255, 255, 255), new(205, 33, 42, 255), true),
        (new(0, 0, 0, 255), new(221, 0, 0, 255), new(255, 206, 0, 255), false),
        (new(255, 255, 255, 255), new(188, 0, 45, 255), new(255, 255, 255, 255), false),
        (new(227, 10, 23, 255), new(255, 255, 255, 255), new(227, 10, 23, 255), false),
        (new(0, 106, 167, 255), new(254, 204, 0, 255), new(0, 106, 167, 255), false),
        (new(255, 153, 51, 255), new(255, 255, 255, 255), new(19, 136, 8, 255), false),
        (new(0, 102, 0, 255), new(255, 204, 0, 255), new(255, 0, 0, 255), true),
        (new(0, 0, 0, 255), new(255, 255, 255, 255), new(0, 122, 61, 255), false),
    ];

    public static int Count => Names.Length;

    private static Sprite[]? _avatars, _flags;

    /// <summary>
    /// Callers share this array, so replacing an element changes it for all of them.
    /// </summary>
    public static Sprite[] Avatars => _avatars ??= Enumerable.Range(0, Count)
        .Select(k => Avatar("Avatar " + Names[k], Looks[k].Badge, Looks[k].Skin, Looks[k].Shirt)).ToArray();

    public static Sprite[] Flags => _flags ??= Enumerable.Range(0, Count)
        .Select(k => Flag("Flag " + Names[k], FlagBands[k].A, FlagBands[k].B, FlagBands[k].C, FlagBands[k].Vertical)).ToArray();

    /// <summary>A head and shoulders on a round badge of <paramref name="background"/>.</summary>
    private static Sprite Avatar(string name, Color32 background, Color32 skin, Color32 shirt, int size = 64)
    {
        var pixels = new Color32[size * size];
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Measures from the pixel's centre, hence the half, so the badge is symmetric about
            // the middle of an even-sized image.
            float dx = x + 0.5f - r, dy = y + 0.5f - r;
            // Pixels outside the circle keep the array's default colour.
            if (dx * dx + dy * dy > r * r) continue;
            var c = background;
            float hy = dy + size * 0.12f;
            // At size 64 the head is a circle of radius about 12, centred 7.7 pixels from the
            // middle towards row 0.
            if (dx * dx + hy * hy < size * size * 0.035f) c = skin;
            float sy = dy - size * 0.36f;
            // Halving the squared dx widens the shoulders into an ellipse, about 20 by 14 pixels
            // in half-axes at size 64; the circle test above cuts off its far edge.
            if (dx * dx * 0.5f + sy * sy < size * size * 0.05f) c = shirt;
            pixels[y * size + x] = c;
        }
        return new Sprite(name, new Texture(size, size, pixels, name));
    }

    /// <summary>A flag of three bands, across (<paramref name="vertical"/> false) or upright.</summary>
    private static Sprite Flag(string name, Color32 a, Color32 b, Color32 c, bool vertical, int width = 72, int height = 48)
    {
        var pixels = new Color32[width * height];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            // Multiplying before the integer division gives bands 0 to 2: at width 72, x 23 gives
            // 69 / 72 = 0, x 24 gives 1 and x 71 gives 2.
            int band = vertical ? x * 3 / width : y * 3 / height;
            pixels[y * width + x] = band == 0 ? a : band == 1 ? b : c;
        }
        return new Sprite(name, new Texture(width, height, pixels, name));
    }
}
