using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.CourseGen;

/// <summary>
/// Lays the road piece by piece from the start: straights, slopes, turns, tapers, ramps and gaps, and
/// records the centre line as it goes. Every deck has a shoulder along each side that no rail walls,
/// and the deck after a gap one across its front.
/// </summary>
public sealed class RoadPath(Draft draft, Vector3 start, float heading, float width)
{
    public const float Thickness = 1f;
    private const float SampleStep = 2.5f;
    private const float MaxPiece = 50f;

    private bool _afterGap;

    public Vector3 Position = start;
    public float Heading = heading;
    public float Width = width;
    public float Distance;
    public float LowestDeck = start.Y;
    public float HighestDeck = start.Y;

    public Sample Here => new(Position, Heading, Distance, Width);

    /// <summary>The first deck laid, whose back end is the road's start.</summary>
    public CoursePiece? FirstDeck { get; private set; }

    /// <summary>A straight deck of <paramref name="length"/>, rising by <paramref name="pitch"/> degrees,
    /// railed on <paramref name="railSide"/> (1 right, -1 left) when it names one.</summary>
    public void Straight(float length, float pitch = 0f, int railSide = 0)
    {
        int parts = (int)MathF.Ceiling(length / MaxPiece);
        for (int i = 0; i < parts; i++) Deck(length / parts, Heading, pitch, railSide is 1 or -1 ? railSide : 99);
    }

