using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.CourseGen;

/// <summary>A course being laid out: its pieces, volumes, checkpoints and the centre line they follow.</summary>
public sealed class Draft
{
    public readonly List<CoursePiece> Pieces = [];
    public readonly List<CourseVolume> Volumes = [];
    public readonly List<CourseCheckpoint> Checkpoints = [];
    public readonly List<Sample> Samples = [];

    /// <summary>Distance along the road of each checkpoint, by index.</summary>
    public readonly List<float> CheckpointDistances = [];

    /// <summary>The player's lane: metres right of the planned line (multiplayer keeps to the right).</summary>
    public float Lane;

    private readonly Dictionary<string, int> _counters = [];

    public string NextId(string stem)
    {
        int n = _counters.GetValueOrDefault(stem) + 1;
        _counters[stem] = n;
        return $"{stem}-{n:00}";
    }

    /// <param name="more">Sets the fields of a kind that needs more (a rotator, a switch).</param>
    public CoursePiece Add(string kind, Vector3 position, Vector3 rotation, Vector3 size, string? material = null, string? shape = null,
        string? stem = null, Func<CoursePiece, CoursePiece>? more = null)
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
        if (more is not null) piece = more(piece);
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
        CheckpointDistances.Add(s.Distance);
        Checkpoints.Add(new CourseCheckpoint
        {
            Position = s.At(0f, 2.5f),
            Rotation = new Vector3(0f, s.Heading, 0f),
            Size = new Vector3(s.Width + 2f, 5f, 2f),
            Respawn = new CoursePose { Position = s.At(Lane, 0.8f), Rotation = new Vector3(0f, s.Heading, 0f) },
        });
    }

    /// <summary>Puts the checkpoints in order along the road.</summary>
    public void SortCheckpoints()
    {
        var order = Enumerable.Range(0, Checkpoints.Count).OrderBy(i => CheckpointDistances[i]).ToList();
        var checkpoints = order.Select(i => Checkpoints[i]).ToList();
        var distances = order.Select(i => CheckpointDistances[i]).ToList();
        Checkpoints.Clear();
        Checkpoints.AddRange(checkpoints);
        CheckpointDistances.Clear();
        CheckpointDistances.AddRange(distances);
    }

    /// <summary>The sample nearest to <paramref name="distance"/> along the road.</summary>
    public Sample SampleAt(float distance)
    {
        var best = Samples[0];
        foreach (var s in Samples)
            if (MathF.Abs(s.Distance - distance) < MathF.Abs(best.Distance - distance)) best = s;
        return best;
    }

    /// <summary>Racing line points every <paramref name="step"/> metres along the centre line, <paramref name="lane"/> metres to its right.</summary>
    public Vector3[] Line(float step, float lane = 0f, float up = 0.5f)
    {
        var points = new List<Vector3>();
        float next = 0f;
        foreach (var s in Samples)
        {
            if (s.Distance + 1e-3f < next) continue;
            points.Add(s.At(lane, up));
            next = s.Distance + step;
        }
        return points.ToArray();
    }
}
