using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>
/// Lays one chain piece's road from the open end it starts at: decks, rails, shoulders, ramps and the
/// centre-line samples, the course's parts named after the piece's id. Every deck has a shoulder along
/// each side no rail walls, and the deck after a gap one across its front, as the shipped courses do.
/// </summary>
internal sealed partial class RoadWriter
{
    public const float Thickness = 1f;
    public const float SampleStep = 2.5f;
    private const float MaxDeck = 50f;

    /// <summary>How much longer than its stretch of road a deck is, half at each end, so decks meet without a seam.</summary>
    private const float Overlap = 0.3f;

    private readonly string _stem;
    private int _count;

    public readonly List<CoursePiece> Parts = [];
    public readonly List<RoadSample> Samples = [];
    public readonly List<CourseVolume> Volumes = [];

    public Vector3 Position;
    public float Heading;
    public float Width;
    public float Distance;
    public float Lip;
    public bool AfterGap;

    public RoadWriter(string stem, ChainEnd from)
    {
        _stem = stem;
        Position = from.Position;
        Heading = from.Heading;
        Width = from.Width;
        Distance = from.Distance;
        Lip = from.Lip;
        AfterGap = from.AfterGap;
    }

    public ChainEnd End => new(Position, Heading, Distance, Width, Lip, AfterGap);

    public RoadSample Here => new(Position, Heading, Distance, Width);

    public CoursePiece Add(string kind, Vector3 position, Vector3 rotation, Vector3 size, string? material = null, string? shape = null, string? stem = null)
    {
        var piece = new CoursePiece
        {
            Id = $"{_stem}-{stem ?? shape ?? kind}-{++_count}",
            Kind = kind,
            Position = position,
            Rotation = rotation,
            Size = size,
            Material = material,
            Shape = shape,
        };
        Parts.Add(piece);
        return piece;
    }

    public void Volume(string tag, Vector3 position, float heading, Vector3 size) =>
        Volumes.Add(new CourseVolume { Tag = tag, Position = position, Rotation = new Vector3(0f, heading, 0f), Size = size });

    /// <summary>A volume across the road at <paramref name="s"/>, <paramref name="height"/> tall.</summary>
    public void Across(string tag, RoadSample s, float depth = 3f, float height = 5f) =>
        Volume(tag, s.At(0f, height / 2f), s.Heading, new Vector3(MathF.Max(s.Width, Width) + 2f, height, depth));

    /// <summary>The sample of this piece nearest <paramref name="distance"/>.</summary>
    public RoadSample SampleAt(float distance)
    {
        var best = Samples.Count > 0 ? Samples[0] : Here;
        foreach (var s in Samples)
            if (MathF.Abs(s.Distance - distance) < MathF.Abs(best.Distance - distance)) best = s;
        if (MathF.Abs(Distance - distance) < MathF.Abs(best.Distance - distance)) best = Here;
        return best;
    }

    /// <summary>Straight road of <paramref name="length"/>, rising by <paramref name="pitch"/> degrees and leaning by <paramref name="roll"/>.</summary>
    public void Straight(float length, float pitch = 0f, float roll = 0f, int railSide = 0)
    {
        int parts = (int)MathF.Ceiling(length / MaxDeck);
        for (int i = 0; i < parts; i++) Deck(length / parts, Heading, pitch, roll, railSide);
    }

    /// <summary>A turn of <paramref name="angle"/> degrees (positive left) on <paramref name="radius"/>,
    /// leaning <paramref name="roll"/> degrees, railed on the outside when <paramref name="rail"/>.</summary>
    /// <param name="railSide">A rail on this side (±1) that began before the turn, so it takes no flare of its own.</param>
    public void Turn(float angle, float radius, bool rail, float roll = 0f, int railSide = 0)
    {
        int parts = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(angle) / 6f));
        float step = angle / parts;
        float chord = 2f * radius * MathF.Sin(Compass.Rad(MathF.Abs(step)) / 2f);
        int outside = rail ? (angle > 0 ? 1 : -1) : railSide;
        if (rail) Flare(outside);
        for (int i = 0; i < parts; i++)
        {
            Deck(chord, Heading + step / 2f, 0f, roll, outside, overlap: Width * MathF.Tan(Compass.Rad(MathF.Abs(step)) / 2f) + Overlap);
            Heading += step;
        }
    }

    /// <summary>One deck from the open end; a rail on <paramref name="railSide"/> (±1) or none (0).</summary>
    public CoursePiece Deck(float length, float heading, float pitch, float roll, int railSide, float overlap = Overlap)
    {
        var rotation = new Vector3(pitch, heading, roll);
        var q = Transform.FromEuler(rotation);
        var dir = Vector3.Transform(-Vector3.UnitZ, q);
        var up = Vector3.Transform(Vector3.UnitY, q);
        var right = Vector3.Transform(Vector3.UnitX, q);
        var end = Position + dir * length;
        var centre = (Position + end) / 2f - up * (Thickness / 2f);
        var deck = Add(PieceKinds.Road, centre, rotation, new Vector3(Width, Thickness, length + overlap), CourseMaterials.Road, stem: "deck");
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            if (side != railSide) ShoulderSide(deck, side);
        if (AfterGap) ShoulderEnd(deck, 1);
        AfterGap = false;
        Lip = 0f;
        if (railSide != 0)
            Add(PieceKinds.Rail, (Position + end) / 2f + right * (railSide * (Width / 2f - 0.25f)) + up * 0.4f, rotation,
                new Vector3(0.5f, 0.8f, length + overlap), CourseMaterials.Rail, stem: "rail");
        for (float s = 0f; s < length - 1e-3f; s += SampleStep)
            Samples.Add(new RoadSample(Position + dir * s, heading, Distance + s, Width));
        Position = end;
        Distance += length;
        return deck;
    }
}
