namespace Skyway.Game.editor;

/// <summary>The car starts on the piece at <paramref name="index"/> (before the finish's).</summary>
public sealed class MoveStart(int index) : EditCommand
{
    private int _old;

    public override string Title => "move start";

    protected override bool Do(EditorCourse course)
    {
        if (!InChain(course, index) || index > course.FinishPiece || index == course.StartPiece) return false;
        _old = course.StartPiece;
        course.StartPiece = index;
        FirstPiece = index;
        return true;
    }

    protected override void Undo(EditorCourse course) => course.StartPiece = _old;
}
