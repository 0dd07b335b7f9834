using System.Numerics;

namespace Skyway.Game.track.course;

// Where a car drives, one deck runs into the next without a step to stop it dead or to hang its
// underside on; only a ramp's lip drops away, and a car flies off that.
public static partial class CourseChecker
{
    /// <summary>Highest step a car may meet between two pieces across the road, metres: a third of its
    /// ground clearance.</summary>
    public const float MaxStep = 0.1f;

    private const float StepStation = 0.5f;
    private const float StepLateral = 1f;

    private static void CheckSteps(Course c, CourseSurface surface, Action<string> fail)
    {
        var lines = c.OpponentLine is { } other ? new[] { c.RacingLine, other } : [c.RacingLine];
        // Across the road, clear of its very edges (where a probe only grazes the side of a ramp).
        float half = c.RoadWidth / 2f - StepLateral / 2f;
        int lanes = (int)MathF.Floor(half / StepLateral) * 2 + 1;
        var previous = new CourseSurface.Ground?[lanes];
        var was = new Vector3[lanes];
        foreach (var line in lines)
        {
            Array.Clear(previous);
            float along = 0f;
            for (int i = 0; i + 1 < line.Length; i++)
            {
                var ab = line[i + 1] - line[i];
                float length = ab.Length();
                // Across the line, turning smoothly from one point's bisector to the next, so the probes
                // sweep the road without jumping at the corners of the line.
                var from = Across(line, i);
                var to = Across(line, i + 1);
                for (float s = 0f; s < length; s += StepStation)
                {
                    var right = Vector3.Normalize(Vector3.Lerp(from, to, s / length));
                    var deck = line[i] + ab * (s / length) - Vector3.UnitY * LineUp;
                    for (int k = 0; k < lanes; k++)
                    {
                        float lateral = (k - lanes / 2) * StepLateral;
                        var at = deck + right * lateral;
                        var ground = surface.Under(at, below: 1.5f, above: 5f);
                        if (ground is { } now && previous[k] is { } then)
                        {
                            var step = new Vector2(at.X - was[k].X, at.Z - was[k].Z);
                            float ahead = now.Height - then.Towards(step);
                            float behind = then.Height - now.Towards(-step);
                            float size = MathF.Abs(ahead) < MathF.Abs(behind) ? ahead : -behind;
                            bool offRamp = c.Pieces[then.Piece].Kind == PieceKinds.Ramp && size < 0f;
                            if (MathF.Abs(size) > MaxStep && !offRamp)
                                fail($"a step of {MathF.Abs(size):0.00} m {(size > 0f ? "up" : "down")} {along + s:0} m along the racing line, {lateral:0.0} m across it, " +
                                    $"where piece {then.Piece} '{c.Pieces[then.Piece].Id}' meets piece {now.Piece} '{c.Pieces[now.Piece].Id}'; " +
                                    $"a car's wheels or underside hang on a step of over {MaxStep} m");
                        }
                        previous[k] = ground;
                        was[k] = at;
                    }
                }
                along += length;
            }
        }
    }

    /// <summary>Level, to the right of the line at its point <paramref name="i"/>: square to the mean of the segments either side.</summary>
    private static Vector3 Across(Vector3[] line, int i)
    {
        var dir = Vector3.Zero;
        if (i > 0) dir += Level(line[i] - line[i - 1]);
        if (i + 1 < line.Length) dir += Level(line[i + 1] - line[i]);
        return dir.LengthSquared() > 1e-6f ? Vector3.Normalize(Vector3.Cross(dir, Vector3.UnitY)) : Vector3.UnitX;
    }

    private static Vector3 Level(Vector3 v)
    {
        var flat = v with { Y = 0f };
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero;
    }
}
