namespace Skyway.Game.editor;

/// <summary>Takes the piece at <paramref name="index"/> out of the chain; the chain after it follows on from the piece before.
/// The last piece of a course stays.</summary>
public sealed class DeletePiece(int index) : EditCommand
{
    private ChainPiece? _piece;
    private int _start, _finish;

    public override string Title => _piece is null ? "delete piece" : $"delete {Words.Of(_piece.Kind)}";

    protected override bool Do(EditorCourse course)
    {
        if (!InChain(course, index) || course.pieces.Count == 1) return false;
        _piece = course.pieces[index];
        (_start, _finish) = (course.StartPiece, course.FinishPiece);
        course.pieces.RemoveAt(index);
        if (index < course.StartPiece) course.StartPiece--;
        if (index < course.FinishPiece || course.FinishPiece >= course.pieces.Count) course.FinishPiece--;
        course.StartPiece = Math.Clamp(course.StartPiece, 0, course.pieces.Count - 1);
        course.FinishPiece = Math.Clamp(course.FinishPiece, course.StartPiece, course.pieces.Count - 1);
        FirstPiece = Math.Min(index, course.pieces.Count - 1);
        return true;
    }

    protected override void Undo(EditorCourse course)
    {
        course.pieces.Insert(index, _piece!);
        (course.StartPiece, course.FinishPiece) = (_start, _finish);
    }
}
