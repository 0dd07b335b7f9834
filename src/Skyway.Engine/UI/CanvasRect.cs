using System.Numerics;

namespace Skyway.Engine.UI;

/// <summary>
/// A rectangle in canvas units: origin at the top-left of the 1280 × 720 canvas, y growing downward
/// (as window pixels do, so drawing needs no flip).
/// </summary>
public readonly record struct CanvasRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>True when it covers no area (zero or negative width or height).</summary>
    public bool IsEmpty => !(Width > 0f && Height > 0f);

    /// <summary>Left and top edges inside, right and bottom outside, so neighbours never both contain a point.</summary>
    public bool Contains(Vector2 point) =>
        !IsEmpty && point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;
}
