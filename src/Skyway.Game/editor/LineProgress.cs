using System.Numerics;

namespace Skyway.Game.editor;

/// <summary>How far along a racing line a point lies, searched near the last answer, so following a
/// car step by step costs a few segments a step.</summary>
internal sealed class LineProgress
{
    private readonly Vector3[] _line;
    private readonly float[] _along;
    private int _segment;
    private float _distance = float.MaxValue;

    public LineProgress(Vector3[] line)
    {
        _line = line;
        _along = new float[line.Length];
        for (int i = 1; i < line.Length; i++) _along[i] = _along[i - 1] + Vector3.Distance(line[i - 1], line[i]);
    }

    /// <summary>Metres along the line of the point of it nearest <paramref name="p"/>.</summary>
    public float Locate(Vector3 p)
    {
        int from = Math.Max(0, _segment - 8), to = Math.Min(_line.Length - 1, _segment + 9);
        if (!Search(p, from, to)) Search(p, 0, _line.Length - 1);
        var a = _line[_segment];
        var ab = _line[_segment + 1] - a;
        float t = ab.LengthSquared() > 1e-6f ? Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return _along[_segment] + t * (_along[_segment + 1] - _along[_segment]);
    }

    /// <summary>True when the point last located lies within <paramref name="reach"/> metres of the line.</summary>
    public bool Near(float reach) => _distance <= reach * reach;

    // The nearest segment in [from, to); false when that nearest lies at the window's edge (look wider).
    private bool Search(Vector3 p, int from, int to)
    {
        float best = float.MaxValue;
        int at = from;
        for (int i = from; i < to && i + 1 < _line.Length; i++)
        {
            var a = _line[i];
            var ab = _line[i + 1] - a;
            float t = ab.LengthSquared() > 1e-6f ? Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            float d = Vector3.DistanceSquared(p, a + ab * t);
            if (d < best) (best, at) = (d, i);
        }
        _segment = Math.Min(at, _line.Length - 2);
        _distance = best;
        return from == 0 && to >= _line.Length - 1 || at > from && at < to - 1;
    }
}
