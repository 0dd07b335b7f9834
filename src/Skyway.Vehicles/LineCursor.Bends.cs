using System.Numerics;

namespace Skyway.Vehicles;

public sealed partial class LineCursor
{
    /// <summary>The turn at point <paramref name="vertex"/> between the segments that meet there, seen
    /// from above, with their lengths: the sharp corner a driver steering for a point ahead rounds off.
    /// No turn where a segment has no length from above.</summary>
    public LineCorner Corner(int vertex)
    {
        var at = Point(vertex);
        var inDir = Flat(at - Point(vertex - 1));
        var outDir = Flat(Point(vertex + 1) - at);
        float lin = inDir.Length(), lout = outDir.Length();
        if (lin < 1e-3f || lout < 1e-3f) return new LineCorner(0f, lin, lout);
        float cos = Math.Clamp(Vector3.Dot(inDir, outDir) / (lin * lout), -1f, 1f);
        float turn = MathF.Acos(cos);
        return new LineCorner(Vector3.Cross(inDir, outDir).Y > 0f ? -turn : turn, lin, lout);
    }

    /// <summary>The turn from the heading into point <paramref name="vertex"/> from <paramref name="span"/>
    /// points before it to the heading out to <paramref name="span"/> points after it (held to the ends
    /// of an open line), seen from above: a bend drawn in many short segments measured as a whole. No
    /// turn where a heading has no length from above.</summary>
    public LineBend Bend(int vertex, int span)
    {
        int a = vertex - span, b = vertex + span;
        if (!Loop)
        {
            a = Math.Max(a, 0);
            b = Math.Min(b, Count - 1);
        }
        var at = Point(vertex);
        var inDir = at - Point(a);
        var outDir = Point(b) - at;
        float turn = Flat(inDir) == Vector3.Zero || Flat(outDir) == Vector3.Zero ? 0f : Rotations.YawBetween(inDir, outDir) * (MathF.PI / 180f);
        // Each heading is the one at the middle of its stretch, so the turn is made between those middles.
        return new LineBend(turn, (AlongAt(b) - AlongAt(a)) / 2f);
    }
}
