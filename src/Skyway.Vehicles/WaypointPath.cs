using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Vehicles;

/// <summary>
/// A line of points for the AI driver to follow (the course's racing line), in the object's local
/// space, so the path moves with the level it belongs to. A <see cref="LineCursor"/> follows a car along it.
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
