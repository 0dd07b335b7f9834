namespace Skyway.Game.editor;

/// <summary>Lays a new piece at the open end of the chain. A finish that stood at the end (nothing but
/// open air after its piece) moves on to the new piece, as far along it: a course grows at its end, and
/// its finish with it; a gap laid after it leaves it where it is, until the deck beyond.</summary>
public sealed class AppendPiece(ChainPiece piece) : EditCommand
{
    private int _finish;

    public override string Title => $"add {Words.Of(piece.Kind)}";

    protected override bool Do(EditorCourse course)
    {
        if (course.pieces.Any(p => p.Id == piece.Id)) return false;
        FirstPiece = course.pieces.Count;
        _finish = course.FinishPiece;
        bool atEnd = course.pieces.Skip(course.FinishPiece + 1).All(p => p.Kind == PieceKind.Gap);
        if (atEnd && piece.Kind != PieceKind.Gap) course.FinishPiece = course.pieces.Count;
        course.pieces.Add(piece.Clamped());
        return true;
    }

    protected override void Undo(EditorCourse course)
    {
        course.pieces.RemoveAt(course.pieces.Count - 1);
        course.FinishPiece = _finish;
    }
}
