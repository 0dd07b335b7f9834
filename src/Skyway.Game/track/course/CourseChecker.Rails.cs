using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Game.track.course;

// A car that runs wide meets a rail along its side and scrapes along it: no rail end looks square
// back down the road at it.
public static partial class CourseChecker
{
    /// <summary>Least turn away from the racing line of a rail whose end faces the oncoming cars:
    /// its end then lies out beyond the rail's run, and a car meets its side at a glance, degrees.</summary>
    public const float MinFlare = 8f;

    /// <summary>How far beyond half the road's width from a line a rail end is still in a car's way, metres.</summary>
    private const float RailReach = 2f;

    private static void CheckRailEnds(Course c, CourseSurface surface, Action<string> fail)
    {
        var lines = c.OpponentLine is { } other ? new[] { c.RacingLine, other } : [c.RacingLine];
        foreach (var line in lines)
        {
            var along = Along(line);
            for (int j = 0; j < c.Pieces.Length; j++)
            {
                var p = c.Pieces[j];
                if (p.Kind != PieceKinds.Rail) continue;
                var q = Transform.FromEuler(p.Rotation);
                // A rail runs along its longer side; its ends are the faces across it.
                bool alongZ = p.Size.Z >= p.Size.X;
                var axis = Vector3.Transform(alongZ ? Vector3.UnitZ : Vector3.UnitX, q);
                var flat = Vector3.Normalize(axis with { Y = 0f });
                float half = (alongZ ? p.Size.Z : p.Size.X) / 2f;
                foreach (int sign in new[] { -1, 1 })
                {
                    var end = p.Position + axis * (sign * half);
                    var outward = flat * sign;
                    // An end inside the next rail is a joint, not an end.
                    if (surface.RailAt(end - outward * 0.05f, j) >= 0) continue;
                    var (point, direction, at) = Nearest(line, along, end);
                    float lateral = Vector2.Distance(new(point.X, point.Z), new(end.X, end.Z));
                    if (lateral > c.RoadWidth / 2f + RailReach || MathF.Abs(point.Y - end.Y) > 4f) continue;
                    if (Vector3.Dot(outward, direction) > -0.5f) continue; // the end looks aside or away from the oncoming cars
                    float turn = MathF.Acos(Math.Clamp(MathF.Abs(Vector3.Dot(flat, direction)), 0f, 1f)) * (180f / MathF.PI);
                    var centre = Nearest(line, along, p.Position).Point;
                    float middle = Vector2.Distance(new(p.Position.X, p.Position.Z), new(centre.X, centre.Z));
                    if (turn >= MinFlare && lateral > middle) continue;
                    fail($"piece {j} '{p.Id}': a rail end faces the oncoming cars square on {at:0} m along the racing line, {lateral:0.0} m from it; " +
                        $"flare it out, at least {MinFlare:0}° away from the line, so a car running wide scrapes along the rail");
                }
            }
        }
    }

    /// <summary>The point of <paramref name="line"/> nearest <paramref name="p"/>, the line's heading there (level) and how far along it lies.</summary>
    private static (Vector3 Point, Vector3 Direction, float At) Nearest(Vector3[] line, float[] along, Vector3 p)
    {
        float best = float.MaxValue, at = 0f;
        var point = line[0];
        var direction = Vector3.UnitZ;
        for (int i = 0; i + 1 < line.Length; i++)
        {
            var ab = line[i + 1] - line[i];
            if (ab.LengthSquared() < 1e-6f) continue;
            float t = Math.Clamp(Vector3.Dot(p - line[i], ab) / ab.LengthSquared(), 0f, 1f);
            var q = line[i] + ab * t;
            float d = Vector3.DistanceSquared(p, q);
            if (d >= best) continue;
            best = d;
            point = q;
            at = along[i] + t * (along[i + 1] - along[i]);
            var level = ab with { Y = 0f };
            direction = level.LengthSquared() > 1e-6f ? Vector3.Normalize(level) : Vector3.UnitZ;
        }
        return (point, direction, at);
    }
}
