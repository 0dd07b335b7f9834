using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>
/// The moving obstacles a player may stand on a course: every rotator class the shipped courses turn
/// their hazards with, in the shape and mount they use it, and for the classes that take a rate its
/// usual rate and the range a player may set (degrees per second, or per frame of a 60 Hz screen, as the class counts).
/// </summary>
public static class HazardCatalogue
{
    public static readonly HazardKind[] All =
    [
        new("hammer", "hammerstandrotateanim", PieceShapes.Hammer, HazardMount.Cross),
        new("fan", "fananim", PieceShapes.Fan, HazardMount.Sweep, 120f, 60f, 200f),
        new("rod", "rodhurdlerotateanim", PieceShapes.Bar, HazardMount.Cross),
        new("swinging ball", "metalballhurdlerotate", PieceShapes.Ball, HazardMount.Cross),
        new("sci-fi fan", "scififananim", PieceShapes.Fan, HazardMount.Cross),
        new("paddle rod", "rodboxrotatelvl12", PieceShapes.Bar, HazardMount.Paddle),
        new("spinning box", "boxhurdlerotatelvl12", PieceShapes.Box, HazardMount.Cross),
        new("sweeping box", "boxhurdlerotatex", PieceShapes.Box, HazardMount.Sweep),
        new("rolling box", "rotatingboxanim", PieceShapes.Box, HazardMount.Cross, 90f, 45f, 150f),
        new("platform fan", "platformfananim", PieceShapes.Fan, HazardMount.Sweep, 2f, 1f, 4f),
        new("paddle bar", "rodhurdlerotatetrack2", PieceShapes.Bar, HazardMount.Paddle),
        new("windmill", "windmillanim", PieceShapes.Windmill, HazardMount.Windmill),
        new("saw cog", "sawcogtrack4anim", PieceShapes.Cog, HazardMount.Cog),
        new("sweeping ball", "metalballrotatexanim", PieceShapes.Ball, HazardMount.Sweep),
        new("double ball", "metalball4rotateanim", PieceShapes.Ball, HazardMount.Cross),
        new("turntable", "RotationCirle", PieceShapes.Turntable, HazardMount.Sweep, 45f, 20f, 90f),
        new("big sci-fi fan", "scififanhurdlerotatelevel9", PieceShapes.Fan, HazardMount.Cross),
        new("low ball", "metalballhurdlerotateanim", PieceShapes.Ball, HazardMount.Sweep),
        new("propeller", "planefanhurdleanim", PieceShapes.Fan, HazardMount.Cross, 3f, 1.5f, 5f),
        new("chip cog", "chiphurdlerotatelevel6anim", PieceShapes.Cog, HazardMount.Cog),
        new("sci-fi box", "scifiboxrotatelevel6", PieceShapes.Box, HazardMount.Sweep),
    ];

    private static readonly Dictionary<string, HazardKind> ByRotator = All.ToDictionary(k => k.Rotator, StringComparer.Ordinal);

    public static HazardKind? Find(string rotator) => ByRotator.GetValueOrDefault(rotator);
}
