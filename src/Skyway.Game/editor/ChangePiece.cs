namespace Skyway.Game.editor;

/// <summary>Gives the piece at <paramref name="index"/> another kind or other numbers (kept within their limits); it keeps its id.</summary>
public sealed class ChangePiece(int index, ChainPiece changed) : EditCommand
{
    private ChainPiece? _old;

    public override string Title => _old is not null && _old.Kind != changed.Kind ? $"make {Words.Of(changed.Kind)}" : $"change {Words.Of(changed.Kind)}";

    protected override bool Do(EditorCourse course)
    {
        if (!InChain(course, index)) return false;
        _old = course.pieces[index];
        var piece = (changed with { Id = _old.Id }).Clamped();
        if (piece == _old) return false;
        course.pieces[index] = piece;
        FirstPiece = index;
        return true;
    }

    protected override void Undo(EditorCourse course) => course.pieces[index] = _old!;
}
