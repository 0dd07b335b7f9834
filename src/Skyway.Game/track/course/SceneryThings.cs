using System.Numerics;

namespace Skyway.Game.track.course;

/// <summary>One kind of thing that stands below and beside the road: its shape, material, the range of its
/// size and how often it is picked against the others of its theme.</summary>
public sealed record SceneryThing(string Shape, string Material, Vector3 Min, Vector3 Max, float Weight);

/// <summary>What stands below and around the road in each theme, shared by the shipped courses and the
/// players' own, so a course of a theme looks the same whoever built it.</summary>
public static class SceneryThings
{
    private static readonly Dictionary<string, SceneryThing[]> ByTheme = new(StringComparer.Ordinal)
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

    private static readonly Dictionary<string, float> TotalWeight =
        ByTheme.ToDictionary(t => t.Key, t => t.Value.Sum(x => x.Weight), StringComparer.Ordinal);

    /// <summary>How far below the lowest deck the ground lies.</summary>
    public static float GroundDepth(string theme) => theme is CourseThemes.Snowy or CourseThemes.Desert ? 32f : 48f;

    /// <summary>The sum of the theme's weights: a pick is a number from 0 up to it.</summary>
    public static float Total(string theme) => TotalWeight[theme];

    /// <summary>The thing a <paramref name="pick"/> from 0 to <see cref="Total"/> lands on.</summary>
    public static SceneryThing Pick(string theme, float pick)
    {
        var things = ByTheme[theme];
        foreach (var thing in things)
            if ((pick -= thing.Weight) < 0f) return thing;
        return things[^1];
    }
}
