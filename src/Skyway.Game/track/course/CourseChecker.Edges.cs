using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Game.track.course;

// A car that slides over the edge of a deck either finds ground for its outer wheels and drives
// back, or tips off and falls; it never comes to rest on its underside across a square edge that
// no key frees it from. So every open edge of a deck has a shoulder sloping down from it, or a rail.
public static partial class CourseChecker
{
    /// <summary>How far beyond an edge the shoulder's two probes look, metres, and how far below the
    /// deck the ground there may lie at most: a slope of at most about 27° and 1.2 m wide.</summary>
    public const float ShoulderNear = 0.6f, ShoulderNearDrop = 0.3f;
    public const float ShoulderFar = 1.2f, ShoulderFarDrop = 0.6f;

    /// <summary>A piece tilted less than this is a deck whose edges a car can hang on, degrees.</summary>
    private const float DeckTilt = 10f;

    /// <summary>Edge probes stand this far apart, and this far in from the corners, metres.</summary>
    private const float EdgeProbe = 1f;
    private const float CornerClear = 0.5f;

    private static readonly float DeckUp = MathF.Cos(DeckTilt * MathF.PI / 180f);

    private static void CheckEdges(Course c, CourseSurface surface, Action<string> fail)
    {
        for (int j = 0; j < c.Pieces.Length; j++)
        {
            var p = c.Pieces[j];
            if (p.Kind != PieceKinds.Road || surface.UpOf(j).Y < DeckUp) continue;
            var q = Transform.FromEuler(p.Rotation);
            var h = p.Size / 2f;
            // The four edges of the top face: along X at ±Z (the ends), along Z at ±X (the sides).
            foreach (var (side, name) in new[] { (Vector3.UnitX, "side"), (-Vector3.UnitX, "side"), (Vector3.UnitZ, "end"), (-Vector3.UnitZ, "end") })
            {
                var run = side.X != 0f ? Vector3.UnitZ : Vector3.UnitX;
                float reach = Vector3.Dot(run, h) - CornerClear;
                float outwardReach = Vector3.Dot(Vector3.Abs(side), h);
                var outward = Vector3.Transform(side, q) with { Y = 0f };
                if (outward.LengthSquared() < 1e-6f) continue;
                outward = Vector3.Normalize(outward);
                for (float s = -reach; s <= reach + 1e-3f; s += EdgeProbe)
                {
                    var edge = p.Position + Vector3.Transform(side * outwardReach + run * s + Vector3.UnitY * h.Y, q);
                    var near = surface.Under(edge + outward * ShoulderNear, below: 3f, above: 5f, except: j);
                    var far = near?.Height >= edge.Y - ShoulderNearDrop ? surface.Under(edge + outward * ShoulderFar, below: 3f, above: 5f, except: j) : null;
                    if (far?.Height >= edge.Y - ShoulderFarDrop || EdgeHeld(surface, j, edge, outward)) continue;
                    far ??= surface.Under(edge + outward * ShoulderFar, below: 3f, above: 5f, except: j);
                    string drop = far is { } g ? $"{edge.Y - g.Height:0.0} m" : "to nothing";
                    fail($"piece {j} '{p.Id}': its {name} edge at ({edge.X:0.0}, {edge.Y:0.0}, {edge.Z:0.0}) drops {drop} within {ShoulderFar} m, and a car's underside comes to rest on it " +
                        $"with its wheels hanging; slope a shoulder down from it (at most {ShoulderFarDrop} m down at {ShoulderFar} m out) or stand a rail on it");
                }
            }
        }
    }

    /// <summary>An edge under another piece (a ramp standing on the deck's end), or walled by a rail standing on it or just beyond.</summary>
    private static bool EdgeHeld(CourseSurface surface, int piece, Vector3 edge, Vector3 outward)
    {
        if (surface.InsideSurface(edge + Vector3.UnitY * 0.15f - outward * 0.15f, piece)) return true;
        var up = Vector3.UnitY * 0.4f;
        return surface.RailAt(edge + up - outward * 0.3f) >= 0 || surface.RailAt(edge + up + outward * 0.2f) >= 0;
    }
}
