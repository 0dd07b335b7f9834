using System.Numerics;

namespace Skyway.Vehicles;

/// <summary>
/// A place on a racing line, followed from step to step: the segment a car is on (from point
/// <see cref="Segment"/> to the next) and the laps it has done on a loop. From there it gives the
/// metres along the line, the point a distance ahead and the bends to come. Each search starts from
/// the segment the car was last on, so where the line doubles back or crosses itself a car is kept
/// on its own stretch.
/// </summary>
/// <remarks>
/// Over a <see cref="WaypointPath"/> it reads the path's points as they are now, so it moves with its
/// level; over a list of points it keeps a copy. The metres along the line are measured on first use
/// (again if the number of points changes). Nothing it does per step allocates.
/// A car's place on a segment is seen from above unless the cursor is made otherwise: a car in the air
/// is at the point of the line under it.
/// </remarks>
public sealed partial class LineCursor
{
    private readonly WaypointPath? _path;
    private readonly Vector3[] _points = [];
    private readonly bool _loop;
    private readonly bool _fromAbove;
    private float[] _along = [];

    /// <summary>A cursor at the start of <paramref name="path"/>.</summary>
    public LineCursor(WaypointPath path, bool fromAbove = true)
    {
        _path = path;
        _fromAbove = fromAbove;
    }

    /// <summary>A cursor at the start of a line through <paramref name="points"/> (world space).</summary>
    public LineCursor(ReadOnlySpan<Vector3> points, bool loop = false, bool fromAbove = true)
    {
        _points = points.ToArray();
        _loop = loop;
        _fromAbove = fromAbove;
    }

    /// <summary>The path it follows, when it was made on one.</summary>
    public WaypointPath? Path => _path;

    /// <summary>A loop joins the last point back to the first.</summary>
    public bool Loop => _path?.loop ?? _loop;

    public int Count => _path?.Count ?? _points.Length;

    /// <summary>Number of segments: one per point in a loop, one fewer on an open line.</summary>
    public int SegmentCount => Loop ? Count : Math.Max(Count - 1, 0);

    /// <summary>Point <paramref name="index"/>; a loop wraps the index, an open line clamps it.</summary>
    public Vector3 Point(int index)
    {
        if (_path is not null) return _path.GetPoint(index);
        int n = _points.Length;
        index = _loop ? ((index % n) + n) % n : Math.Clamp(index, 0, n - 1);
        return _points[index];
    }

    /// <summary>Where <paramref name="position"/> is along segment <paramref name="segment"/>: 0 at its
    /// start, 1 at its end (beyond either end outside 0 … 1).</summary>
    public float Progress(int segment, Vector3 position) =>
        _fromAbove ? ProgressFromAbove(segment, position) : ProgressInSpace(segment, position);

    /// <summary>The point of segment <paramref name="segment"/> nearest to <paramref name="position"/>.</summary>
    public Vector3 NearestOn(int segment, Vector3 position)
    {
        var a = Point(segment);
        var b = Point(segment + 1);
        return a + (b - a) * Math.Clamp(Progress(segment, position), 0f, 1f);
    }

    /// <summary>Distance from <paramref name="position"/> to the nearest point of segment <paramref name="segment"/>.</summary>
    public float Distance(int segment, Vector3 position) => Vector3.Distance(position, NearestOn(segment, position));

    /// <summary>The segment nearest to <paramref name="position"/> on the whole line (the first of equals).</summary>
    public int NearestSegment(Vector3 position) => Nearest(position, 0, SegmentCount - 1, out _);

    /// <summary>Metres along the line of its point nearest to <paramref name="position"/>, anywhere on it.</summary>
    public float Locate(Vector3 position) => Count < 2 ? 0f : AlongOn(NearestSegment(position), position);

    /// <summary>The line's length, metres (a loop's all the way round).</summary>
    public float Length => Measured()[^1];

    /// <summary>Metres along the line from its start to point <paramref name="vertex"/> (on a loop,
    /// counting the laps an index beyond the ends stands for).</summary>
    public float AlongAt(int vertex)
    {
        var along = Measured();
        int n = along.Length - 1;
        if (!Loop || n == 0) return along[Math.Clamp(vertex, 0, n)];
        int laps = (int)MathF.Floor(vertex / (float)n);
        return along[vertex - laps * n] + laps * along[n];
    }

    /// <summary>Metres along the line of the point of segment <paramref name="segment"/> nearest to <paramref name="position"/>.</summary>
    public float AlongOn(int segment, Vector3 position)
    {
        var along = Measured();
        return along[segment] + (along[segment + 1] - along[segment]) * Math.Clamp(Progress(segment, position), 0f, 1f);
    }

    /// <summary>The point <paramref name="metres"/> along the line, held to its ends (a loop goes round).</summary>
    public Vector3 PointAt(float metres)
    {
        var along = Measured();
        int last = along.Length - 2;
        if (last < 0) return Count > 0 ? Point(0) : Vector3.Zero;
        if (Loop && along[^1] > 0f) metres -= MathF.Floor(metres / along[^1]) * along[^1];
        int s = 0;
        while (s < last && along[s + 1] < metres) s++;
        float length = along[s + 1] - along[s];
        float t = length > 1e-6f ? Math.Clamp((metres - along[s]) / length, 0f, 1f) : 1f;
        return Vector3.Lerp(Point(s), Point(s + 1), t);
    }

    private int Nearest(Vector3 position, int from, int to, out float distance)
    {
        int best = Math.Max(from, 0);
        distance = float.MaxValue;
        for (int s = best; s <= to; s++)
        {
            float d = Distance(s, position);
            if (d < distance) { distance = d; best = s; }
        }
        return best;
    }

    private float ProgressFromAbove(int segment, Vector3 position)
    {
        var a = Flat(Point(segment));
        var ab = Flat(Point(segment + 1)) - a;
        float lengthSquared = ab.LengthSquared();
        return lengthSquared > 1e-6f ? Vector3.Dot(Flat(position) - a, ab) / lengthSquared : 1f;
    }

    private float ProgressInSpace(int segment, Vector3 position)
    {
        var a = Point(segment);
        var ab = Point(segment + 1) - a;
        return Vector3.Dot(position - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f);
    }

    /// <summary>Metres from the start to each point, and on a loop round to the first again.</summary>
    private float[] Measured()
    {
        int n = SegmentCount + 1;
        if (_along.Length == n) return _along;
        var along = new float[n];
        for (int i = 1; i < n; i++) along[i] = along[i - 1] + Vector3.Distance(Point(i - 1), Point(i));
        return _along = along;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
