using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Game.track.course;

// Moving obstacles are a timing test, not a trap: a checkpoint stands before each group of hazards,
// and a car that stops on the racing line to wait for a gap stands where no sweep reaches it.
public static partial class CourseChecker
{
    /// <summary>Metres either side of the racing line in which an obstacle's sweep makes it a hazard of the line.</summary>
    public const float HazardCorridor = 4f;

    /// <summary>Hazards closer than this along the racing line are one group.</summary>
    public const float HazardGroupGap = 60f;

    /// <summary>The checkpoint before a group of hazards stands at most this far before the first, metres of racing line.</summary>
    public const float CheckpointLeadIn = 60f;

    /// <summary>Racing line a stopped car needs clear of every sweep just before an obstacle's sweep
    /// crosses its path: its length and a metre to spare. That is the place where it waits its turn.</summary>
    public const float WaitRoom = 6f;

    /// <summary>Half a car's width: the sweep that reaches this near the racing line crosses the car's path.</summary>
    private const float CarHalfWidth = 1.1f;

    /// <summary>Heights of the car's body over the deck (underside, middle, roof).</summary>
    private static readonly float[] BodyHeights = [0.2f, 0.8f, 1.5f];

    /// <summary>The racing line runs this high over the deck.</summary>
    private const float LineUp = 0.5f;

    private const float StationStep = 0.5f;

    /// <summary>The space a turning obstacle can reach: a solid of revolution about its world axis,
    /// <see cref="Inner"/> … <see cref="Outer"/> from it, <see cref="Below"/> … <see cref="Above"/> along it,
    /// and the part that is there at every moment of the turn (<see cref="Core"/> from the axis).</summary>
    private readonly record struct Sweep(Vector3 Pivot, Vector3 Axis, float Inner, float Outer, float Below, float Above, float Core)
    {
        public bool Reaches(Vector3 p, bool always = false)
        {
            var q = p - Pivot;
            float along = Vector3.Dot(q, Axis);
            if (along < Below || along > Above) return false;
            float radial = (q - along * Axis).Length();
            return always ? radial <= Core : radial >= Inner && radial <= Outer;
        }
    }

    private readonly record struct Station(float At, Vector3 Position, Vector3 Right);

    /// <summary>A stretch of racing line a piece makes hazardous, or in which it crosses the car's path.</summary>
    private readonly record struct Stretch(int Piece, float From, float To);

    private static Sweep SweepOf(CoursePiece p)
    {
        var local = RotatorClasses.AxisOf(RotatorClasses.Find(p.Rotator!)!);
        var axis = Vector3.Normalize(Vector3.Transform(local, Transform.FromEuler(p.Rotation)));
        float r = p.Size.X / 2f, t = p.Size.Y, w = p.Size.Z;
        return p.Shape switch
        {
            PieceShapes.Tube => new Sweep(p.Position, axis, r, r + w, -t / 2f, t / 2f, 0f),
            // The disc is no wall; its two posts stand 2 m over it.
            PieceShapes.Turntable => new Sweep(p.Position, axis, 0f, 0.75f * r + 0.5f, -t / 2f, 2f + t / 2f, 0f),
            // The disc turns a square about 0.72 of the span: that much is in the way at every moment.
            PieceShapes.Cog => new Sweep(p.Position, axis, 0f, MathF.Sqrt(r * r + w * w / 4f), -t / 2f, t / 2f, 0.72f * r),
            PieceShapes.Ball => new Sweep(p.Position, axis, 0f, r, -w / 2f, w / 2f, 0f),
            _ => new Sweep(p.Position, axis, 0f, MathF.Sqrt(r * r + w * w / 4f), -t / 2f, t / 2f, 0f),
        };
    }

    private static List<Station> Stations(Vector3[] line)
    {
        var stations = new List<Station>();
        float along = 0f;
        for (int i = 0; i + 1 < line.Length; i++)
        {
            var ab = line[i + 1] - line[i];
            float length = ab.Length();
            var flat = new Vector3(ab.X, 0f, ab.Z);
            var right = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(Vector3.Cross(flat, Vector3.UnitY)) : Vector3.UnitX;
            for (float s = 0f; s < length; s += StationStep)
                stations.Add(new Station(along + s, line[i] + ab * (s / length), right));
            along += length;
        }
        return stations;
    }

