using System.Numerics;
using Skyway.Vehicles;

namespace Skyway.Game.race;

/// <summary>
/// How far along a course's racing line a point is: the metres from the start to the line's nearest
/// point. A car is followed from frame to frame on the stretch where it was last seen, so where the
/// line doubles back on itself a car drifting wide is not taken for one on the other leg; only a
/// point of the line clearly nearer than that stretch (after a respawn, a short cut) moves it there.
/// </summary>
public sealed class LineProgress
{
    /// <summary>How much nearer, metres, another part of the line must be to take the car off its stretch.</summary>
    private const float Switch = 6f;
    private const int Back = 4;
    private const int Ahead = 16;

    private readonly Vector3[] _points;
    private readonly float[] _at;

    public LineProgress(ReadOnlySpan<Vector3> points)
    {
        if (points.Length < 2) throw new ArgumentException("a line needs two points at least", nameof(points));
        _points = points.ToArray();
        _at = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++) _at[i] = _at[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    /// <summary>The racing line of a placed level, in world space.</summary>
    public static LineProgress Of(WaypointPath path)
    {
        var points = new Vector3[path.Count];
        for (int i = 0; i < points.Length; i++) points[i] = path.GetPoint(i);
        return new LineProgress(points);
    }

    /// <summary>The line's length, metres.</summary>
    public float Length => _at[^1];

    /// <summary>Metres along the line of the point nearest to <paramref name="position"/>, searched
    /// near <paramref name="segment"/> (the segment it was last found on), which it updates.</summary>
    public float Locate(Vector3 position, ref int segment)
    {
        int last = _points.Length - 2;
        segment = Math.Clamp(segment, 0, last);
        var near = Nearest(position, Math.Max(0, segment - Back), Math.Min(last, segment + Ahead));
        var anywhere = Nearest(position, 0, last);
        var (_, along, found) = MathF.Sqrt(near.DistanceSquared) > MathF.Sqrt(anywhere.DistanceSquared) + Switch ? anywhere : near;
        segment = found;
        return along;
    }

    /// <summary>Metres along the line of the point nearest to <paramref name="position"/>, anywhere on it.</summary>
    public float Locate(Vector3 position)
    {
        return Nearest(position, 0, _points.Length - 2).Along;
    }

    private (float DistanceSquared, float Along, int Segment) Nearest(Vector3 position, int from, int to)
    {
        float best = float.MaxValue, along = 0f;
        int found = from;
        for (int i = from; i <= to; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            float t = Math.Clamp(Vector3.Dot(position - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            float d = Vector3.DistanceSquared(position, a + ab * t);
            if (d >= best) continue;
            best = d;
            along = _at[i] + (_at[i + 1] - _at[i]) * t;
            found = i;
        }
        return (best, along, found);
    }
}
