using System.Numerics;

namespace Skyway.Game.track.land;

/// <summary>How far each place lies from a course's road, on a coarse square grid round it and read
/// back between its points: within a cell's width of the truth, which is all the land's slopes need.</summary>
public sealed class DistanceField
{
    /// <summary>Side of a cell, metres.</summary>
    public const float Cell = 32f;

    private readonly float[] _distance;
    private readonly int _columns, _rows;
    private readonly Vector2 _origin;

    /// <summary>Measures out to <paramref name="reach"/> metres from <paramref name="footprint"/>'s decks; beyond, the reach.</summary>
    public DistanceField(CourseFootprint footprint, float reach)
    {
        Reach = reach;
        _origin = footprint.Min - new Vector2(reach);
        var size = footprint.Max - footprint.Min + new Vector2(2f * reach);
        _columns = (int)MathF.Ceiling(size.X / Cell) + 1;
        _rows = (int)MathF.Ceiling(size.Y / Cell) + 1;
        _distance = new float[_columns * _rows];
        Array.Fill(_distance, reach);
        foreach (var deck in footprint.Decks)
        {
            var half = deck.HalfExtent + new Vector2(reach);
            int c0 = Math.Max(0, (int)((deck.Centre.X - half.X - _origin.X) / Cell));
            int c1 = Math.Min(_columns - 1, (int)MathF.Ceiling((deck.Centre.X + half.X - _origin.X) / Cell));
            int r0 = Math.Max(0, (int)((deck.Centre.Y - half.Y - _origin.Y) / Cell));
            int r1 = Math.Min(_rows - 1, (int)MathF.Ceiling((deck.Centre.Y + half.Y - _origin.Y) / Cell));
            for (int r = r0; r <= r1; r++)
                for (int c = c0; c <= c1; c++)
                {
                    ref float d = ref _distance[r * _columns + c];
                    d = MathF.Min(d, deck.DistanceTo(_origin + new Vector2(c, r) * Cell));
                }
        }
    }

    public float Reach { get; }

    /// <summary>The distance from the road at (<paramref name="x"/>, <paramref name="z"/>), at most <see cref="Reach"/>.</summary>
    public float At(float x, float z)
    {
        float u = (x - _origin.X) / Cell, v = (z - _origin.Y) / Cell;
        if (u < 0f || v < 0f || u >= _columns - 1 || v >= _rows - 1) return Reach;
        int c = (int)u, r = (int)v;
        float fu = u - c, fv = v - r;
        int i = r * _columns + c;
        float a = _distance[i] + (_distance[i + 1] - _distance[i]) * fu;
        float b = _distance[i + _columns] + (_distance[i + _columns + 1] - _distance[i + _columns]) * fu;
        return a + (b - a) * fv;
    }
}
