using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.content.drawing;

namespace Skyway.Game.content.pictures;

/// <summary>The start countdown's four images, "3", "2", "1" and "GO": big glossy lettering with a
/// dark outline and a drop shadow, on a transparent ground, so they read over any sky.</summary>
public static class CountdownPainter
{
    public const int Width = 384, Height = 256;

    /// <summary>The texts in the order shown.</summary>
    public static readonly string[] Steps = ["3", "2", "1", "GO"];

    public static Texture Draw(string text)
    {
        bool go = text == "GO";
        float height = go ? 150f : 180f, stroke = go ? 34f : 44f, outline = 11f;
        var centre = new Vector2(Width * 0.5f, Height * 0.5f);
        var field = new StrokeField(Width, Height, stroke * 0.5f + outline + 2f);
        StrokeFont.DrawCentred(field, text, centre, height, go ? 0.22f : 0.12f);

        var top = go ? Rgb.Hex(0x9CFF6A) : Rgb.Hex(0xFFF27A);
        var bottom = go ? Rgb.Hex(0x1FB34A) : Rgb.Hex(0xFF8A1C);
        float y0 = centre.Y - height * 0.5f, y1 = centre.Y + height * 0.5f;

        var raster = new Raster(Width, Height);
        var letters = field.Stroke(stroke);
        raster.FillOutlined(letters.Grown(outline * 0.3f), Rgb.Hex(0xFFFFFF), Rgb.Hex(0x2A1548), outline * 0.7f, new Vector2(5f, 7f));
        raster.Fill(letters, Paint.Vertical(top, bottom, y0, y1));
        raster.Gloss(field.Stroke(stroke * 0.45f), y0 - stroke, centre.Y - height * 0.05f, 0.75f);
        return raster.ToTexture("Countdown" + text);
    }
}
