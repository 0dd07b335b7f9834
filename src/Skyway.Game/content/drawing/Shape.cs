using System.Numerics;

namespace Skyway.Game.content.drawing;

/// <summary>A shape to fill: its signed distance and the box (in pixels) outside which it is surely empty.</summary>
public readonly record struct Shape(Sdf Distance, Vector2 Min, Vector2 Max)
{
    public static Shape operator |(Shape a, Shape b) =>
        new(p => Math.Min(a.Distance(p), b.Distance(p)), Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>What is in <paramref name="a"/> but not in <paramref name="b"/>.</summary>
    public static Shape operator -(Shape a, Shape b) => new(p => Math.Max(a.Distance(p), -b.Distance(p)), a.Min, a.Max);

    public static Shape operator &(Shape a, Shape b) =>
        new(p => Math.Max(a.Distance(p), b.Distance(p)), Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    /// <summary>The shape grown by <paramref name="amount"/> pixels (shrunk when negative).</summary>
    public Shape Grown(float amount)
    {
        var d = Distance;
        var pad = new Vector2(Math.Max(amount, 0f));
        return new Shape(p => d(p) - amount, Min - pad, Max + pad);
    }

    public Shape Moved(Vector2 by)
    {
        var d = Distance;
        return new Shape(p => d(p - by), Min + by, Max + by);
    }
}
