namespace Skyway.Game.editor;

/// <summary>Puts a new piece into the chain before the piece at <paramref name="index"/>; the chain after it follows on from its end.</summary>
public sealed class InsertPiece(int index, ChainPiece piece) : EditCommand
{
    private int _start, _finish;

    public override string Title => $"insert {Words.Of(piece.Kind)}";

    protected override bool Do(EditorCourse course)
    {
        if (index < 0 || index > course.pieces.Count || course.pieces.Any(p => p.Id == piece.Id)) return false;
        (_start, _finish) = (course.StartPiece, course.FinishPiece);
        course.pieces.Insert(index, piece.Clamped());
        if (index <= course.StartPiece && index < course.pieces.Count - 1) course.StartPiece++;
        if (index <= course.FinishPiece && index < course.pieces.Count - 1) course.FinishPiece++;
        FirstPiece = index;
        return true;
    }

    protected override void Undo(EditorCourse course)
    {
        course.pieces.RemoveAt(index);
        (course.StartPiece, course.FinishPiece) = (_start, _finish);
    }
}
