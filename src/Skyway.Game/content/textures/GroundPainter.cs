using Skyway.Engine.Rendering;
using Skyway.Game.content.drawing;

namespace Skyway.Game.content.textures;

/// <summary>Natural ground under and around the courses: grass, sand and snow. Mostly seen from
/// afar and repeated every few metres, so a smaller tile does.</summary>
public static class GroundPainter
{
    public const int Size = 128;

    public static Texture Grass()
    {
        var s = new Surface(Size);
        var patches = s.Noise(32, 3, 71);
        var tufts = s.Noise(8, 2, 72);
        return s.Paint("Grass", (x, y) =>
        {
            var c = Color.Lerp(Rgb.Hex(0x3F7A2A), Rgb.Hex(0x6DA83A), s.At(patches, x, y) * 0.55f + s.At(tufts, x, y) * 0.45f);
            float blade = Surface.Grain(x, y, 9);
            if (blade > 0.9f) c = Rgb.Shade(c, 0.2f);
            else if (blade < 0.08f) c = Rgb.Shade(c, -0.25f);
            return c;
        });
    }

    /// <summary>Desert sand with wind ripples.</summary>
    public static Texture Sand()
    {
        var s = new Surface(Size);
        var dunes = s.Noise(64, 3, 81);
        var warp = s.Noise(16, 2, 82);
        return s.Paint("Sand", (x, y) =>
        {
            // Four ripples per tile, bent by noise so they do not run dead straight.
            float ripple = MathF.Sin((y / (float)Size * 4f + s.At(warp, x, y) * 1.5f) * MathF.Tau);
            var c = Color.Lerp(Rgb.Hex(0xC9A36B), Rgb.Hex(0xEBCB8F), s.At(dunes, x, y) * 0.7f + ripple * 0.15f + 0.15f);
            return Surface.Grain(x, y, 10) > 0.95f ? Rgb.Shade(c, -0.15f) : c;
        });
    }

    public static Texture Snow()
    {
        var s = new Surface(Size);
        var drifts = s.Noise(32, 4, 91);
        return s.Paint("Snow", (x, y) =>
        {
            var c = Color.Lerp(Rgb.Hex(0xC9D6E6), Rgb.Hex(0xF7FAFF), s.At(drifts, x, y));
            return Surface.Grain(x, y, 11) > 0.985f ? Rgb.Hex(0xFFFFFF) : c;
        });
    }
}
