using System.Numerics;

namespace Skyway.Game.track.course;

// A fall a player can recover from: a checkpoint is never far behind (one just after the start, so
// Respawn works from the first bend, and one not far before the finish), and a car that leaves the
// road falls long enough to press Respawn before a crash volume ends the race.
public static partial class CourseChecker
{
    /// <summary>Racing line from the start to the first checkpoint, between checkpoints, and from the
    /// last one to the finish, at most, metres.</summary>
    public const float FirstCheckpointReach = 20f;
    public const float CheckpointGapReach = 250f;
    public const float LastCheckpointReach = 250f;

    /// <summary>Least height from a road deck down to the top of a crash volume beside or under it:
    /// a car that drops off the edge falls 1.5 s before it gets there (½ g t²).</summary>
    public const float MinCrashDepth = 11f;

    /// <summary>How far beyond a deck's edges a car going over them may land, metres.</summary>
    private const float EdgeReach = 8f;

    private static void CheckCheckpointSpacing(Course c, Action<string> fail)
    {
        var along = Along(c.RacingLine);
        float start = PlaceOnLine(c.RacingLine, along, c.Start.Car.Position);
        var order = Enumerable.Range(0, c.Checkpoints.Length)
            .Select(i => (Index: i, At: PlaceOnLine(c.RacingLine, along, c.Checkpoints[i].Position)))
            .OrderBy(x => x.At).ToList();
        float previous = start;
        string from = "the start";
        foreach (var (index, at) in order)
        {
            float reach = from == "the start" ? FirstCheckpointReach : CheckpointGapReach;
            if (at - previous > reach)
                fail($"checkpoint {index} lies {at - previous:0} m of racing line after {from}; at most {reach:0} m");
            previous = at;
            from = $"checkpoint {index}";
        }
        int finish = Array.FindIndex(c.Volumes, v => v.Tag == CourseTags.Finish);
        float end = PlaceOnLine(c.RacingLine, along, c.Volumes[finish].Position);
        var before = order.Where(x => x.At <= end).ToList();
        if (before.Count > 0 && before[^1] is var last && end - last.At > LastCheckpointReach)
            fail($"volume {finish} 'Finish' lies {end - last.At:0} m of racing line after checkpoint {last.Index}, the last before it; at most {LastCheckpointReach:0} m");
    }

    private static void CheckCrashDepth(Course c, Action<string> fail)
    {
        for (int i = 0; i < c.Volumes.Length; i++)
        {
            var v = c.Volumes[i];
            if (v.Tag != CourseTags.Crash) continue;
            float top = v.Position.Y + v.Size.Y / 2f;
            for (int j = 0; j < c.Pieces.Length; j++)
            {
                var p = c.Pieces[j];
                if (p.Kind != PieceKinds.Road) continue;
                float deck = DeckTop(p);
                if (deck - top >= MinCrashDepth || top > deck) continue;
                var widened = p.Size with { X = p.Size.X + 2f * EdgeReach };
                if (!Overlap(p.Position, p.Rotation.Y, widened, v.Position, v.Rotation.Y, v.Size)) continue;
                fail($"volume {i} 'Crash' is {deck - top:0.0} m under road piece {j} '{p.Id}'; a car falling off it needs at least {MinCrashDepth:0} m");
            }
        }
    }

    /// <summary>The lowest point of a deck's top surface.</summary>
    private static float DeckTop(CoursePiece p)
    {
        float pitch = p.Rotation.X * (MathF.PI / 180f);
        return p.Position.Y + p.Size.Y / 2f * MathF.Cos(pitch) - MathF.Abs(MathF.Sin(pitch)) * p.Size.Z / 2f;
    }

    /// <summary>Whether two boxes turned by their headings overlap seen from above.</summary>
    private static bool Overlap(Vector3 a, float headingA, Vector3 sizeA, Vector3 b, float headingB, Vector3 sizeB)
    {
        Span<Vector2> axes = [Axis(headingA, 0), Axis(headingA, 1), Axis(headingB, 0), Axis(headingB, 1)];
        var centre = new Vector2(b.X - a.X, b.Z - a.Z);
        foreach (var axis in axes)
        {
            float ra = Reach(axis, headingA, sizeA), rb = Reach(axis, headingB, sizeB);
            if (MathF.Abs(Vector2.Dot(centre, axis)) > ra + rb) return false;
        }
        return true;
    }

    /// <summary>A box's own X (0) or Z (1) axis seen from above, for a turn of <paramref name="heading"/> degrees about Y.</summary>
    private static Vector2 Axis(float heading, int which)
    {
        float r = heading * (MathF.PI / 180f);
        return which == 0 ? new Vector2(MathF.Cos(r), -MathF.Sin(r)) : new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    private static float Reach(Vector2 axis, float heading, Vector3 size) =>
        MathF.Abs(Vector2.Dot(axis, Axis(heading, 0))) * size.X / 2f + MathF.Abs(Vector2.Dot(axis, Axis(heading, 1))) * size.Z / 2f;

    private static float[] Along(Vector3[] line)
    {
        var along = new float[line.Length];
        for (int i = 1; i < line.Length; i++) along[i] = along[i - 1] + Vector3.Distance(line[i - 1], line[i]);
        return along;
    }

    /// <summary>How far along the racing line the point of it nearest <paramref name="p"/> lies.</summary>
    private static float PlaceOnLine(Vector3[] line, float[] along, Vector3 p)
    {
        float best = float.MaxValue, at = 0f;
        for (int i = 0; i + 1 < line.Length; i++)
        {
            var ab = line[i + 1] - line[i];
            float t = ab.LengthSquared() > 1e-6f ? Math.Clamp(Vector3.Dot(p - line[i], ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            float d = Vector3.DistanceSquared(p, line[i] + ab * t);
            if (d < best) { best = d; at = along[i] + t * (along[i + 1] - along[i]); }
        }
        return at;
    }
}
