namespace Skyway.Game.editor;

/// <summary>Lays a new piece at the open end of the chain.</summary>
public sealed class AppendPiece(ChainPiece piece) : EditCommand
{
    public override string Title => $"add {Words.Of(piece.Kind)}";

    protected override bool Do(EditorCourse course)
    {
        if (course.pieces.Any(p => p.Id == piece.Id)) return false;
        FirstPiece = course.pieces.Count;
        course.pieces.Add(piece.Clamped());
        return true;
    }

    protected override void Undo(EditorCourse course) => course.pieces.RemoveAt(course.pieces.Count - 1);
}
