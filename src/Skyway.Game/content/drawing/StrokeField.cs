using System.Numerics;
using System.Runtime.CompilerServices;

namespace Skyway.Game.content.drawing;

/// <summary>
/// The distance from each pixel to the nearest of a set of centre lines (lettering, arcs,
/// arrows). Strokes that cross merge into one shape, so a thick outline drawn behind them has
/// no seams; each segment only visits the pixels within <see cref="Reach"/> of it.
/// </summary>
public sealed class StrokeField
{
    // Squared distances; the root is taken when a stroke is read.
    private readonly float[] _squared;
    private Vector2 _min = new(float.MaxValue), _max = new(float.MinValue);

    /// <param name="reach">The widest half-stroke (outline included) that will be drawn from it.</param>
    /// <param name="origin">Where the field's first pixel sits in the picture, when it covers only a part of it.</param>
    public StrokeField(int width, int height, float reach, Vector2 origin = default)
    {
        Origin = new Vector2(MathF.Floor(origin.X), MathF.Floor(origin.Y));
        Width = width;
        Height = height;
        Reach = reach;
        _squared = new float[width * height];
        Array.Fill(_squared, float.MaxValue);
    }

    public Vector2 Origin { get; }
    public int Width { get; }
    public int Height { get; }
    public float Reach { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Segment(Vector2 a, Vector2 b)
    {
        a -= Origin;
        b -= Origin;
        int x0 = Math.Max(0, (int)(Math.Min(a.X, b.X) - Reach - 1)), x1 = Math.Min(Width, (int)(Math.Max(a.X, b.X) + Reach + 2));
        int y0 = Math.Max(0, (int)(Math.Min(a.Y, b.Y) - Reach - 1)), y1 = Math.Min(Height, (int)(Math.Max(a.Y, b.Y) + Reach + 2));
        if (x0 >= x1 || y0 >= y1) return;
        _min = Vector2.Min(_min, Origin + new Vector2(x0, y0));
        _max = Vector2.Max(_max, Origin + new Vector2(x1, y1));
        float abx = b.X - a.X, aby = b.Y - a.Y;
        float inverse = 1f / Math.Max(abx * abx + aby * aby, 1e-8f);
        for (int y = y0; y < y1; y++)
        {
            float py = y + 0.5f - a.Y;
            int row = y * Width;
            for (int x = x0; x < x1; x++)
            {
                float px = x + 0.5f - a.X;
                float t = Math.Clamp((px * abx + py * aby) * inverse, 0f, 1f);
                float dx = px - abx * t, dy = py - aby * t;
                float squared = dx * dx + dy * dy;
                if (squared < _squared[row + x]) _squared[row + x] = squared;
            }
        }
    }

    public void Polyline(ReadOnlySpan<Vector2> points)
    {
        for (int i = 1; i < points.Length; i++) Segment(points[i - 1], points[i]);
        if (points.Length == 1) Segment(points[0], points[0]);
    }

    /// <summary>The strokes drawn <paramref name="width"/> wide (at most 2 × <see cref="Reach"/>).</summary>
    public Shape Stroke(float width)
    {
        float half = width * 0.5f;
        var origin = Origin;
        return new Shape(p =>
        {
            int x = (int)MathF.Floor(p.X - origin.X), y = (int)MathF.Floor(p.Y - origin.Y);
            if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return float.MaxValue;
            return MathF.Sqrt(_squared[y * Width + x]) - half;
        }, _min, _max);
    }
}
