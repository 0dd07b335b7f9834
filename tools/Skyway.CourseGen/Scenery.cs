using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.CourseGen;

/// <summary>The things that stand below and around the road, by theme, and the backdrop mountains.</summary>
public static class Scenery
{
    /// <summary>Ground, scenery along both sides of the road every <paramref name="spacing"/> metres, mountains all round.</summary>
    public static void Dress(Draft d, Rng rng, string theme, float groundY, float spacing, bool mountains)
    {
        var (min, max) = Bounds(d);
        var centre = (min + max) / 2f;
        var extent = max - min;
        Ground(d, centre, extent, groundY);

        float total = SceneryThings.Total(theme);
        float next = 0f;
        foreach (var s in d.Samples)
        {
            if (s.Distance < next || s.Width < 1f) continue;
            next = s.Distance + spacing;
            foreach (int side in new[] { -1, 1 })
            {
                float pick = rng.Range(0f, total);
                var thing = SceneryThings.Pick(theme, pick);
                var size = Vector3.Lerp(thing.Min, thing.Max, rng.Value());
                float lateral = side * (s.Width / 2f + 16f + size.X / 2f + rng.Range(0f, 60f));
                var foot = s.At(lateral) + s.Forward * rng.Range(-spacing / 2f, spacing / 2f);
                // Whole decimetres and degrees are plenty for scenery, and keep the files short.
                d.Add(PieceKinds.Scenery, Tenths(new Vector3(foot.X, groundY + size.Y / 2f, foot.Z)), new Vector3(0f, MathF.Round(rng.Range(0f, 90f)), 0f),
                    Tenths(size), thing.Material, thing.Shape);
            }
        }
        if (theme is CourseThemes.Night or CourseThemes.City)
            Lamps(d, 30f);
        if (mountains) Mountains(d, rng, centre, extent, groundY);
    }

    /// <summary>The ground under a course whose line spans <paramref name="extent"/> round <paramref name="centre"/>, reaching far beyond it.</summary>
    public static void Ground(Draft d, Vector3 centre, Vector3 extent, float groundY) =>
        d.Add(PieceKinds.Scenery, new Vector3(centre.X, groundY - 1f, centre.Z), Vector3.Zero,
            new Vector3(extent.X + 1400f, 2f, extent.Z + 1400f), CourseMaterials.Ground, PieceShapes.Ground);

    /// <summary>Ten backdrop mountains in a ring well outside <paramref name="extent"/>.</summary>
    public static void Mountains(Draft d, Rng rng, Vector3 centre, Vector3 extent, float groundY)
    {
        float radius = MathF.Max(extent.X, extent.Z) / 2f + 260f;
        for (int i = 0; i < 10; i++)
        {
            // Each mountain keeps to its own 36 degree slot, shifted by at most 10.8 degrees, so
            // neighbouring centres stay at least 14.4 degrees apart.
            float a = (i + rng.Range(-0.3f, 0.3f)) * MathF.Tau / 10f;
            float h = rng.Range(90f, 190f);
            float w = rng.Range(160f, 300f);
            var at = centre + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (radius + rng.Range(0f, 120f));
            d.Add(PieceKinds.Mountain, new Vector3(at.X, groundY + h / 2f, at.Z), new Vector3(0f, rng.Range(0f, 90f), 0f),
                new Vector3(w, h, w), CourseMaterials.Mountain);
        }
    }

    /// <summary>Street lamps on alternate edges of the deck.</summary>
    private static void Lamps(Draft d, float spacing)
    {
        float next = 20f;
        int side = 1;
        foreach (var s in d.Samples)
        {
            if (s.Distance < next || s.Width < 1f) continue;
            next = s.Distance + spacing;
            // The centre is 3 above the deck, half the lamp's height, so the foot follows the road
            // up and down instead of resting at groundY.
            d.Add(PieceKinds.Scenery, s.At(side * (s.Width / 2f - 0.2f), 3f), new Vector3(0f, s.Heading, 0f),
                new Vector3(0.3f, 6f, 0.3f), CourseMaterials.Lamp, PieceShapes.Lamp);
            // The side flips only after a lamp is placed, so skipped samples don't upset the
            // alternation.
            side = -side;
        }
    }

    private static Vector3 Tenths(Vector3 v) => new(MathF.Round(v.X, 1), MathF.Round(v.Y, 1), MathF.Round(v.Z, 1));

    /// <summary>
    /// Covers centre points only, including those over gaps, and not the deck's width. With no
    /// samples the starting values come back with min above max, so callers need at least one.
    /// </summary>
    public static (Vector3 Min, Vector3 Max) Bounds(Draft d)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var s in d.Samples)
        {
            min = Vector3.Min(min, s.Position);
            max = Vector3.Max(max, s.Position);
        }
        return (min, max);
    }
}