    /// <summary>A turn of <paramref name="angle"/> degrees (positive left) on <paramref name="radius"/>,
    /// railed on the outside when <paramref name="rails"/>.</summary>
    public void Turn(float angle, float radius, bool rails)
    {
        int parts = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(angle) / 6f));
        float step = angle / parts;
        float chord = 2f * radius * MathF.Sin(Compass.Rad(MathF.Abs(step)) / 2f);
        int outside = rails ? (angle > 0 ? 1 : -1) : 99;
        if (rails) Flare(outside);
        for (int i = 0; i < parts; i++)
        {
            Deck(chord, Heading + step / 2f, 0f, outside, overlap: Width * MathF.Tan(Compass.Rad(MathF.Abs(step)) / 2f) + Overlap);
            Heading += step;
        }
    }

    /// <summary>
    /// The next <paramref name="length"/> metres of straight road change width to <paramref name="width"/>:
    /// the narrower deck runs on, and a slab along each side takes its edge in (or out) on a slant.
    /// </summary>
    public void Taper(float length, float width)
    {
        float from = Width, narrow = MathF.Min(from, width);
        var start = Position;
        var f = Compass.Forward(Heading);
        Width = narrow;
        Straight(length);
        foreach (int side in new[] { -1, 1 })
        {
            var right = Compass.Right(Heading);
            var a = start + right * (side * from / 2f);
            var b = start + f * length + right * (side * width / 2f);
            var run = b - a;
            float heading = MathF.Atan2(-run.X, -run.Z) * 180f / MathF.PI;
            // Wide enough to reach in past the narrower deck's edge all along.
            float across = MathF.Abs(from - width) / 2f + 1f;
            var centre = (a + b) / 2f - Compass.Right(heading) * (side * across / 2f) - Vector3.UnitY * (Thickness / 2f);
            var slab = draft.Add(PieceKinds.Road, centre, new Vector3(0f, heading, 0f), new Vector3(across, Thickness, run.Length() + Overlap), CourseMaterials.Road, stem: "taper");
            Shoulders.Side(draft, slab, side);
        }
        Width = width;
    }

    /// <summary>
    /// The next <paramref name="length"/> + <paramref name="taper"/> metres of straight road, wider by
    /// <paramref name="left"/> and <paramref name="right"/> on those sides over the first
    /// <paramref name="length"/> and taken back in on a slant over the rest: flush slabs beside the
    /// deck, their open edges shouldered, and railed when <paramref name="rail"/>.
    /// </summary>
    public void Widen(float left, float right, float length, float taper, bool rail = false)
    {
        var start = Position;
        var f = Compass.Forward(Heading);
        var across = Compass.Right(Heading);
        float heading = Heading, edge = Width / 2f;
        bool afterGap = _afterGap;
        Straight(length + taper);
        foreach (var (side, extra) in new[] { (-1, left), (1, right) })
        {
            if (extra <= 0f) continue;
            var knee = start + f * length + across * (side * (edge + extra));
            var apron = Slab(start + across * (side * (edge + extra)), knee, heading, side, extra + 1f);
            if (afterGap) Shoulders.End(draft, apron, 1);
            var run = start + f * (length + taper) + across * (side * edge) - knee;
            float slant = MathF.Atan2(-run.X, -run.Z) * 180f / MathF.PI;
            Slab(knee, knee + run, slant, side, extra + 1f);
            if (!rail) continue;
            // Along the wide part, then in with the slant: its start sits in the first rail, a joint, not an end.
            EdgeRail(start + across * (side * (edge + extra)), knee + f * 0.5f, heading, side);
            EdgeRail(knee - Vector3.Normalize(run) * 0.5f, knee + run, slant, side);
        }
    }

    /// <summary>A rail standing on the edge on <paramref name="side"/> that runs from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private void EdgeRail(Vector3 a, Vector3 b, float heading, int side)
    {
        var centre = (a + b) / 2f - Compass.Right(heading) * (side * 0.25f) + Vector3.UnitY * 0.4f;
        draft.Add(PieceKinds.Rail, centre, new Vector3(0f, heading, 0f), new Vector3(0.5f, 0.8f, Vector3.Distance(a, b)), CourseMaterials.Rail, stem: "apron-rail");
    }

    /// <summary>A flush slab whose outer edge on <paramref name="side"/> runs from <paramref name="a"/> to
    /// <paramref name="b"/>, reaching <paramref name="across"/> in from it, shouldered along that edge.</summary>
    private CoursePiece Slab(Vector3 a, Vector3 b, float heading, int side, float across)
    {
        var centre = (a + b) / 2f - Compass.Right(heading) * (side * across / 2f) - Vector3.UnitY * (Thickness / 2f);
        var slab = draft.Add(PieceKinds.Road, centre, new Vector3(0f, heading, 0f), new Vector3(across, Thickness, Vector3.Distance(a, b) + Overlap), CourseMaterials.Road, stem: "apron");
        Shoulders.Side(draft, slab, side);
        return slab;
    }

    /// <summary>A ramp on the last <paramref name="length"/> metres of the deck, rising to <paramref name="height"/>.</summary>
    public void Ramp(float length, float height)
    {
        var f = Compass.Forward(Heading);
        // Its lip stands over the deck's very end, so no edge of the deck shows below it.
        float lip = Overlap / 2f;
        draft.Add(PieceKinds.Ramp, Position - f * ((length - lip) / 2f) + Vector3.UnitY * (height / 2f),
            new Vector3(0f, Heading, 0f), new Vector3(Width, height, length + lip), CourseMaterials.Ramp);
    }

    /// <summary>Flies over a gap of <paramref name="length"/> to a deck <paramref name="drop"/> lower.
    /// The centre line goes straight across, for the AI driver's aim.</summary>
    public void Gap(float length, float rampHeight, float drop)
    {
        var f = Compass.Forward(Heading);
        var from = Position + Vector3.UnitY * rampHeight;
        var to = Position + f * length - Vector3.UnitY * drop;
        for (float s = SampleStep; s < length; s += SampleStep)
            draft.Samples.Add(new Sample(Vector3.Lerp(from, to, s / length), Heading, Distance + s, 0f)); // no deck here
        Position = to;
        Distance += length;
        Track();
        _afterGap = true;
    }

    /// <summary>A rail on <paramref name="side"/> of the straight just laid, from beyond the road's edge in to where the turn's rail begins.</summary>
    private void Flare(int side)
    {
        var flare = RailFlare.At(Position, Heading, Width, side);
        draft.Add(PieceKinds.Rail, flare.RailCentre, new Vector3(0f, flare.Heading, 0f), flare.RailSize, CourseMaterials.Rail, stem: "flare");
        draft.Add(PieceKinds.Pillar, flare.PostCentre, new Vector3(0f, flare.Heading, 0f), flare.PostSize, CourseMaterials.Metal, stem: "post");
    }

    /// <summary>How much longer than its stretch of road a straight deck is, half at each end, so decks meet without a seam.</summary>
    private const float Overlap = 0.3f;

    private void Deck(float length, float heading, float pitch, int railSide, float overlap = Overlap)
    {
        var f = Compass.Forward(heading);
        float p = Compass.Rad(pitch);
        var dir = f * MathF.Cos(p) + Vector3.UnitY * MathF.Sin(p);
        var up = -f * MathF.Sin(p) + Vector3.UnitY * MathF.Cos(p);
        var end = Position + dir * length;
        var rotation = new Vector3(pitch, heading, 0f);
        var centre = (Position + end) / 2f - up * (Thickness / 2f);
        var deck = draft.Add(PieceKinds.Road, centre, rotation, new Vector3(Width, Thickness, length + overlap), CourseMaterials.Road);
        FirstDeck ??= deck;
        foreach (int side in new[] { -1, 1 })
            if (side != railSide) Shoulders.Side(draft, deck, side);
        if (_afterGap) Shoulders.End(draft, deck, 1);
        _afterGap = false;
        if (railSide is 1 or -1)
        {
            var side = Compass.Right(heading) * (railSide * (Width / 2f - 0.25f));
            draft.Add(PieceKinds.Rail, (Position + end) / 2f + side + up * 0.4f, rotation, new Vector3(0.5f, 0.8f, length + overlap), CourseMaterials.Rail);
        }
        for (float s = 0f; s < length; s += SampleStep)
            draft.Samples.Add(new Sample(Position + dir * s, heading, Distance + s, Width));
        Position = end;
        Distance += length;
        Track();
    }

    private void Track()
    {
        LowestDeck = MathF.Min(LowestDeck, Position.Y);
        HighestDeck = MathF.Max(HighestDeck, Position.Y);
    }

    /// <summary>Closes the centre line at the current end.</summary>
    public void End() => draft.Samples.Add(Here);
}
