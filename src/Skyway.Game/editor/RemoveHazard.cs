/*
 * Swaps the piece for a copy lacking one hazard and keeps the earlier piece, which Undo puts back
 * whole.
 */
namespace Skyway.Game.editor;

/// <summary>Takes hazard <paramref name="hazard"/> off the piece at <paramref name="index"/>.</summary>
public sealed class RemoveHazard(int index, int hazard) : EditCommand
{
    private ChainPiece? _old;

    public override string Title => "remove hazard";

    protected override bool Do(EditorCourse course)
    {
        if (!InChain(course, index)) return false;
        _old = course.pieces[index];
        if (hazard < 0 || hazard >= _old.Hazards.Count) return false;
        // Filters by position, so another hazard with equal settings stays: removing 1 of three
        // keeps 0 and 2.
        course.pieces[index] = _old with { Hazards = [.. _old.Hazards.Where((_, i) => i != hazard)] };
        FirstPiece = index;
        return true;
    }

    protected override void Undo(EditorCourse course) => course.pieces[index] = _old!;
}
