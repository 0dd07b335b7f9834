using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Game.content.drawing;

/// <summary>What a shape is filled with: one colour, or a blend from one colour to another along a line.</summary>
public readonly struct Paint
{
    private readonly Vector4 _from, _to;
    private readonly Vector2 _start, _axis;
    private readonly float _inverse;
    private readonly bool _solid;

    private Paint(Color from, Color to, Vector2 start, Vector2 end)
    {
        _from = from.ToVector();
        _to = to.ToVector();
        _start = start;
        _axis = end - start;
        _solid = from == to;
        _inverse = 1f / Math.Max(_axis.LengthSquared(), 1e-8f);
    }

    public static Paint Solid(Color color) => new(color, color, Vector2.Zero, Vector2.UnitX);

    /// <summary><paramref name="from"/> at <paramref name="start"/> to <paramref name="to"/> at <paramref name="end"/>.</summary>
    public static Paint Linear(Color from, Color to, Vector2 start, Vector2 end) => new(from, to, start, end);

    /// <summary>Top-to-bottom blend over the rows <paramref name="top"/> … <paramref name="bottom"/>.</summary>
    public static Paint Vertical(Color from, Color to, float top, float bottom) =>
        new(from, to, new Vector2(0f, top), new Vector2(0f, bottom));

    public static implicit operator Paint(Color color) => Solid(color);

    public Color At(float x, float y)
    {
        if (_solid) return Color.FromVector(_from);
        var d = new Vector2(x, y) - _start;
        float t = Vector2.Dot(d, _axis) * _inverse;
        return Color.FromVector(Vector4.Lerp(_from, _to, Math.Clamp(t, 0f, 1f)));
    }
}