    private static void CheckObstacles(Course c, Action<string> fail)
    {
        var stations = Stations(c.RacingLine);
        var along = Along(c.RacingLine);
        var hazards = new List<Stretch>();
        var crossings = new List<Stretch>();
        for (int j = 0; j < c.Pieces.Length; j++)
        {
            var p = c.Pieces[j];
            if (p.Kind == PieceKinds.Ramp) RampOnLine(c, along, j, hazards);
            if (p.Kind != PieceKinds.Obstacle) continue;
            var sweep = SweepOf(p);
            float near = sweep.Outer + HazardCorridor + 3f;
            float hazardFrom = float.MaxValue, hazardTo = float.MinValue, pathFrom = float.MaxValue, pathTo = float.MinValue;
            foreach (var st in stations)
            {
                if (Vector3.DistanceSquared(st.Position, p.Position) > near * near) continue;
                for (float lateral = -HazardCorridor; lateral <= HazardCorridor + 1e-3f; lateral += StationStep)
                    foreach (float h in BodyHeights)
                    {
                        var point = st.Position + st.Right * lateral + Vector3.UnitY * (h - LineUp);
                        bool onPath = MathF.Abs(lateral) <= CarHalfWidth;
                        if (onPath && sweep.Reaches(point, always: true))
                            fail($"piece {j} '{p.Id}' stands on the racing line at every moment of its turn, {st.At:0} m along; a moving obstacle leaves a gap to wait for");
                        if (!sweep.Reaches(point)) continue;
                        hazardFrom = MathF.Min(hazardFrom, st.At);
                        hazardTo = MathF.Max(hazardTo, st.At);
                        if (!onPath) continue;
                        pathFrom = MathF.Min(pathFrom, st.At);
                        pathTo = MathF.Max(pathTo, st.At);
                    }
            }
            if (hazardFrom <= hazardTo) hazards.Add(new Stretch(j, hazardFrom, hazardTo));
            if (pathFrom <= pathTo) crossings.Add(new Stretch(j, pathFrom, pathTo));
        }
        CheckCheckpointBeforeGroups(c, along, hazards, fail);
        CheckWaitingRoom(c, crossings, fail);
    }

    /// <summary>A ramp the racing line runs over is a hazard: a car can fall short of the landing.</summary>
    private static void RampOnLine(Course c, float[] along, int j, List<Stretch> hazards)
    {
        var p = c.Pieces[j];
        var nearest = c.RacingLine.MinBy(q => Vector2.DistanceSquared(new Vector2(q.X, q.Z), new Vector2(p.Position.X, p.Position.Z)));
        if (Vector2.Distance(new Vector2(nearest.X, nearest.Z), new Vector2(p.Position.X, p.Position.Z)) > p.Size.X / 2f) return;
        float at = PlaceOnLine(c.RacingLine, along, p.Position);
        hazards.Add(new Stretch(j, at - p.Size.Z / 2f, at + p.Size.Z / 2f));
    }

    private static void CheckCheckpointBeforeGroups(Course c, float[] along, List<Stretch> hazards, Action<string> fail)
    {
        var checkpoints = c.Checkpoints.Select(cp => PlaceOnLine(c.RacingLine, along, cp.Position)).ToList();
        float previousEnd = float.MinValue;
        int i = 0;
        var ordered = hazards.OrderBy(h => h.From).ToList();
        while (i < ordered.Count)
        {
            var first = ordered[i];
            float end = first.To;
            while (i + 1 < ordered.Count && ordered[i + 1].From - end < HazardGroupGap) end = MathF.Max(end, ordered[++i].To);
            i++;
            bool covered = checkpoints.Any(at => at > previousEnd && at <= first.From && first.From - at <= CheckpointLeadIn);
            if (!covered)
                fail($"no checkpoint in the {CheckpointLeadIn:0} m of racing line before piece {first.Piece} '{c.Pieces[first.Piece].Id}', the first hazard of a group ({first.From:0} m along)");
            previousEnd = end;
        }
    }

    /// <summary>Where sweeps cross the car's path one after another, a stopped car must fit between them.</summary>
    private static void CheckWaitingRoom(Course c, List<Stretch> crossings, Action<string> fail)
    {
        var ordered = crossings.OrderBy(x => x.From).ToList();
        Stretch? behind = null;
        foreach (var x in ordered)
        {
            // Sweeps that meet or overlap are one crossing: the car waits before the first.
            if (behind is { } b && x.From - b.To > StationStep + 1e-3f && x.From - b.To < WaitRoom)
                fail($"piece {x.Piece} '{c.Pieces[x.Piece].Id}': a car waiting on the racing line before its sweep is within {x.From - b.To:0.0} m of the sweep of piece {b.Piece} '{c.Pieces[b.Piece].Id}'; it needs {WaitRoom:0} m clear");
            if (behind is null || x.To > behind.Value.To) behind = x;
        }
    }
}
