using Skyway.Engine.Rendering;
using Skyway.Game.content.drawing;

namespace Skyway.Game.content.textures;

/// <summary>The course's man-made surfaces: asphalt, kerbs, hazard metal, the finish checker, concrete and steel.</summary>
public static class RoadPainter
{
    public const int Size = 256;

    /// <summary>The bare asphalt both road textures are painted from: patches, fine grain and grit.</summary>
    public static Color[] AsphaltBase()
    {
        var s = new Surface(Size);
        var patches = s.Noise(64, 4, 11);
        var fine = s.Noise(8, 2, 12);
        var low = Rgb.Hex(0x2C2E33);
        var high = Rgb.Hex(0x4A4D54);
        var colours = new Color[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var c = Color.Lerp(low, high, s.At(patches, x, y) * 0.6f + s.At(fine, x, y) * 0.4f);
                float grain = Surface.Grain(x, y, 3);
                if (grain > 0.93f) c = Rgb.Shade(c, 0.25f);
                else if (grain < 0.06f) c = Rgb.Shade(c, -0.3f);
                colours[y * Size + x] = c;
            }
        }
        return colours;
    }

    public static Texture Asphalt(Color[] asphalt) => new Surface(Size).Paint("Asphalt", (x, y) => asphalt[y * Size + x]);

    /// <summary>Asphalt with solid edge lines and a dashed centre line, to be stretched once across the
    /// road's width and repeated along its length (the texture's rows).</summary>
    public static Texture AsphaltLanes(Color[] asphalt) => new Surface(Size).Paint("AsphaltLanes", (x, y) =>
    {
        var c = asphalt[y * Size + x];
        // Worn paint: the asphalt shows through it a little, more where it is darker.
        return Marking(x, y) ? Color.Lerp(Rgb.Hex(0xF2F2EA), c, 0.12f + Surface.Grain(x, y, 4) * 0.2f) : c;
    });

    // Edge lines 8 px in from each side, and a centre dash over the first half of every tile.
    private static bool Marking(int x, int y) =>
        (x >= 8 && x < 16) || (x >= Size - 16 && x < Size - 8) || (x >= Size / 2 - 4 && x < Size / 2 + 4 && y % Size < Size / 2);

    /// <summary>Red and white kerb blocks: one red and one white block per tile along the rows.</summary>
    public static Texture Kerb()
    {
        var s = new Surface(64);
        var wear = s.Noise(16, 2, 21);
        return s.Paint("Kerb", (x, y) =>
        {
            var c = y < 32 ? Rgb.Hex(0xD62828) : Rgb.Hex(0xF4F4F0);
            // A groove on either side of each joint between blocks.
            if (y % 32 == 0 || y % 32 == 31) c = Rgb.Shade(c, -0.35f);
            return Rgb.Shade(c, (s.At(wear, x, y) - 0.5f) * -0.25f);
        });
    }

    /// <summary>Yellow and black warning stripes at 45°, on worn steel.</summary>
    public static Texture Hazard()
    {
        var s = new Surface(128);
        var wear = s.Noise(32, 3, 31);
        var scratches = s.Noise(4, 1, 32);
        return s.Paint("Hazard", (x, y) =>
        {
            bool yellow = ((x + y) & 63) < 32;
            var c = yellow ? Rgb.Hex(0xF5B700) : Rgb.Hex(0x1C1C1C);
            float w = s.At(wear, x, y);
            if (w > 0.72f && s.At(scratches, x, y) > 0.55f) c = Rgb.Hex(0x8D9096);
            return Rgb.Shade(c, (w - 0.5f) * 0.2f);
        });
    }

    /// <summary>The finish line's black and white squares, eight a side.</summary>
    public static Texture Checker()
    {
        var s = new Surface(Size);
        var wear = s.Noise(32, 2, 41);
        return s.Paint("Checker", (x, y) =>
        {
            var c = ((x / 32 + y / 32) & 1) == 0 ? Rgb.Hex(0xF5F5F5) : Rgb.Hex(0x151515);
            return Rgb.Shade(c, (s.At(wear, x, y) - 0.5f) * 0.15f);
        });
    }

    /// <summary>Light cast concrete for slab sides and pillars, with faint form lines.</summary>
    public static Texture Concrete()
    {
        var s = new Surface(128);
        var mottled = s.Noise(32, 4, 51);
        return s.Paint("Concrete", (x, y) =>
        {
            var c = Color.Lerp(Rgb.Hex(0x9A9A96), Rgb.Hex(0xC4C3BC), s.At(mottled, x, y));
            if (y % 64 == 0) c = Rgb.Shade(c, -0.15f);
            if (Surface.Grain(x, y, 5) > 0.96f) c = Rgb.Shade(c, -0.2f);
            return c;
        });
    }

    /// <summary>Brushed steel for the moving obstacles.</summary>
    public static Texture Metal()
    {
        var s = new Surface(128);
        var large = s.Noise(64, 2, 61);
        return s.Paint("Metal", (x, y) =>
        {
            float brush = Surface.Grain(x, y / 16, 7) * 0.5f + Surface.Grain(x, y / 3, 8) * 0.5f;
            return Color.Lerp(Rgb.Hex(0x8A9099), Rgb.Hex(0xC9CED6), s.At(large, x, y) * 0.6f + brush * 0.4f);
        });
    }
}
