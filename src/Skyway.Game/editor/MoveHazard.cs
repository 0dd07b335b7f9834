namespace Skyway.Game.editor;

/// <summary>Moves or changes hazard <paramref name="hazard"/> of the piece at <paramref name="index"/>: where along it, which side, its reach, its rate.</summary>
public sealed class MoveHazard(int index, int hazard, PlacedHazard changed) : EditCommand
{
    private ChainPiece? _old;

    public override string Title => $"move {changed.Kind?.Name ?? "hazard"}";

    protected override bool Do(EditorCourse course)
    {
        if (!InChain(course, index) || changed.Kind is null) return false;
        _old = course.pieces[index];
        var tidy = changed.Clamped();
        if (hazard < 0 || hazard >= _old.Hazards.Count || _old.Hazards[hazard] == tidy) return false;
        var hazards = _old.Hazards.ToArray();
        hazards[hazard] = tidy;
        course.pieces[index] = _old with { Hazards = hazards };
        FirstPiece = index;
        return true;
    }

    protected override void Undo(EditorCourse course) => course.pieces[index] = _old!;
}
