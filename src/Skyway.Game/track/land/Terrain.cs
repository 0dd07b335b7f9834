using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.Game.track.land;

/// <summary>
/// The land under and around a course: heights on a grid of lines, close together round the road and
/// wider apart towards the horizon, split into triangles from each cell's low corner to its high one.
/// Near the road it lies at the course's ground; it rises beyond by the theme's relief. However it rises,
/// it keeps <see cref="CourseChecker.MinCrashDepth"/> under every deck and everywhere a car may land
/// off one, so a car that leaves the road still falls that far before it meets anything.
/// </summary>
public sealed class Terrain
{
    /// <summary>How far the land reaches beyond the road's box: past every theme's fog and the view's end.</summary>
    public const float Reach = 3400f;

    /// <summary>Spacing of the grid round the road, metres; it widens by <see cref="Widening"/> a line beyond.</summary>
    public const float Spacing = 16f;
    private const float Widening = 1.2f;
    private const float InnerMargin = 320f;

    /// <summary>How far beyond a deck's edges the land keeps the crash depth: as far as a car going over them may land.</summary>
    public const float EdgeReach = 8f;

    private readonly float[] _heights;

    private Terrain(LandStyle style, float ground, float[] xs, float[] zs, float[] heights)
    {
        Style = style;
        Ground = ground;
        Xs = xs;
        Zs = zs;
        _heights = heights;
    }

    public LandStyle Style { get; }

    /// <summary>The course's ground: the top of its ground piece, or well under its lowest deck.</summary>
    public float Ground { get; }

    /// <summary>The grid's lines across X and across Z, rising.</summary>
    public float[] Xs { get; }

    public float[] Zs { get; }

    /// <summary>The water's surface, where the theme has water.</summary>
    public float? WaterLevel => Style.WaterDepth is { } depth ? Ground - depth : null;

    /// <summary>The height at grid point (<paramref name="i"/> across X, <paramref name="j"/> across Z).</summary>
    public float this[int i, int j] => _heights[j * Xs.Length + i];

    public static Terrain Of(Course course) => Of(course, new CourseFootprint(course));

    public static Terrain Of(Course course, CourseFootprint footprint)
    {
        var style = LandStyle.Of(course.Theme);
        float ground = GroundOf(course, footprint);
        var xs = Lines(footprint.Min.X, footprint.Max.X);
        var zs = Lines(footprint.Min.Y, footprint.Max.Y);
        var field = new DistanceField(footprint, style.RiseReach);
        var noise = new LandNoise(Seed(course.Name));
        var heights = new float[xs.Length * zs.Length];
        for (int j = 0; j < zs.Length; j++)
            for (int i = 0; i < xs.Length; i++)
            {
                float x = xs[i], z = zs[j];
                float away = field.At(x, z);
                float t = Math.Clamp((away - style.FlatReach) / (style.RiseReach - style.FlatReach), 0f, 1f);
                heights[j * xs.Length + i] = ground + style.Relief(noise, x, z) * t * t * (3f - 2f * t);
            }
        var terrain = new Terrain(style, ground, xs, zs, heights);
        terrain.KeepUnder(footprint);
        return terrain;
    }

    /// <summary>The land's height at (<paramref name="x"/>, <paramref name="z"/>) on its triangles; the edge's beyond the grid.</summary>
    public float HeightAt(float x, float z)
    {
        int i = Cell(Xs, x), j = Cell(Zs, z);
        float fx = Math.Clamp((x - Xs[i]) / (Xs[i + 1] - Xs[i]), 0f, 1f);
        float fz = Math.Clamp((z - Zs[j]) / (Zs[j + 1] - Zs[j]), 0f, 1f);
        float h00 = this[i, j], h10 = this[i + 1, j], h01 = this[i, j + 1], h11 = this[i + 1, j + 1];
        return fx >= fz ? h00 + fx * (h10 - h00) + fz * (h11 - h10) : h00 + fz * (h01 - h00) + fx * (h11 - h01);
    }

