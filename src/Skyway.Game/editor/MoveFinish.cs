namespace Skyway.Game.editor;

/// <summary>The finish stands <paramref name="at"/> of the way along the piece at <paramref name="index"/> (from the start's piece on).</summary>
public sealed class MoveFinish(int index, float at = 0.5f) : EditCommand
{
    private int _old;
    private float _oldAt;

    public override string Title => "move finish";

    protected override bool Do(EditorCourse course)
    {
        float share = Math.Clamp(float.IsFinite(at) ? at : 0.5f, 0f, 1f);
        if (!InChain(course, index) || index < course.StartPiece || index == course.FinishPiece && share == course.FinishAt) return false;
        (_old, _oldAt) = (course.FinishPiece, course.FinishAt);
        (course.FinishPiece, course.FinishAt) = (index, share);
        FirstPiece = index;
        return true;
    }

    protected override void Undo(EditorCourse course) => (course.FinishPiece, course.FinishAt) = (_old, _oldAt);
}
