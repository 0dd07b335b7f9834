using Skyway.Game.editor;

namespace Skyway.Game.Tests.editor;

/// <summary>Courses built the way a player builds them, for the editor's tests.</summary>
internal static class Courses
{
    /// <summary>About 650 m: the start straight, a bend, a jump (kicker, gap, landing), a banked turn,
    /// a slope up, a narrowing with a hammer, a slope down and the finish straight, each with the checkpoints the rules ask for.</summary>
    public static CourseEditor Jumping(float gap = 8f)
    {
        var editor = new CourseEditor(EditorCourse.New("Jumping"));
        var c = editor.Course;
        Do(editor, new InsertPiece(3, c.NewPiece(PieceKind.Kicker)));
        Do(editor, new InsertPiece(4, c.NewPiece(PieceKind.Gap) with { Length = gap }));
        Do(editor, new InsertPiece(5, c.NewPiece(PieceKind.Landing) with { Checkpoint = 0.6f }));
        Do(editor, new InsertPiece(6, c.NewPiece(PieceKind.Banked) with { Checkpoint = 0.1f }));
        Do(editor, new InsertPiece(7, c.NewPiece(PieceKind.Slope)));
        Do(editor, new InsertPiece(8, c.NewPiece(PieceKind.Narrowing) with { Checkpoint = 0.1f }));
        Do(editor, new PlaceHazard(8, new PlacedHazard("hammerstandrotateanim", 0.6f, 1, 4f)));
        Do(editor, new InsertPiece(9, c.NewPiece(PieceKind.Slope) with { Pitch = -4f, Checkpoint = 0.5f }));
        return editor;
    }

    public static void Do(CourseEditor editor, EditCommand command) => Assert.True(editor.Do(command), command.Title);

    /// <summary>Everything a course holds, as text, to compare two states of it.</summary>
    public static string Snapshot(EditorCourse c) =>
        $"{c.Name}|{c.Theme}|{c.RoadWidth}|{c.StartPiece}|{c.FinishPiece}|{c.FinishAt}|{c.AuthorTime}|" +
        string.Join(";", c.Pieces.Select(p => $"{p with { Hazards = [] }}[{string.Join(",", p.Hazards)}]"));
}
