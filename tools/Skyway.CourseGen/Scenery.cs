using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.CourseGen;

/// <summary>The things that stand below and around the road, by theme, and the backdrop mountains.</summary>
public static class Scenery
{
    private sealed record Thing(string Shape, string Material, Vector3 Min, Vector3 Max, float Weight);

    private static readonly Dictionary<string, Thing[]> ByTheme = new()
    {
        [CourseThemes.Night] =
        [
            new(PieceShapes.Tower, CourseMaterials.Building, new(10, 30, 10), new(20, 75, 20), 3),
            new(PieceShapes.House, CourseMaterials.Building, new(12, 10, 12), new(24, 26, 24), 1),
            new(PieceShapes.Tree, CourseMaterials.Leaf, new(5, 8, 5), new(9, 14, 9), 1),
        ],
        [CourseThemes.City] =
        [
            new(PieceShapes.Tower, CourseMaterials.Building, new(12, 30, 12), new(24, 80, 24), 3),
            new(PieceShapes.House, CourseMaterials.Building, new(14, 12, 14), new(30, 30, 30), 2),
            new(PieceShapes.Tree, CourseMaterials.Leaf, new(5, 8, 5), new(10, 15, 10), 1),
        ],
        [CourseThemes.Snowy] =
        [
            new(PieceShapes.Pine, CourseMaterials.Leaf, new(6, 14, 6), new(10, 26, 10), 4),
            new(PieceShapes.Snowman, CourseMaterials.Snow, new(3, 4, 3), new(5, 7, 5), 1),
            new(PieceShapes.Rock, CourseMaterials.Rock, new(6, 4, 6), new(16, 10, 16), 1),
            new(PieceShapes.House, CourseMaterials.Wood, new(8, 7, 8), new(14, 12, 14), 1),
        ],
        [CourseThemes.Rainy] =
        [
            new(PieceShapes.Tower, CourseMaterials.Building, new(10, 25, 10), new(20, 65, 20), 2),
            new(PieceShapes.House, CourseMaterials.Building, new(10, 8, 10), new(22, 20, 22), 2),
            new(PieceShapes.Tree, CourseMaterials.Leaf, new(6, 9, 6), new(12, 18, 12), 3),
        ],
        [CourseThemes.Desert] =
        [
            new(PieceShapes.Dune, CourseMaterials.Sand, new(30, 6, 30), new(80, 18, 80), 3),
            new(PieceShapes.Cactus, CourseMaterials.Leaf, new(2, 6, 2), new(4, 13, 4), 3),
            new(PieceShapes.Rock, CourseMaterials.Rock, new(8, 6, 8), new(26, 22, 26), 2),
        ],
    };

    /// <summary>How far below the lowest deck the ground lies.</summary>
    public static float GroundDepth(string theme) => theme is CourseThemes.Snowy or CourseThemes.Desert ? 32f : 48f;

    /// <summary>Ground, scenery along both sides of the road every <paramref name="spacing"/> metres, mountains all round.</summary>
    public static void Dress(Draft d, Rng rng, string theme, float groundY, float spacing, bool mountains)
    {
        var (min, max) = Bounds(d);
        var centre = (min + max) / 2f;
        var extent = max - min;
        Ground(d, centre, extent, groundY);

        var things = ByTheme[theme];
        float total = things.Sum(t => t.Weight);
        float next = 0f;
        foreach (var s in d.Samples)
        {
            if (s.Distance < next || s.Width < 1f) continue;
            next = s.Distance + spacing;
            foreach (int side in new[] { -1, 1 })
            {
                float pick = rng.Range(0f, total);
                var thing = things.First(t => (pick -= t.Weight) < 0f);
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
            d.Add(PieceKinds.Scenery, s.At(side * (s.Width / 2f - 0.2f), 3f), new Vector3(0f, s.Heading, 0f),
                new Vector3(0.3f, 6f, 0.3f), CourseMaterials.Lamp, PieceShapes.Lamp);
            side = -side;
        }
    }

    private static Vector3 Tenths(Vector3 v) => new(MathF.Round(v.X, 1), MathF.Round(v.Y, 1), MathF.Round(v.Z, 1));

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
