using Skyway.Engine.Rendering;
using Skyway.Game.content.drawing;

namespace Skyway.Game.content.textures;

/// <summary>
/// The mountains' rock in its three weathers: plain (night, city, desert), snowy and wet. The
/// three are painted from one <see cref="RockBase"/>, so swapping them on the "mTexturesChange"
/// scenery changes only the weather, and the noise is made once for all three.
/// </summary>
public static class RockPainter
{
    public const int Size = 256;

    /// <summary>The bare stone and where snow or water would sit on it.</summary>
    public sealed class RockBase
    {
        internal RockBase(Surface surface, Color[] stone, float[] cover, float[] cracks)
        {
            Surface = surface;
            Stone = stone;
            Cover = cover;
            Cracks = cracks;
        }

        internal Surface Surface { get; }
        internal Color[] Stone { get; }
        internal float[] Cover { get; }
        internal float[] Cracks { get; }
    }

    public static RockBase Base()
    {
        var s = new Surface(Size);
        var body = s.Noise(64, 5, 101);
        var strata = s.Noise(32, 2, 102);
        var cracks = s.Noise(32, 3, 103);
        var cover = s.Noise(64, 3, 104);
        var stone = new Color[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float n = s.At(body, x, y);
                // Layered bands bent by noise, lit from the top left as if the noise were relief.
                float band = MathF.Sin((y / (float)Size * 6f + s.At(strata, x, y) * 2f) * MathF.Tau) * 0.5f + 0.5f;
                float relief = (s.At(body, x - 2, y - 2) - s.At(body, x + 2, y + 2)) * 6f;
                var c = Color.Lerp(Rgb.Hex(0x5E5449), Rgb.Hex(0x9C8F7E), n * 0.6f + band * 0.4f);
                c = Rgb.Shade(c, Math.Clamp(relief, -0.4f, 0.4f));
                if (IsCrack(s, cracks, cover, x, y)) c = Rgb.Shade(c, -0.5f);
                stone[y * Size + x] = c;
                cover[y * Size + x] = s.At(cover, x, y) * 0.7f + n * 0.3f;
            }
        }
        return new RockBase(s, stone, cover, cracks);
    }

    public static Texture Plain(RockBase rock) => rock.Surface.Paint("RockPlain", (x, y) => rock.Stone[y * Size + x]);

    public static Texture Snowy(RockBase rock) => rock.Surface.Paint("RockSnowy", (x, y) =>
    {
        float patch = rock.Cover[y * Size + x];
        return patch > 0.52f
            ? Color.Lerp(Rgb.Hex(0xDDE7F2), Rgb.Hex(0xFFFFFF), (patch - 0.52f) * 4f)
            : Color.Lerp(rock.Stone[y * Size + x], Rgb.Hex(0xB8C4D2), 0.25f);
    });

    /// <summary>Darker, bluer stone, pools where the snow would lie and glints along the cracks.</summary>
    public static Texture Wet(RockBase rock) => rock.Surface.Paint("RockWet", (x, y) =>
    {
        var stone = Color.Lerp(Rgb.Shade(rock.Stone[y * Size + x], -0.35f), Rgb.Hex(0x2F3A44), 0.25f);
        if (rock.Cover[y * Size + x] > 0.6f) stone = Color.Lerp(stone, Rgb.Hex(0x3B5366), 0.5f);
        float edge = Math.Abs(rock.Surface.At(rock.Cracks, x, y - 2) - 0.5f);
        if (edge < 0.02f && Surface.Grain(x, y, 13) > 0.4f) stone = Rgb.Shade(stone, 0.28f);
        return stone;
    });

    // Cracks run along one level of a noise field, only where a second field allows, so they stay sparse.
    private static bool IsCrack(Surface s, float[] cracks, float[] mask, int x, int y) =>
        Math.Abs(s.At(cracks, x, y) - 0.5f) < 0.018f && s.At(mask, x * 2 + 37, y * 2 + 11) > 0.45f;
}
