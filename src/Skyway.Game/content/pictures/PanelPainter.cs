using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.content.drawing;
using static Skyway.Game.content.drawing.Shapes;

namespace Skyway.Game.content.pictures;

/// <summary>Backgrounds of the menus: a rounded panel and pill-shaped buttons, drawn at the
/// size they are mostly shown at so stretching them stays mild.</summary>
public static class PanelPainter
{
    public static Texture Panel()
    {
        const int w = 480, h = 320;
        var r = new Raster(w, h);
        var body = RoundRect(8f, 6f, w - 16f, h - 18f, 34f);
        r.Fill(body.Moved(new Vector2(0f, 6f)), new Color(0f, 0f, 0f, 0.35f));
        r.Fill(body, Rgb.Hex(0x9DBBFF));
        r.Fill(body.Grown(-5f), Paint.Vertical(Rgb.Hex(0x33477E), Rgb.Hex(0x18203F), 10f, h - 12f));
        r.Fill(RoundRect(22f, 20f, w - 44f, 56f, 22f), Paint.Vertical(new Color(1f, 1f, 1f, 0.14f), new Color(1f, 1f, 1f, 0.02f), 20f, 76f));
        r.Fill(Ring(new(w - 60f, h - 60f), 80f, 30f) & body.Grown(-5f), new Color(1f, 1f, 1f, 0.035f));
        return r.ToTexture("Panel");
    }

    /// <summary>A pill button in <paramref name="colour"/> with a darker lip under it and a gloss.</summary>
    public static Texture Button(string name, Color colour)
    {
        const int w = 240, h = 88;
        var r = new Raster(w, h);
        var face = RoundRect(4f, 4f, w - 8f, h - 18f, 35f);
        r.Fill(face.Moved(new Vector2(0f, 10f)), Rgb.Shade(colour, -0.45f));
        r.Fill(face.Grown(2f), Rgb.Hex(0x1D2440, 0.6f));
        r.Fill(face, Paint.Vertical(Rgb.Shade(colour, 0.25f), Rgb.Shade(colour, -0.12f), 4f, h - 14f));
        r.Gloss(face.Grown(-5f), 8f, 40f, 0.5f);
        return r.ToTexture(name);
    }
}
