using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.track.course;

namespace Skyway.Game.editor;

// The edges of the road: a shoulder sloping down from every open edge, so a car sliding over it finds
// ground for its outer wheels and drives back or tips off, never resting on its underside; rails that
// start flared out beyond the shoulder; and the slanted slabs that take the road in and out.
internal sealed partial class RoadWriter
{
    /// <summary>How far out from the edge a shoulder reaches and how steeply it falls, whatever the deck's lean.</summary>
    public const float ShoulderWidth = 1.5f;
    public const float ShoulderSlope = 20f;
    private const float ShoulderThickness = 0.5f;

    /// <summary>A shoulder along <paramref name="deck"/>'s left (−1) or right (+1) side, <paramref name="extra"/> metres longer than the deck.</summary>
    public void ShoulderSide(CoursePiece deck, int side, float extra = 0f)
    {
        var frame = Transform.FromEuler(deck.Rotation);
        var edge = deck.Position + Vector3.Transform(new Vector3(side * deck.Size.X / 2f, deck.Size.Y / 2f, 0f), frame);
        var rotation = deck.Rotation with { Z = -side * ShoulderSlope };
        Shoulder(edge, rotation, Vector3.UnitX * side, new Vector3(ShoulderWidth / Cos, ShoulderThickness, deck.Size.Z + extra));
    }

    /// <summary>A shoulder across <paramref name="deck"/>'s front (−1, the way it faces) or back (+1) end; the deck is not leaning.</summary>
    public void ShoulderEnd(CoursePiece deck, int end)
    {
        var frame = Transform.FromEuler(deck.Rotation);
        var edge = deck.Position + Vector3.Transform(new Vector3(0f, deck.Size.Y / 2f, end * deck.Size.Z / 2f), frame);
        var rotation = deck.Rotation with { X = deck.Rotation.X + end * ShoulderSlope };
        Shoulder(edge, rotation, Vector3.UnitZ * end, new Vector3(deck.Size.X, ShoulderThickness, ShoulderWidth / Cos));
    }

    private static float Cos => MathF.Cos(Compass.Rad(ShoulderSlope));

    /// <param name="edge">The middle of the deck's top edge.</param>
    /// <param name="outward">The edge's outward direction in the shoulder's own frame (±X or ±Z).</param>
    private void Shoulder(Vector3 edge, Vector3 rotation, Vector3 outward, Vector3 size)
    {
        var frame = Transform.FromEuler(rotation);
        float slab = ShoulderWidth / Cos;
        var centre = edge + Vector3.Transform(outward * (slab / 2f) - Vector3.UnitY * (ShoulderThickness / 2f), frame);
        Add(PieceKinds.Road, centre, rotation, size, CourseMaterials.Rail, stem: "shoulder");
    }

    /// <summary>The next <paramref name="length"/> metres of straight road change width to
    /// <paramref name="width"/>: the narrower deck runs on, and a slab along each side takes its edge in
    /// (or out) on a slant.</summary>
    public void Taper(float length, float width)
    {
        float from = Width;
        var start = Position;
        var f = Compass.Forward(Heading);
        var right = Compass.Right(Heading);
        Width = MathF.Min(from, width);
        Straight(length);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            var a = start + right * (side * from / 2f);
            var b = start + f * length + right * (side * width / 2f);
            var run = b - a;
            float heading = Compass.HeadingOf(run);
            float across = MathF.Abs(from - width) / 2f + 1f;
            var centre = (a + b) / 2f - Compass.Right(heading) * (side * across / 2f) - Vector3.UnitY * (Thickness / 2f);
            var slab = Add(PieceKinds.Road, centre, new Vector3(0f, heading, 0f), new Vector3(across, Thickness, run.Length() + Overlap), CourseMaterials.Road, stem: "taper");
            ShoulderSide(slab, side);
        }
        Width = width;
    }

    /// <summary>The next <paramref name="length"/> + <paramref name="taper"/> metres of straight road,
    /// wider by <paramref name="extra"/> on each side over the first <paramref name="length"/> and taken
    /// back in on a slant over the rest.</summary>
    public void Widen(float extra, float length, float taper)
    {
        var start = Position;
        var f = Compass.Forward(Heading);
        var across = Compass.Right(Heading);
        float heading = Heading, edge = Width / 2f;
        bool afterGap = AfterGap;
        Straight(length + taper);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            var knee = start + f * length + across * (side * (edge + extra));
            var apron = Slab(start + across * (side * (edge + extra)), knee, heading, side, extra + 1f);
            if (afterGap) ShoulderEnd(apron, 1);
            var run = start + f * (length + taper) + across * (side * edge) - knee;
            Slab(knee, knee + run, Compass.HeadingOf(run), side, extra + 1f);
        }
    }

    /// <summary>A flush slab whose outer edge on <paramref name="side"/> runs from <paramref name="a"/>
    /// to <paramref name="b"/>, reaching <paramref name="across"/> in from it, shouldered along that edge.</summary>
    private CoursePiece Slab(Vector3 a, Vector3 b, float heading, int side, float across)
    {
        var centre = (a + b) / 2f - Compass.Right(heading) * (side * across / 2f) - Vector3.UnitY * (Thickness / 2f);
        var slab = Add(PieceKinds.Road, centre, new Vector3(0f, heading, 0f), new Vector3(across, Thickness, Vector3.Distance(a, b) + Overlap), CourseMaterials.Road, stem: "apron");
        ShoulderSide(slab, side);
        return slab;
    }

    /// <summary>A rail on <paramref name="side"/> of the road just laid, from beyond its edge in to where a turn's rail begins.</summary>
    private void Flare(int side)
    {
        var flare = RailFlare.At(Position, Heading, Width, side);
        Add(PieceKinds.Rail, flare.RailCentre, new Vector3(0f, flare.Heading, 0f), flare.RailSize, CourseMaterials.Rail, stem: "flare");
        Add(PieceKinds.Pillar, flare.PostCentre, new Vector3(0f, flare.Heading, 0f), flare.PostSize, CourseMaterials.Metal, stem: "post");
    }

    /// <summary>A rail on <paramref name="side"/> flared in to the open end, for a railed stretch that starts there.</summary>
    public void FlareHere(int side) => Flare(side);

    /// <summary>A barrier across the road's end.</summary>
    public void Barrier()
    {
        var f = Compass.Forward(Heading);
        Add(PieceKinds.Rail, Position + Vector3.UnitY * 0.6f - f * 0.5f, new Vector3(0f, Heading, 0f), new Vector3(Width, 1.2f, 1f), CourseMaterials.Rail, stem: "barrier");
    }
}
