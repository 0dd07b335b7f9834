using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.track.course;

namespace Skyway.Game.track.land;

/// <summary>
/// Where a course's road lies seen from above: each deck, ramp and rail as a rectangle turned by its
/// heading, with the lowest point of its top. The land keeps under these by the crash depth, and the
/// scenery keeps off them.
/// </summary>
public sealed class CourseFootprint
{
    /// <summary>One piece of road seen from above.</summary>
    public readonly record struct Deck(Vector2 Centre, Vector2 Across, Vector2 Along, float HalfWidth, float HalfLength, float Top)
    {
        /// <summary>How far <paramref name="p"/> lies outside the rectangle (0 inside it).</summary>
        public float DistanceTo(Vector2 p)
        {
            var d = p - Centre;
            float x = MathF.Max(MathF.Abs(Vector2.Dot(d, Across)) - HalfWidth, 0f);
            float z = MathF.Max(MathF.Abs(Vector2.Dot(d, Along)) - HalfLength, 0f);
            return MathF.Sqrt(x * x + z * z);
        }

        /// <summary>Half the rectangle's extent on the world's X and Z axes.</summary>
        public Vector2 HalfExtent => new(
            MathF.Abs(Across.X) * HalfWidth + MathF.Abs(Along.X) * HalfLength,
            MathF.Abs(Across.Y) * HalfWidth + MathF.Abs(Along.Y) * HalfLength);
    }

    public CourseFootprint(Course course)
    {
        var decks = new List<Deck>();
        foreach (var p in course.Pieces)
        {
            if (p.Kind is not (PieceKinds.Road or PieceKinds.Ramp or PieceKinds.Rail)) continue;
            var heading = Transform.FromEuler(new Vector3(0f, p.Rotation.Y, 0f));
            var across = Vector3.Transform(Vector3.UnitX, heading);
            var along = Vector3.Transform(Vector3.UnitZ, heading);
            // The flat length is taken whole: a pitched piece covers less, never more.
            decks.Add(new Deck(new Vector2(p.Position.X, p.Position.Z), new Vector2(across.X, across.Z), new Vector2(along.X, along.Z),
                p.Size.X / 2f, p.Size.Z / 2f, LowestTop(p)));
        }
        foreach (var point in course.RacingLine)
            decks.Add(new Deck(new Vector2(point.X, point.Z), Vector2.UnitX, Vector2.UnitY, course.RoadWidth / 2f, course.RoadWidth / 2f, point.Y - 0.5f));
        Decks = [.. decks];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var d in Decks)
        {
            min = Vector2.Min(min, d.Centre - d.HalfExtent);
            max = Vector2.Max(max, d.Centre + d.HalfExtent);
        }
        Min = min;
        Max = max;
    }

    /// <summary>The road's pieces, then a square of road width round each point of the racing line
    /// (where the car drives, jumps included), its top half a metre under the line.</summary>
    public Deck[] Decks { get; }

    /// <summary>The corners of the box round every deck, seen from above (X, Z).</summary>
    public Vector2 Min { get; }

    public Vector2 Max { get; }

    /// <summary>The lowest point of a piece's top surface, pitched or not.</summary>
    public static float LowestTop(CoursePiece p)
    {
        float pitch = p.Rotation.X * (MathF.PI / 180f), roll = p.Rotation.Z * (MathF.PI / 180f);
        return p.Position.Y + p.Size.Y / 2f * MathF.Cos(pitch) * MathF.Cos(roll)
            - MathF.Abs(MathF.Sin(pitch)) * p.Size.Z / 2f - MathF.Abs(MathF.Sin(roll)) * p.Size.X / 2f;
    }

    /// <summary>How far <paramref name="p"/> (X, Z) lies from the nearest deck, and that deck's top.</summary>
    public float Nearest(Vector2 p, out float top)
    {
        float best = float.MaxValue;
        top = float.MaxValue;
        foreach (var d in Decks)
        {
            float distance = d.DistanceTo(p);
            if (distance < best) (best, top) = (distance, d.Top);
        }
        return best;
    }
}