    /// <summary>The highest grid point of the triangles over the rectangle from <paramref name="min"/> to <paramref name="max"/> (X, Z).</summary>
    public float HighestIn(Vector2 min, Vector2 max)
    {
        int i0 = Cell(Xs, min.X), i1 = Cell(Xs, max.X) + 1, j0 = Cell(Zs, min.Y), j1 = Cell(Zs, max.Y) + 1;
        float high = float.MinValue;
        for (int j = j0; j <= j1; j++)
            for (int i = i0; i <= i1; i++) high = MathF.Max(high, this[i, j]);
        return high;
    }

    /// <summary>The surface's normal at grid point (<paramref name="i"/>, <paramref name="j"/>), from its neighbours.</summary>
    public Vector3 NormalAt(int i, int j)
    {
        int l = Math.Max(i - 1, 0), r = Math.Min(i + 1, Xs.Length - 1), b = Math.Max(j - 1, 0), f = Math.Min(j + 1, Zs.Length - 1);
        float dx = (this[r, j] - this[l, j]) / (Xs[r] - Xs[l]);
        float dz = (this[i, f] - this[i, b]) / (Zs[f] - Zs[b]);
        return Vector3.Normalize(new Vector3(-dx, 1f, -dz));
    }

    /// <summary>Lowers every grid point of a cell that reaches within a deck's landing reach to the crash depth under it.</summary>
    private void KeepUnder(CourseFootprint footprint)
    {
        foreach (var deck in footprint.Decks)
        {
            float ceiling = deck.Top - CourseChecker.MinCrashDepth - 1f;
            // A rectangle widened on its own axes reaches at most √2 of the widening further on the world's.
            var half = deck.HalfExtent + new Vector2(EdgeReach * 1.5f);
            int i0 = Cell(Xs, deck.Centre.X - half.X), i1 = Cell(Xs, deck.Centre.X + half.X) + 1;
            int j0 = Cell(Zs, deck.Centre.Y - half.Y), j1 = Cell(Zs, deck.Centre.Y + half.Y) + 1;
            for (int j = j0; j <= j1; j++)
                for (int i = i0; i <= i1; i++)
                {
                    ref float h = ref _heights[j * Xs.Length + i];
                    h = MathF.Min(h, ceiling);
                }
        }
    }

    // The index of the cell whose lines hold v (clamped to the grid).
    private static int Cell(float[] lines, float v)
    {
        int k = Array.BinarySearch(lines, v);
        if (k < 0) k = ~k - 1;
        return Math.Clamp(k, 0, lines.Length - 2);
    }

    private static float GroundOf(Course course, CourseFootprint footprint)
    {
        var ground = Array.Find(course.Pieces, p => p.Shape == PieceShapes.Ground);
        if (ground is not null) return ground.Position.Y + ground.Size.Y / 2f;
        float lowest = footprint.Decks.Length == 0 ? 0f : footprint.Decks.Min(d => d.Top);
        return lowest - 40f;
    }

    // Lines every Spacing over the road's box and a margin, then ever wider apart out to the reach.
    private static float[] Lines(float min, float max)
    {
        float from = min - InnerMargin, to = max + InnerMargin;
        int inner = (int)MathF.Ceiling((to - from) / Spacing);
        var lines = new List<float>();
        float step = Spacing, at = from;
        var outer = new List<float>();
        while (at > min - Reach)
        {
            step *= Widening;
            at -= step;
            outer.Add(at);
        }
        outer.Reverse();
        lines.AddRange(outer);
        for (int k = 0; k <= inner; k++) lines.Add(from + k * Spacing);
        step = Spacing;
        at = from + inner * Spacing;
        while (at < max + Reach)
        {
            step *= Widening;
            at += step;
            lines.Add(at);
        }
        return [.. lines];
    }

    private static int Seed(string name)
    {
        int h = 17;
        foreach (char c in name) h = h * 31 + c;
        return h;
    }
}
