namespace Skyway.Game.editor;

/// <summary>Stands a moving obstacle of the catalogue on the piece at <paramref name="index"/> (not over a gap).</summary>
public sealed class PlaceHazard(int index, PlacedHazard hazard) : EditCommand
{
    private ChainPiece? _old;

    public override string Title => $"place {hazard.Kind?.Name ?? "hazard"}";

    protected override bool Do(EditorCourse course)
    {
        if (!InChain(course, index) || hazard.Kind is null || course.pieces[index].Kind == PieceKind.Gap) return false;
        if (course.pieces[index].Hazards.Count >= ChainPiece.MaxHazards) return false;
        _old = course.pieces[index];
        course.pieces[index] = _old with { Hazards = [.. _old.Hazards, hazard.Clamped()] };
        FirstPiece = index;
        return true;
    }

    protected override void Undo(EditorCourse course) => course.pieces[index] = _old!;
}
