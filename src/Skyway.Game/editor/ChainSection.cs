namespace Skyway.Game.editor;

/// <summary>The "editor" field of a player's course file: the chain the course was laid from, so the
/// editor opens it as it was built. The course itself is the file's other fields, in the shipped
/// courses' format.</summary>
public sealed class ChainSection
{
    public float RoadWidth { get; set; } = EditorCourse.DefaultWidth;

    public int StartPiece { get; set; }

    public int FinishPiece { get; set; }

    public float FinishAt { get; set; } = 0.5f;

    public ChainPiece[] Pieces { get; set; } = [];
}
