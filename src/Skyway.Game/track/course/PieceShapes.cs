/*
 * Names the shapes that ObstacleShapes.Parts and PieceLook.Parts switch on, split into one list
 * for each. The match is exact, including case, and a name without a case there yields no parts,
 * so a new shape needs a constant, a list entry and a case.
 */
namespace Skyway.Game.track.course;

/// <summary>The forms of obstacles and scenery the course builder makes from primitives.</summary>
public static class PieceShapes
{
    // Obstacles (solid, turned by their rotator).
    public const string Hammer = "hammer";
    public const string Fan = "fan";
    public const string Bar = "bar";
    public const string Cog = "cog";
    public const string Ball = "ball";
    public const string Tube = "tube";
    /// <summary>
    /// Shares its case with Bar, so the two build identical parts.
    /// </summary>
    public const string Box = "box";
    public const string Windmill = "windmill";
    public const string Turntable = "turntable";

    // Scenery.
    public const string Tower = "tower";
    public const string House = "house";
    public const string Pine = "pine";
    public const string Tree = "tree";
    public const string Snowman = "snowman";
    public const string Cactus = "cactus";
    public const string Dune = "dune";
    public const string Rock = "rock";
    public const string Lamp = "lamp";
    public const string Ground = "ground";

    public static readonly string[] Obstacles = [Hammer, Fan, Bar, Cog, Ball, Tube, Box, Windmill, Turntable];
    public static readonly string[] SceneryShapes = [Tower, House, Pine, Tree, Snowman, Cactus, Dune, Rock, Lamp, Ground];
}
