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

    /// <summary>Most a bank's tilt changes from one slab to the next while it builds up or eases off,
    /// degrees: 16 m out from the inner edge the next slab then stands under a tenth of a metre higher.</summary>
    private const float RollStep = 0.3f;

    /// <summary>A bank's rail along its top edge: this tall over the edge, and this thick.</summary>
    private const float RailHeight = 1f;
    private const float RailThickness = 0.8f;

    /// <summary>
    /// A banked turn round <paramref name="centre"/>: a ring of tilted slabs from <paramref name="inner"/>
    /// to <paramref name="outer"/> metres out, their inner edge on the floor, rising outwards, with a rail
    /// along the top edge. Over the first and the last 40° the tilt builds up from the floor and eases off
    /// to it again in steps of <see cref="RollStep"/>, so wherever a car meets the bank its ends lie flush.
    /// </summary>
    /// <param name="from">Heading of the turn's start, degrees.</param>
    /// <param name="angle">Degrees turned, positive left.</param>
    public static void Bank(Draft d, Vector3 centre, float from, float angle, float inner, float outer, float tilt)
    {
        float side = angle > 0 ? 1f : -1f;
        float turn = MathF.Abs(angle);
        float zone = MathF.Min(40f, turn / 3f);
        var slabs = Profile(tilt, zone, turn - 2f * zone, 10f);
        // Outwards from the centre is the turn's outside: the right of the heading when turning left.
        Vector3 Outward(float at) => Compass.Right(from + side * at) * side;
        float width = outer - inner;
        float at = 0f;
        var edge = new List<Vector3>();
        foreach (var (span, roll) in slabs)
        {
            float mid = at + span / 2f;
            float chord = 2f * outer * MathF.Sin(Compass.Rad(span) / 2f) + 0.6f;
            Slab(d, centre + Outward(mid) * inner, from + side * mid, side, roll, width, chord, "bank");
            edge.Add(centre + Outward(at) * outer + Vector3.UnitY * (width * MathF.Tan(Compass.Rad(roll))));
            at += span;
        }
        edge.Add(centre + Outward(at) * outer);
        Flare(d, edge[0], from, side);
        RailAlong(d, edge, 5f);
    }

    /// <summary>
    /// A bank along a straight wall: a row of slabs tilted up towards the wall (on the right of
    /// <paramref name="heading"/>), their lower edge on the floor from <paramref name="start"/> on, a rail
    /// along the top edge; the tilt builds up from the floor and eases off to it in steps of a degree
    /// over the first and last slabs.
    /// </summary>
    public static void WallRide(Draft d, Vector3 start, float heading, float length, float width, float tilt)
    {
        var f = Compass.Forward(heading);
        var right = Compass.Right(heading);
        int steps = (int)MathF.Ceiling(tilt);
        const float rampSlab = 2f;
        float middle = length - 2f * steps * rampSlab;
        int parts = (int)MathF.Ceiling(middle / 40f);
        var slabs = new List<(float Length, float Roll)>();
        for (int i = 1; i <= steps; i++) slabs.Add((rampSlab, tilt * i / steps));
        for (int i = 0; i < parts; i++) slabs.Add((middle / parts, tilt));
        for (int i = steps; i >= 1; i--) slabs.Add((rampSlab, tilt * i / steps));
        float at = 0f;
        var edge = new List<Vector3>();
        foreach (var (run, roll) in slabs)
        {
            Slab(d, start + f * (at + run / 2f), heading, 1f, roll, width, run + 0.4f, "wallride");
            edge.Add(start + f * at + right * width + Vector3.UnitY * (width * MathF.Tan(Compass.Rad(roll))));
            at += run;
        }
        edge.Add(start + f * at + right * width);
        RailAlong(d, edge, 12f);
    }

    /// <summary>The slabs of a bank: (degrees of turn, tilt), building up over <paramref name="zone"/>,
    /// holding over <paramref name="middle"/> in slabs of at most <paramref name="slab"/>, easing off again.</summary>
    private static List<(float Span, float Roll)> Profile(float tilt, float zone, float middle, float slab)
    {
        int steps = (int)MathF.Ceiling(tilt / RollStep);
        int parts = Math.Max(1, (int)MathF.Ceiling(middle / slab));
        var slabs = new List<(float, float)>();
        for (int i = 1; i <= steps; i++) slabs.Add((zone / steps, tilt * i / steps));
        for (int i = 0; i < parts; i++) slabs.Add((middle / parts, tilt));
        for (int i = steps; i >= 1; i--) slabs.Add((zone / steps, tilt * i / steps));
        return slabs;
    }

    /// <summary>A tilted slab whose lower edge runs along the floor through <paramref name="inner"/>,
    /// rising <paramref name="roll"/> degrees towards its <paramref name="side"/> (+1 right of the heading).</summary>
    private static void Slab(Draft d, Vector3 inner, float heading, float side, float roll, float width, float length, string stem)
    {
        float r = Compass.Rad(roll);
        var rotation = new Vector3(0f, heading, side * roll);
        var up = Vector3.Transform(Vector3.UnitY, Transform.FromEuler(rotation));
        var top = inner + Compass.Right(heading) * (side * width / 2f) + Vector3.UnitY * (width / 2f * MathF.Tan(r));
        d.Add(PieceKinds.Road, top - up * (Thickness / 2f), rotation, new Vector3(width / MathF.Cos(r), Thickness, length), CourseMaterials.Rail, stem: stem);
    }

    /// <summary>A rail standing on a bank's top edge, through the points of <paramref name="edge"/>, in
    /// straight runs of at most <paramref name="run"/> metres.</summary>
    private static void RailAlong(Draft d, List<Vector3> edge, float run)
    {
        int from = 0;
        for (int i = 1; i < edge.Count; i++)
        {
            bool last = i == edge.Count - 1;
            if (!last && Vector3.Distance(edge[from], edge[i + 1]) <= run) continue;
            Rail(d, edge[from], edge[i]);
            from = i;
        }
    }

    private static void Rail(Draft d, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float level = new Vector2(ab.X, ab.Z).Length();
        float heading = MathF.Atan2(-ab.X, -ab.Z) * 180f / MathF.PI;
        float pitch = MathF.Atan2(ab.Y, level) * 180f / MathF.PI;
        var centre = (a + b) / 2f + Vector3.UnitY * (RailHeight / 2f - 0.2f);
        d.Add(PieceKinds.Rail, centre, new Vector3(pitch, heading, 0f), new Vector3(RailThickness, RailHeight + 0.2f, ab.Length() + 0.4f), CourseMaterials.Rail, stem: "bankrail");
    }

    /// <summary>The rail's start, turned out and back from <paramref name="start"/> against the way into
    /// the bank, so a car running wide into the bank meets the rail's side, not its end.</summary>
    private static void Flare(Draft d, Vector3 start, float heading, float side)
    {
        var back = start - Compass.Forward(heading) * 6f + Compass.Right(heading) * (side * 1.2f);
        Rail(d, back, start);
    }

    /// <summary>
    /// A tabletop for big air: a kicker up to <paramref name="height"/>, a flat top with a shoulder along
    /// each side, and a long slope down the far side. A car too slow to fly lands on the top and rolls
    /// down; a fast one flies over the top onto the slope. Starts at <paramref name="foot"/>, facing
    /// <paramref name="heading"/>.
    /// </summary>
    /// <returns>Metres from the foot to where each part ends: the kicker, the top, the slope.</returns>
    public static (float Kicker, float Top, float Slope) Tabletop(Draft d, Vector3 foot, float heading, float height, float width)
    {
        const float top = 30f;
        float up = height / MathF.Tan(Compass.Rad(13f));
        float down = height / MathF.Tan(Compass.Rad(8f));
        var f = Compass.Forward(heading);
        Kicker(d, foot + f * (up / 2f), up, height, heading, width);
        var table = d.Add(PieceKinds.Road, foot + f * (up + top / 2f) + Vector3.UnitY * (height / 2f), new Vector3(0f, heading, 0f),
            new Vector3(width, height, top + 0.2f), CourseMaterials.Rail, stem: "table");
        Shoulders.Side(d, table, -1);
        Shoulders.Side(d, table, 1);
        Kicker(d, foot + f * (up + top + down / 2f), down, height, heading + 180f, width);
        return (up, up + top, up + top + down);
    }

    /// <summary>The surface height over a <see cref="Tabletop"/> at <paramref name="along"/> metres from its foot.</summary>
    public static float TabletopHeight((float Kicker, float Top, float Slope) t, float height, float along) =>
        along <= 0f || along >= t.Slope ? 0f
        : along < t.Kicker ? height * along / t.Kicker
        : along <= t.Top ? height
        : height * (t.Slope - along) / (t.Slope - t.Top);

    /// <summary>A raised deck of <paramref name="length"/> at <paramref name="height"/>, with a kicker up onto each end and a shoulder along each side.</summary>
    public static void Deck(Draft d, Vector3 centre, float heading, float length, float height, float width)
    {
        var f = Compass.Forward(heading);
        var deck = d.Add(PieceKinds.Road, centre + Vector3.UnitY * (height / 2f), new Vector3(0f, heading, 0f), new Vector3(width, height, length), CourseMaterials.Rail, stem: "deck");
        Shoulders.Side(d, deck, -1);
        Shoulders.Side(d, deck, 1);
        float ramp = height / MathF.Tan(Compass.Rad(12f));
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
