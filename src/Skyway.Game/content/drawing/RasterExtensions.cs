using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Game.content.drawing;

/// <summary>The layered look the game's UI art shares: a soft drop shadow, a dark outline, the fill.</summary>
public static class RasterExtensions
{
    public static void FillOutlined(this Raster raster, Shape shape, Paint fill, Color outline, float outlineWidth, Vector2 shadow = default)
    {
        var edge = shape.Grown(outlineWidth);
        if (shadow != Vector2.Zero) raster.Fill(edge.Moved(shadow), new Color(0f, 0f, 0f, 0.35f));
        raster.Fill(edge, outline);
        raster.Fill(shape, fill);
    }

    /// <summary>A white sheen over the top part of <paramref name="shape"/>, fading downwards.</summary>
    public static void Gloss(this Raster raster, Shape shape, float top, float bottom, float strength = 0.6f) =>
        raster.Fill(shape & Shapes.Rect(shape.Min.X - 1f, top, shape.Max.X - shape.Min.X + 2f, bottom - top),
            Paint.Vertical(new Color(1f, 1f, 1f, strength), new Color(1f, 1f, 1f, 0f), top, bottom));
}
