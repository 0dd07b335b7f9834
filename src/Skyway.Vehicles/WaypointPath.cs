using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Vehicles;

/// <summary>
/// A line of points for the AI driver to follow (the course's racing line), in the object's local
/// space, so the path moves with the level it belongs to.
/// </summary>
public sealed class WaypointPath : Behaviour
{
    /// <summary>The points in order, local space.</summary>
    public List<Vector3> points = [];

    /// <summary>A loop joins the last point back to the first.</summary>
    public bool loop = true;

    private Vector3[] _world = [];
    private int _version = -1;
    private int _count = -1;

    public int Count => points.Count;

    /// <summary>Point <paramref name="index"/> in world space; a loop wraps the index, an open path clamps it.</summary>
    public Vector3 GetPoint(int index)
    {
        Refresh();
        int n = _world.Length;
        if (loop) index = ((index % n) + n) % n;
        else index = Math.Clamp(index, 0, n - 1);
        return _world[index];
    }

    /// <summary>Number of segments: one per point in a loop, one fewer on an open path.</summary>
    public int SegmentCount => loop ? Count : Math.Max(Count - 1, 0);

    /// <summary>Where <paramref name="position"/> is along segment <paramref name="segment"/>, seen from above:
    /// 0 at its start, 1 at its end (beyond either end outside 0 … 1).</summary>
    public float ProgressOn(int segment, Vector3 position)
    {
        var a = Flat(GetPoint(segment));
        var ab = Flat(GetPoint(segment + 1)) - a;
        float lengthSquared = ab.LengthSquared();
        return lengthSquared > 1e-6f ? Vector3.Dot(Flat(position) - a, ab) / lengthSquared : 1f;
    }

    /// <summary>Distance from <paramref name="position"/> to the nearest point of segment <paramref name="segment"/>.</summary>
    public float DistanceTo(int segment, Vector3 position)
    {
        var a = GetPoint(segment);
        var b = GetPoint(segment + 1);
        float t = Math.Clamp(ProgressOn(segment, position), 0f, 1f);
        return Vector3.Distance(position, a + (b - a) * t);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private void Refresh()
    {
        if (_version == Transform.Version && _count == points.Count) return;
        if (_world.Length != points.Count) _world = new Vector3[points.Count];
        var m = Transform.LocalToWorld;
        for (int i = 0; i < points.Count; i++) _world[i] = Vector3.Transform(points[i], m);
        _version = Transform.Version;
        _count = points.Count;
    }

    protected override void OnCopied()
    {
        _world = [];
        _version = _count = -1;
    }
}
