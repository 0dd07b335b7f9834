using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.CourseGen;

/// <summary>A course being laid out: its pieces, volumes and checkpoints, and the racing line's sideways plan.</summary>
public sealed class Draft
{
    public readonly List<CoursePiece> Pieces = [];
    public readonly List<CourseVolume> Volumes = [];
    public readonly List<CourseCheckpoint> Checkpoints = [];
    public readonly List<Sample> Samples = [];

    /// <summary>The player's lane: metres right of the planned line (multiplayer keeps to the right).</summary>
    public float Lane;

    // Sideways offset of the racing line from the centre, as (distance, offset) keys; eased between keys.
    private readonly List<(float S, float Offset)> _lineKeys = [];
    private readonly Dictionary<string, int> _counters = [];

    public string NextId(string stem)
    {
        int n = _counters.GetValueOrDefault(stem) + 1;
        _counters[stem] = n;
        return $"{stem}-{n:00}";
    }

    public CoursePiece Add(string kind, Vector3 position, Vector3 rotation, Vector3 size, string? material = null, string? shape = null, string? stem = null)
    {
        var piece = new CoursePiece
        {
            Id = NextId(stem ?? shape ?? kind),
            Kind = kind,
            Position = position,
            Rotation = rotation,
            Size = size,
            Material = material,
            Shape = shape,
        };
        Pieces.Add(piece);
        return piece;
    }

    public void Volume(string tag, Vector3 position, float heading, Vector3 size, string? group = null) =>
        Volumes.Add(new CourseVolume { Tag = tag, Position = position, Rotation = new Vector3(0f, heading, 0f), Size = size, Group = group });

    /// <summary>A volume across the road at <paramref name="s"/>, <paramref name="height"/> tall.</summary>
    public void Across(string tag, Sample s, float depth = 3f, float height = 5f, string? group = null) =>
        Volume(tag, s.At(0f, height / 2f), s.Heading, new Vector3(s.Width + 2f, height, depth), group);

    public void Checkpoint(Sample s)
    {
        Checkpoints.Add(new CourseCheckpoint
        {
            Position = s.At(0f, 2.5f),
            Rotation = new Vector3(0f, s.Heading, 0f),
            Size = new Vector3(s.Width + 2f, 5f, 2f),
            Respawn = new CoursePose { Position = s.At(LineOffset(s.Distance) + Lane, 0.8f), Rotation = new Vector3(0f, s.Heading, 0f) },
        });
    }

    /// <summary>Keeps the racing line <paramref name="offset"/> metres right of the centre from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void HoldLine(float from, float to, float offset)
    {
        _lineKeys.Add((from, offset));
        _lineKeys.Add((to, offset));
        _lineKeys.Sort((a, b) => a.S.CompareTo(b.S));
    }

    public float LineOffset(float s)
    {
        if (_lineKeys.Count == 0) return 0f;
        var keys = _lineKeys;
        if (s <= keys[0].S) return keys[0].Offset;
        for (int i = 1; i < keys.Count; i++)
        {
            if (s > keys[i].S) continue;
            var (s0, o0) = keys[i - 1];
            var (s1, o1) = keys[i];
            float t = s1 > s0 ? (s - s0) / (s1 - s0) : 1f;
            t = t * t * (3f - 2f * t);
            return o0 + (o1 - o0) * t;
        }
        return keys[^1].Offset;
    }

    /// <summary>The sample nearest to <paramref name="distance"/> along the road.</summary>
    public Sample SampleAt(float distance)
    {
        var best = Samples[0];
        foreach (var s in Samples)
            if (MathF.Abs(s.Distance - distance) < MathF.Abs(best.Distance - distance)) best = s;
        return best;
    }

    /// <summary>Racing line points every <paramref name="step"/> metres, <paramref name="lane"/> added to the planned offset.</summary>
    public Vector3[] Line(float step, float lane = 0f, float up = 0.5f)
    {
        var points = new List<Vector3>();
        float next = 0f;
        foreach (var s in Samples)
        {
            if (s.Distance + 1e-3f < next) continue;
            points.Add(s.At(LineOffset(s.Distance) + lane, up));
            next = s.Distance + step;
        }
        return points.ToArray();
    }
}
