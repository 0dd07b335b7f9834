namespace Skyway.Game.editor;

/// <summary>Stands a checkpoint <paramref name="at"/> of the way along the piece at <paramref name="index"/>, moves it there, or (null) takes it away.</summary>
public sealed class SetCheckpoint(int index, float? at) : EditCommand
{
    private ChainPiece? _old;

    public override string Title => at is null ? "remove checkpoint" : "place checkpoint";

    protected override bool Do(EditorCourse course)
    {
        if (!InChain(course, index)) return false;
        _old = course.pieces[index];
        var piece = (_old with { Checkpoint = at }).Clamped();
        if (piece == _old || at is not null && piece.Checkpoint is null) return false;
        course.pieces[index] = piece;
        FirstPiece = index;
        return true;
    }

    protected override void Undo(EditorCourse course) => course.pieces[index] = _old!;
}
