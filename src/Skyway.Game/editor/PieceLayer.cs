using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>Lays one chain piece at an open end: its road by kind, then its hazards and its checkpoint.</summary>
public static class PieceLayer
{
    /// <summary>The ramp's slope, degrees: a kicker of any height launches at the same angle.</summary>
    public const float RampAngle = 13f;

    /// <summary>A banked turn leans in or out by at most this much per short deck, so no edge steps up
    /// more than the course checker allows between two of them.</summary>
    private const float RollStep = 0.8f;
    private const float RollDeck = 1.5f;

    /// <summary>A slope eases in and out over this much road at half its pitch.</summary>
    public const float SlopeEase = 10f;

    /// <summary>A landing is widened by this much on each side over its first metres, then narrows back:
    /// a car that left the ramp a little off its line still comes down on deck.</summary>
    private const float Apron = 5f, ApronLength = 30f, ApronTaper = 12f;

    private const float NarrowTaper = 6f;

    public static float RampLength(float height) => height / MathF.Tan(Compass.Rad(RampAngle));

    /// <summary>The road of <paramref name="piece"/> laid from <paramref name="from"/>.</summary>
    public static LaidPiece Lay(ChainPiece piece, ChainEnd from, float roadWidth)
    {
        var p = piece.Clamped();
        var w = new RoadWriter(LaidPiece.StemOf(p.Id), from);
        switch (p.Kind)
        {
            case PieceKind.Straight: w.Straight(p.Length); break;
            case PieceKind.Bend: w.Turn(p.Angle, p.Radius, p.Rail); break;
            case PieceKind.Slope:
                w.Straight(SlopeEase, p.Pitch / 2f);
                w.Straight(p.Length, p.Pitch);
                w.Straight(SlopeEase, p.Pitch / 2f);
                break;
            case PieceKind.Banked: Banked(w, p); break;
            case PieceKind.Narrowing:
                w.Taper(NarrowTaper, roadWidth * p.Narrow);
                w.Straight(p.Length - 2f * NarrowTaper);
                w.Taper(NarrowTaper, roadWidth);
                break;
            case PieceKind.Kicker: Kicker(w, p); break;
            case PieceKind.Gap: w.Gap(p.Length, p.Drop); break;
            case PieceKind.Landing:
                {
                    float apron = MathF.Min(ApronLength, p.Length - ApronTaper);
                    w.Widen(Apron, apron, ApronTaper);
                    if (p.Length - apron - ApronTaper > 0.5f) w.Straight(p.Length - apron - ApronTaper);
                    break;
                }
        }
        float length = w.Distance - from.Distance;
        foreach (var hazard in p.Hazards)
            if (Deck(w, from.Distance + Math.Clamp(hazard.At, 0f, 1f) * length) is { } s) HazardWriter.Place(w, s, hazard);
        CourseCheckpoint? checkpoint = null;
        float at = float.NaN;
        if (p.Checkpoint is { } share && Deck(w, from.Distance + share * length) is { } cs)
        {
            checkpoint = Checkpoint(cs);
            at = cs.Distance;
        }
        return new LaidPiece(piece, from, w.End, [.. w.Parts], [.. w.Volumes], [.. w.Samples], checkpoint, at);
    }

    /// <summary>A checkpoint across the road at <paramref name="s"/>, its respawn on the centre line.</summary>
    public static CourseCheckpoint Checkpoint(RoadSample s) => new()
    {
        Position = s.At(0f, 2.5f),
        Rotation = new Vector3(0f, s.Heading, 0f),
        Size = new Vector3(s.Width + 2f, 5f, 2f),
        Respawn = new CoursePose { Position = s.At(0f, 0.8f), Rotation = new Vector3(0f, s.Heading, 0f) },
    };

    /// <summary>The deck sample of the piece nearest <paramref name="distance"/>; null over a gap.</summary>
    private static RoadSample? Deck(RoadWriter w, float distance)
    {
        RoadSample? best = null;
        foreach (var s in w.Samples)
            if (s.Width > 0f && (best is null || MathF.Abs(s.Distance - distance) < MathF.Abs(best.Value.Distance - distance))) best = s;
        return best;
    }

    private static void Banked(RoadWriter w, ChainPiece p)
    {
        float lean = (p.Angle > 0f ? 1f : -1f) * p.Bank;
        int side = p.Rail ? (p.Angle > 0f ? 1 : -1) : 0;
        int steps = (int)MathF.Ceiling(p.Bank / RollStep);
        if (p.Rail) w.FlareHere(side);
        for (int i = 1; i <= steps; i++) w.Deck(RollDeck, w.Heading, 0f, lean * i / (steps + 1), side);
        w.Turn(p.Angle, p.Radius, rail: false, roll: lean, railSide: side);
        for (int i = steps; i >= 1; i--) w.Deck(RollDeck, w.Heading, 0f, lean * i / (steps + 1), side);
    }

    private static void Kicker(RoadWriter w, ChainPiece p)
    {
        float ramp = RampLength(p.Height);
        float start = w.Distance;
        w.Straight(p.Length);
        // The slow-motion camera of the jump, and the AI drivers take it at the speed it is built for:
        // they slow to their brake-zone speed on the run-up and pick up again over the last metres.
        w.Across(CourseTags.SlowMotion, w.SampleAt(w.Distance - ramp - 5f), depth: 3f, height: 4f);
        for (float at = start + 5f; at < w.Distance - ramp - 12f; at += 10f)
            w.Across(CourseTags.BrakeZone, w.SampleAt(at + 5f), depth: 10.5f, height: 4f);
        w.Ramp(ramp, p.Height);
    }
}
