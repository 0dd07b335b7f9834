using System.Numerics;

namespace Skyway.Testing;

/// <summary>Measures along a line of points (a course's racing line), worked out afresh for tests.</summary>
public static class Polyline
{
    public static float Length(Vector3[] line)
    {
        float total = 0f;
        for (int i = 1; i < line.Length; i++) total += Vector3.Distance(line[i - 1], line[i]);
        return total;
    }

    /// <summary>The point <paramref name="metres"/> along the line (its end beyond it).</summary>
    public static Vector3 PointAt(Vector3[] line, float metres)
    {
        float left = metres;
        for (int i = 1; i < line.Length; i++)
        {
            float d = Vector3.Distance(line[i - 1], line[i]);
            if (left <= d) return Vector3.Lerp(line[i - 1], line[i], left / d);
            left -= d;
        }
        return line[^1];
    }

    /// <summary>Metres along the line to its point nearest <paramref name="p"/>, over the whole line.</summary>
    public static float Along(Vector3[] line, Vector3 p)
    {
        float total = 0f, best = float.MaxValue, at = 0f;
        for (int i = 1; i < line.Length; i++)
        {
            var (a, b) = (line[i - 1], line[i]);
            float t = Math.Clamp(Vector3.Dot(p - a, b - a) / MathF.Max((b - a).LengthSquared(), 1e-6f), 0f, 1f);
            float d = Vector3.Distance(p, a + (b - a) * t);
            float segment = Vector3.Distance(a, b);
            if (d < best) (best, at) = (d, total + segment * t);
            total += segment;
        }
        return at;
    }
}
