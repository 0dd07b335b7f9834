using System.Numerics;

namespace Skyway.Engine.Rendering;

/// <summary>An axis-aligned box given by its corners.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    /// <summary>The smallest box around <paramref name="points"/>; an empty span gives a zero box at the origin.</summary>
    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        Vector3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new Bounds(min, max);
    }

    public bool Contains(Vector3 p, float tolerance = 0f) =>
        p.X >= Min.X - tolerance && p.Y >= Min.Y - tolerance && p.Z >= Min.Z - tolerance &&
        p.X <= Max.X + tolerance && p.Y <= Max.Y + tolerance && p.Z <= Max.Z + tolerance;

    /// <summary>The box around this box's eight corners moved by <paramref name="m"/> (for culling in world space).</summary>
    public Bounds Transformed(Matrix4x4 m)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            var c = new Vector3((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);
            corners[i] = Vector3.Transform(c, m);
        }
        return FromPoints(corners);
    }
}
