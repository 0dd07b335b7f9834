using System.Numerics;

namespace Skyway.Game.replay;

/// <summary>
/// Camera stands beside a course's racing line, one every <see cref="Spacing"/> metres, on
/// alternating sides and above the road: the trackside camera cuts from one to the next as the car
/// passes. Made once per course; looking one up allocates nothing.
/// </summary>
public sealed class TracksideSpots
{
    public const float Spacing = 60f;
    public const float Side = 14f;
    public const float Height = 6f;

    /// <summary>How far past a stand the car goes before the camera cuts to the next one.</summary>
    public const float Passing = 20f;

    private readonly Vector3[] _line;
    private readonly float[] _along;
    private readonly Vector3[] _spots;
    private readonly float[] _spotAlong;

    public TracksideSpots(Vector3[] line)
    {
        _line = line.Length > 0 ? line : [Vector3.Zero];
        _along = new float[_line.Length];
        for (int i = 1; i < _line.Length; i++) _along[i] = _along[i - 1] + Vector3.Distance(_line[i - 1], _line[i]);
        int count = Math.Max(1, (int)(_along[^1] / Spacing) + 1);
        _spots = new Vector3[count];
        _spotAlong = new float[count];
        for (int s = 0, i = 0; s < count; s++)
        {
            float at = s * Spacing;
            while (i < _line.Length - 2 && _along[i + 1] < at) i++;
            var a = _line[i];
            var b = _line[Math.Min(i + 1, _line.Length - 1)];
            var ahead = b - a;
            ahead.Y = 0f;
            ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
            var side = Vector3.Normalize(Vector3.Cross(ahead, Vector3.UnitY)) * (s % 2 == 0 ? Side : -Side);
            _spots[s] = a + side + new Vector3(0f, Height, 0f);
            _spotAlong[s] = _along[i];
        }
    }

    public int Count => _spots.Length;

    public Vector3 this[int spot] => _spots[spot];

    /// <summary>How far along the line the car is at each of <paramref name="positions"/>, followed
    /// from step to step near where it was, so a line that passes close by itself (a loop, a deck
    /// over another) is not mistaken; a car far from there (a respawn) is looked for on the whole line.</summary>
    public float[] Progress(Vector3[] positions)
    {
        var along = new float[positions.Length];
        int at = 0;
        for (int s = 0; s < positions.Length; s++)
        {
            int near = Nearest(positions[s], Math.Max(0, at - 10), Math.Min(_line.Length, at + 40));
            at = Vector3.DistanceSquared(_line[near], positions[s]) < 15f * 15f ? near : Nearest(positions[s], 0, _line.Length);
            along[s] = _along[at];
        }
        return along;
    }

    private int Nearest(Vector3 position, int from, int to)
    {
        int best = from;
        float bestDistance = float.MaxValue;
        for (int i = from; i < to; i++)
        {
            float d = Vector3.DistanceSquared(_line[i], position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The stand that films a car <paramref name="along"/> metres down the line: the first
    /// the car has not yet passed by <see cref="Passing"/> metres.</summary>
    public int For(float along)
    {
        for (int s = 0; s < _spots.Length; s++)
            if (_spotAlong[s] + Passing > along) return s;
        return _spots.Length - 1;
    }
}
