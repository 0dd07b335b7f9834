/*
 * Reads the open course and routes edits to it. Pieces come from Model.Course and their geometry
 * from Model.Laid, both looked up by the same chain index. Edits pass through Apply, which calls
 * Changed only if the model accepts the command; Undo and Redo follow the same rule.
 */
using System.Numerics;
using Skyway.Game.editor;

namespace Skyway.Game.editing;

// The screen's way into the course model: every change is one command of the course's editor (so
// undo and redo take it back), and after each the drawing, the checks and the panel follow.
public sealed partial class EditorScreen
{
    /// <summary>
    /// Session.Editor is null while no course is open, so entry points such as Drive and Save test
    /// it first.
    /// </summary>
    private CourseEditor Model => Session.Editor!;

    private int PieceCount => Model.Course.Pieces.Count;

    private ChainPiece PieceAt(int index) => Model.Course.Pieces[index];

    private string CourseTheme => Model.Course.Theme;

    private ChainEnd OpenEnd => Model.Laid.OpenEnd;

    private float DistanceAt(int index) => Model.Laid.Pieces[index].From.Distance;

    private Vector3 MiddleOf(int index)
    {
        var samples = Model.Laid.Pieces[index].Samples;
        // The middle by sample count, not by metres: 5 samples give index 2. A piece without
        // samples falls back to its start.
        return samples.Count > 0 ? samples[samples.Count / 2].Position : Model.Laid.Pieces[index].From.Position;
    }

    private (Vector3 Min, Vector3 Max) Extent()
    {
        // With no pieces the inverted bounds come back unchanged, so FrameAll checks PieceCount
        // first.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Model.Laid.Pieces)
        {
            min = Vector3.Min(min, Vector3.Min(p.From.Position, p.To.Position));
            max = Vector3.Max(max, Vector3.Max(p.From.Position, p.To.Position));
        }
        return (min, max);
    }

    /// <summary>
    /// The same next piece can be laid repeatedly, so each one laid takes its Id from the course.
    /// </summary>
    private void AppendPiece(ChainPiece piece) => Apply(new AppendPiece(piece with { Id = Model.Course.NewPiece(piece.Kind).Id }));

    private void InsertPiece(int index, ChainPiece piece) => Apply(new InsertPiece(index, piece with { Id = Model.Course.NewPiece(piece.Kind).Id }));

    private void RemovePiece(int index) => Apply(new DeletePiece(index));

    private void ChangePiece(int index, ChainPiece piece) => Apply(new ChangePiece(index, piece));

    private void SetTheme(string theme) => Apply(new SetTheme(theme));

    public void Undo()
    {
        if (Model.Undo()) Changed();
        else Note("Nothing to undo.");
    }

    public void Redo()
    {
        if (Model.Redo()) Changed();
        else Note("Nothing to redo.");
    }

    private void Apply(EditCommand command)
    {
        if (!Model.Do(command))
        {
            Note($"Not done: it changes nothing there, or goes past {EditorCourse.MaxPieces} pieces or {EditorCourse.MaxRoad / 1000f:0} km of road.");
            return;
        }
        Changed();
    }
}
