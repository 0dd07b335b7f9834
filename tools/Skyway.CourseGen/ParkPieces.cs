using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.track.course;

namespace Skyway.CourseGen;

/// <summary>The stunt pieces of the free-drive park, each standing on the plaza's floor (its top at y 0).</summary>
public static class ParkPieces
{
    private const float Thickness = 1f;

    /// <summary>A ramp with its high end facing <paramref name="heading"/>, centred on <paramref name="foot"/>.</summary>
    public static void Kicker(Draft d, Vector3 foot, float length, float height, float heading, float width = 10f) =>
        d.Add(PieceKinds.Ramp, foot + Vector3.UnitY * (height / 2f), new Vector3(0f, heading, 0f), new Vector3(width, height, length), CourseMaterials.Ramp);

    /// <summary>
    /// A banked turn round <paramref name="centre"/>: a ring of tilted slabs from <paramref name="inner"/>
    /// to <paramref name="outer"/> metres out, their inner edge on the floor, rising outwards. The tilt
    /// builds up over the first slabs and eases off over the last, so the bank is driven onto and
    /// off in small steps wherever a car meets it.
    /// </summary>
    /// <param name="from">Heading of the turn's start, degrees.</param>
    /// <param name="angle">Degrees turned, positive left.</param>
    public static void Bank(Draft d, Vector3 centre, float from, float angle, float inner, float outer, float tilt)
    {
        int parts = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(angle) / 10f));
        float step = angle / parts;
        float width = outer - inner;
        float chord = 2f * outer * MathF.Sin(Geometry.Rad(MathF.Abs(step)) / 2f) + 0.6f;
        // Turning left the outside is on the right, which a positive roll raises.
        float side = angle > 0 ? 1f : -1f;
        for (int i = 0; i < parts; i++)
        {
            int fromEnd = Math.Min(i, parts - 1 - i);
            float roll = tilt * MathF.Min(1f, (fromEnd + 1) / 4f);
            float heading = from + step * (i + 0.5f);
            // Outwards from the centre is the turn's outside: the right of the heading when turning left.
            var outward = Geometry.Right(heading) * side;
            float r = Geometry.Rad(roll);
            float slope = width / MathF.Cos(r);
            var rotation = new Vector3(0f, heading, side * roll);
            var up = Vector3.Transform(Vector3.UnitY, Transform.FromEuler(rotation));
            var top = centre + outward * (inner + width / 2f) + Vector3.UnitY * (width / 2f * MathF.Tan(r));
            d.Add(PieceKinds.Road, top - up * (Thickness / 2f), rotation, new Vector3(slope, Thickness, chord), CourseMaterials.Rail, stem: "bank");
        }
    }

    /// <summary>
    /// A tabletop for big air: a kicker up to <paramref name="height"/>, a flat top, and a long
    /// slope down the far side. A car too slow to fly lands on the top and rolls down; a fast one
    /// flies over the top onto the slope. Starts at <paramref name="foot"/>, facing <paramref name="heading"/>.
    /// </summary>
    /// <returns>Metres from the foot to where each part ends: the kicker, the top, the slope.</returns>
    public static (float Kicker, float Top, float Slope) Tabletop(Draft d, Vector3 foot, float heading, float height, float width)
    {
        const float top = 30f;
        float up = height / MathF.Tan(Geometry.Rad(13f));
        float down = height / MathF.Tan(Geometry.Rad(8f));
        var f = Geometry.Forward(heading);
        Kicker(d, foot + f * (up / 2f), up, height, heading, width);
        d.Add(PieceKinds.Road, foot + f * (up + top / 2f) + Vector3.UnitY * (height / 2f), new Vector3(0f, heading, 0f),
            new Vector3(width, height, top + 0.2f), CourseMaterials.Rail, stem: "table");
        Kicker(d, foot + f * (up + top + down / 2f), down, height, heading + 180f, width);
        return (up, up + top, up + top + down);
    }

    /// <summary>The surface height over a <see cref="Tabletop"/> at <paramref name="along"/> metres from its foot.</summary>
    public static float TabletopHeight((float Kicker, float Top, float Slope) t, float height, float along) =>
        along <= 0f || along >= t.Slope ? 0f
        : along < t.Kicker ? height * along / t.Kicker
        : along <= t.Top ? height
        : height * (t.Slope - along) / (t.Slope - t.Top);

    /// <summary>A raised deck of <paramref name="length"/> at <paramref name="height"/>, with a kicker up onto each end.</summary>
    public static void Deck(Draft d, Vector3 centre, float heading, float length, float height, float width)
    {
        var f = Geometry.Forward(heading);
        d.Add(PieceKinds.Road, centre + Vector3.UnitY * (height / 2f), new Vector3(0f, heading, 0f), new Vector3(width, height, length), CourseMaterials.Rail, stem: "deck");
        float ramp = height / MathF.Tan(Geometry.Rad(12f));
        Kicker(d, centre - f * (length / 2f + ramp / 2f), ramp, height, heading, width);
        Kicker(d, centre + f * (length / 2f + ramp / 2f), ramp, height, heading + 180f, width);
    }

    /// <summary>A wall round the floor's edge, <paramref name="min"/> to <paramref name="max"/> (x and z).</summary>
    public static void Walls(Draft d, Vector2 min, Vector2 max)
    {
        var size = max - min;
        var mid = (min + max) / 2f;
        foreach (float x in new[] { min.X + 0.5f, max.X - 0.5f })
            d.Add(PieceKinds.Rail, new Vector3(x, 0.75f, mid.Y), Vector3.Zero, new Vector3(1f, 1.5f, size.Y), CourseMaterials.Rail, stem: "wall");
        foreach (float z in new[] { min.Y + 0.5f, max.Y - 0.5f })
            d.Add(PieceKinds.Rail, new Vector3(mid.X, 0.75f, z), Vector3.Zero, new Vector3(size.X, 1.5f, 1f), CourseMaterials.Rail, stem: "wall");
    }

    /// <summary>The floor between <paramref name="min"/> and <paramref name="max"/> (x and z), its top at y 0:
    /// one slab, so that the only road edges marked on it are its own.</summary>
    public static void Floor(Draft d, Vector2 min, Vector2 max)
    {
        var c = (min + max) / 2f;
        d.Add(PieceKinds.Road, new Vector3(c.X, -Thickness / 2f, c.Y), Vector3.Zero, new Vector3(max.X - min.X, Thickness, max.Y - min.Y), CourseMaterials.Road, stem: "road");
    }
}
