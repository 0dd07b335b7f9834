using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.CourseGen;

/// <summary>
/// Lays the road piece by piece from the start: straights, slopes, turns, ramps and gaps, and
/// records the centre line as it goes.
/// </summary>
public sealed class RoadPath(Draft draft, Vector3 start, float heading, float width)
{
    public const float Thickness = 1f;
    private const float SampleStep = 2.5f;
    private const float MaxPiece = 50f;

    public Vector3 Position = start;
    public float Heading = heading;
    public float Width = width;
    public float Distance;
    public float LowestDeck = start.Y;
    public float HighestDeck = start.Y;

    public Sample Here => new(Position, Heading, Distance, Width);

    /// <summary>A straight deck of <paramref name="length"/>, rising by <paramref name="pitch"/> degrees.</summary>
    public void Straight(float length, float pitch = 0f, bool rails = false)
    {
        int parts = (int)MathF.Ceiling(length / MaxPiece);
        for (int i = 0; i < parts; i++) Deck(length / parts, Heading, pitch, rails ? 0 : 99);
    }

    /// <summary>A turn of <paramref name="angle"/> degrees (positive left) on <paramref name="radius"/>,
    /// railed on the outside when <paramref name="rails"/>.</summary>
    public void Turn(float angle, float radius, bool rails)
    {
        int parts = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(angle) / 6f));
        float step = angle / parts;
        float chord = 2f * radius * MathF.Sin(Geometry.Rad(MathF.Abs(step)) / 2f);
        int outside = rails ? (angle > 0 ? 1 : -1) : 99;
        for (int i = 0; i < parts; i++)
        {
            Deck(chord, Heading + step / 2f, 0f, outside, overlap: Width * MathF.Tan(Geometry.Rad(MathF.Abs(step)) / 2f) + 0.3f);
            Heading += step;
        }
    }

    /// <summary>A ramp on the last <paramref name="length"/> metres of the deck, rising to <paramref name="height"/>.</summary>
    public void Ramp(float length, float height)
    {
        var f = Geometry.Forward(Heading);
        draft.Add(PieceKinds.Ramp, Position - f * (length / 2f) + Vector3.UnitY * (height / 2f),
            new Vector3(0f, Heading, 0f), new Vector3(Width, height, length), CourseMaterials.Ramp);
    }

    /// <summary>Flies over a gap of <paramref name="length"/> to a deck <paramref name="drop"/> lower.
    /// The centre line goes straight across, for the AI driver's aim.</summary>
    public void Gap(float length, float rampHeight, float drop)
    {
        var f = Geometry.Forward(Heading);
        var from = Position + Vector3.UnitY * rampHeight;
        var to = Position + f * length - Vector3.UnitY * drop;
        for (float s = SampleStep; s < length; s += SampleStep)
            draft.Samples.Add(new Sample(Vector3.Lerp(from, to, s / length), Heading, Distance + s, 0f)); // no deck here
        Position = to;
        Distance += length;
        Track();
    }

    private void Deck(float length, float heading, float pitch, int railSide, float overlap = 0.3f)
    {
        var f = Geometry.Forward(heading);
        float p = Geometry.Rad(pitch);
        var dir = f * MathF.Cos(p) + Vector3.UnitY * MathF.Sin(p);
        var up = -f * MathF.Sin(p) + Vector3.UnitY * MathF.Cos(p);
        var end = Position + dir * length;
        var rotation = new Vector3(pitch, heading, 0f);
        var centre = (Position + end) / 2f - up * (Thickness / 2f);
        draft.Add(PieceKinds.Road, centre, rotation, new Vector3(Width, Thickness, length + overlap), CourseMaterials.Road);
        if (railSide is 1 or -1)
        {
            var side = Geometry.Right(heading) * (railSide * (Width / 2f - 0.25f));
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
