using System.Numerics;

namespace Skyway.Engine.UI;

/// <summary>
/// How the 16:9 canvas sits in a window: scaled uniformly to fit, centred, with bars on the sides
/// of a wider window or above and below in a taller one.
/// </summary>
/// <param name="Scale">Window pixels per canvas unit; 0 for a window of no area (minimised).</param>
/// <param name="Offset">Window pixel position of the canvas's top-left corner.</param>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    public static Letterbox Fit(Vector2 windowSize)
    {
        if (!(windowSize.X > 0f && windowSize.Y > 0f)) return new Letterbox(0f, Vector2.Zero);
        float scale = MathF.Min(windowSize.X / ReferenceSize.X, windowSize.Y / ReferenceSize.Y);
        return new Letterbox(scale, (windowSize - ReferenceSize * scale) * 0.5f);
    }

    /// <summary>The canvas area in window pixels.</summary>
    public CanvasRect Viewport => new(Offset.X, Offset.Y, ReferenceSize.X * Scale, ReferenceSize.Y * Scale);

    /// <summary>A window pixel in canvas units; points on the bars fall outside 0..1280 × 0..720.
    /// With no window area every point maps to NaN, which no rectangle contains.</summary>
    public Vector2 WindowToCanvas(Vector2 windowPixel) =>
        Scale > 0f ? (windowPixel - Offset) / Scale : new Vector2(float.NaN);

    public Vector2 CanvasToWindow(Vector2 canvasPoint) => canvasPoint * Scale + Offset;

    public CanvasRect CanvasToWindow(CanvasRect rect) =>
        new(rect.X * Scale + Offset.X, rect.Y * Scale + Offset.Y, rect.Width * Scale, rect.Height * Scale);
}
