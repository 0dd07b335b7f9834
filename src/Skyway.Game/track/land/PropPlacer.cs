using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.Game.track.land;

/// <summary>
/// Scatters the theme's scenery over the land round a course: thick near the road, thinning with
/// distance, in patches (woods, quarters). Nothing stands on the road or where a car may land off it,
/// nothing near the road reaches up to its decks (so none stands in a car's path or in the chase
/// view's way), none in the water, on a cliff, or on the course's own scenery.
/// </summary>
public static class PropPlacer
{
    /// <summary>Side of the scatter's cells, metres: at most one piece to a cell.</summary>
    public const float Cell = 24f;

    /// <summary>Room kept beside every deck beyond where a car may land off it, metres.</summary>
    public const float RoadClearance = Terrain.EdgeReach + 4f;

    /// <summary>Within this distance of a deck, every piece stays under the deck's top by <see cref="DeckHeadroom"/>.</summary>
    public const float LowNearRoad = 70f;

    public const float DeckHeadroom = 3f;

    public static List<Prop> Place(Course course, CourseFootprint footprint, Terrain terrain)
    {
        var style = terrain.Style;
        var props = new List<Prop>();
        if (style.Props.Length == 0) return props;
        var noise = new LandNoise(terrain.Xs.Length * 7 + course.Name.Length);
        float reach = style.SceneryReach;
        var field = new DistanceField(footprint, reach);
        var own = course.Pieces.Where(p => p.Kind == PieceKinds.Scenery && p.Shape != PieceShapes.Ground).ToArray();
        var min = footprint.Min - new Vector2(reach);
        int columns = (int)((footprint.Max.X - footprint.Min.X + 2f * reach) / Cell), rows = (int)((footprint.Max.Y - footprint.Min.Y + 2f * reach) / Cell);
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                float x = min.X + (c + 0.15f + 0.7f * noise.Hash(c, r)) * Cell;
                float z = min.Y + (r + 0.15f + 0.7f * noise.Hash(r + 7001, c)) * Cell;
                float away = field.At(x, z);
                if (away >= reach) continue;
                // Thick by the road, thinning to a tenth at the scenery's reach, in patches.
                float chance = style.PropsPerHectare * Cell * Cell / 10000f * 4f * (1f - 0.9f * away / reach);
                chance *= Math.Clamp((noise.Fractal(x, z, 260f, 2) - 0.3f) * 2.5f, 0f, 1.4f);
                if (noise.Hash(c + 13, r + 29) >= chance) continue;
                var kind = style.Props[(int)(noise.Hash(c + 101, r + 57) * style.Props.Length) % style.Props.Length];
                // The city's towers stand in the distance, its houses and trees near the road.
                if (kind is PropKind.Tower && away < 300f) kind = PropKind.Block;
                var shapes = PropShapes.Of(course.Theme, kind);
                int shape = (int)(noise.Hash(c + 3, r + 211) * shapes.Length) % shapes.Length;
                float scale = 0.8f + 0.4f * noise.Hash(c + 57, r + 5);
                var s = shapes[shape];
                if (Fits(kind, s.Radius * scale, s.Height * scale, x, z, away, footprint, terrain, own, out float foot))
                    props.Add(new Prop(kind, shape, new Vector3(x, foot, z), noise.Hash(c + 999, r + 3) * MathF.Tau, scale, s.Radius * scale, s.Height * scale));
            }
        return props;
    }

    private static bool Fits(PropKind kind, float radius, float height, float x, float z, float away, CourseFootprint footprint, Terrain terrain, CoursePiece[] own, out float foot)
    {
        foot = terrain.HeightAt(x, z);
        var at = new Vector2(x, z);
        // The land leans under a piece by at most a metre in four across its foot (rocks lie anywhere).
        float spread = MathF.Max(radius, 2f);
        float low = MathF.Min(MathF.Min(terrain.HeightAt(x - spread, z), terrain.HeightAt(x + spread, z)), MathF.Min(terrain.HeightAt(x, z - spread), terrain.HeightAt(x, z + spread)));
        float high = MathF.Max(MathF.Max(terrain.HeightAt(x - spread, z), terrain.HeightAt(x + spread, z)), MathF.Max(terrain.HeightAt(x, z - spread), terrain.HeightAt(x, z + spread)));
        if (kind != PropKind.Rock && high - low > spread * 0.5f) return false;
        foot = low - 0.3f;
        if (terrain.WaterLevel is { } water && foot < water + 0.2f) return false;
        // The coarse field is within a cell of the truth: far enough off, no deck needs asking.
        if (away > LowNearRoad + radius + DistanceField.Cell) return Clear(at, radius, own);
        float distance = footprint.Nearest(at, out float deckTop);
        if (distance < radius + RoadClearance) return false;
        if (distance < LowNearRoad + radius && foot + height > DeckAbove(footprint, at, radius + LowNearRoad, deckTop) - DeckHeadroom) return false;
        return Clear(at, radius, own);
    }

    // Off the course's own scenery.
    private static bool Clear(Vector2 at, float radius, CoursePiece[] own)
    {
        foreach (var p in own)
        {
            float room = MathF.Max(p.Size.X, p.Size.Z) * 0.6f + radius;
            if (Vector2.DistanceSquared(at, new Vector2(p.Position.X, p.Position.Z)) < room * room) return false;
        }
        return true;
    }

    // The lowest deck top within reach of a place: a piece must stay under every deck it stands near.
    private static float DeckAbove(CourseFootprint footprint, Vector2 at, float reach, float nearest)
    {
        float lowest = nearest;
        foreach (var d in footprint.Decks)
            if (d.DistanceTo(at) < reach) lowest = MathF.Min(lowest, d.Top);
        return lowest;
    }
}
