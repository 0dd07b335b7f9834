/*
 * Checks the editor's commands: what each changes, that undo and redo restore exact states, and
 * which commands are refused. A course is compared through `Courses.Snapshot`, which writes out
 * its settings, pieces and hazards in order, so a misplaced hazard shows as a difference. `Do`
 * returns false for a refused command, and such a command must leave neither a change nor an undo
 * step. The new course used throughout has 4 pieces, the finish being on the last, index 3.
 */
using Skyway.Game.editor;
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.editor;

public sealed class EditCommandTests
{
    /// <summary>Each action, by name, with what it must have changed on the course.</summary>
    public static TheoryData<string> Actions => [.. Cases.Keys];

    /// <summary>
    /// Each entry pairs a command, made from the course before the edit, with a check on the course
    /// after it. Inserting before the finish moves FinishPiece from 3 to 4, and deleting there
    /// moves it to 2. The rename case trims the ends and drops the tab without putting a space in
    /// its place. `Actions` builds its list on each read, so it may stand above this field; a
    /// stored value would be made before the field is set. A new entry is picked up by the theory
    /// without further work.
    /// </summary>
    private static readonly Dictionary<string, (Func<EditorCourse, EditCommand> Make, Action<EditorCourse> Changed)> Cases = new()
    {
        ["append"] = (c => new AppendPiece(c.NewPiece(PieceKind.Bend) with { Angle = -30f }), c => Assert.Equal(-30f, c.Pieces[^1].Angle)),
        ["insert"] = (c => new InsertPiece(1, c.NewPiece(PieceKind.Slope)), c => Assert.Equal((PieceKind.Slope, 4), (c.Pieces[1].Kind, c.FinishPiece))),
        ["delete"] = (_ => new DeletePiece(1), c => Assert.Equal((3, 2), (c.Pieces.Count, c.FinishPiece))),
        ["change kind"] = (c => new ChangePiece(1, c.Pieces[1].As(PieceKind.Narrowing)), c => Assert.Equal(PieceKind.Narrowing, c.Pieces[1].Kind)),
        ["change numbers"] = (c => new ChangePiece(2, c.Pieces[2] with { Radius = 90f, Angle = -90f }), c => Assert.Equal((90f, -90f), (c.Pieces[2].Radius, c.Pieces[2].Angle))),
        ["place hazard"] = (_ => new PlaceHazard(3, new PlacedHazard("fananim", 0.5f, -1, 3f, 150f)), c => Assert.Equal("fananim", Assert.Single(c.Pieces[3].Hazards).Rotator)),
        ["checkpoint"] = (_ => new SetCheckpoint(3, 0.2f), c => Assert.Equal(0.2f, c.Pieces[3].Checkpoint)),
        ["remove checkpoint"] = (_ => new SetCheckpoint(0, null), c => Assert.Null(c.Pieces[0].Checkpoint)),
        ["move start"] = (_ => new MoveStart(1), c => Assert.Equal(1, c.StartPiece)),
        ["move finish"] = (_ => new MoveFinish(2, 0.3f), c => Assert.Equal((2, 0.3f), (c.FinishPiece, c.FinishAt))),
        ["theme"] = (_ => new SetTheme(CourseThemes.Snowy), c => Assert.Equal(CourseThemes.Snowy, c.Theme)),
        ["road width"] = (_ => new SetRoadWidth(16f), c => Assert.Equal(16f, c.RoadWidth)),
        ["rename"] = (_ => new Rename("  Loop\tof doom  "), c => Assert.Equal("Loopof doom", c.Name)),
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Every_action_is_undone_to_the_very_course_before_it_and_redone_to_the_one_after(string action)
    {
        var editor = new CourseEditor(EditorCourse.New());
        // Starts from a verified course, so that losing the author time can be seen. Verifying
        // adds no undo step, as the single undo below shows.
        editor.MarkVerified(31.5f);
        var (make, changed) = Cases[action];
        string before = Courses.Snapshot(editor.Course);
        string laidBefore = CourseJson.Write(editor.Laid.Course);

        Assert.True(editor.Do(make(editor.Course)));
        changed(editor.Course);
        string after = Courses.Snapshot(editor.Course);
        Assert.NotEqual(before, after);
        // Only a new name keeps the proof: every other action makes another shape, a draft.
        Assert.Equal(action == "rename" ? 31.5f : 0f, editor.Course.AuthorTime);

        Assert.True(editor.Undo());
        // The snapshot contains the author time, so undo must also bring back the 31.5 that the
        // action cleared.
        Assert.Equal(before, Courses.Snapshot(editor.Course));
        Assert.Equal(laidBefore, CourseJson.Write(editor.Laid.Course));
        Assert.False(editor.CanUndo);

        Assert.True(editor.Redo());
        Assert.Equal(after, Courses.Snapshot(editor.Course));
        Assert.False(editor.CanRedo);
    }

    [Fact]
    public void Hazards_are_moved_and_removed_one_by_one_and_put_back_in_their_place()
    {
        var editor = new CourseEditor(EditorCourse.New());
        Courses.Do(editor, new PlaceHazard(3, new PlacedHazard("fananim", 0.3f)));
        Courses.Do(editor, new PlaceHazard(3, new PlacedHazard("windmillanim", 0.7f)));
        string two = Courses.Snapshot(editor.Course);

        Courses.Do(editor, new MoveHazard(3, 0, new PlacedHazard("fananim", 0.4f, -1, 2f, 80f)));
        // The moved hazard stays first in the list; the second keeps its place and its default
        // side, 1.
        Assert.Equal([(0.4f, -1), (0.7f, 1)], editor.Course.Pieces[3].Hazards.Select(h => (h.At, h.Side)));
        Courses.Do(editor, new RemoveHazard(3, 0));
        Assert.Equal("windmillanim", Assert.Single(editor.Course.Pieces[3].Hazards).Rotator);

        // Undoes the removal and then the move. The fan has to return to index 0, because the
        // snapshot lists hazards in order.
        Assert.True(editor.Undo() && editor.Undo());
        Assert.Equal(two, Courses.Snapshot(editor.Course));
    }

    [Fact]
    public void An_action_that_cannot_be_done_changes_nothing_and_leaves_no_undo()
    {
        var editor = new CourseEditor(EditorCourse.New());
        string before = Courses.Snapshot(editor.Course);
        var gap = editor.Course.NewPiece(PieceKind.Gap);
        // The one accepted command puts a gap at index 4. It gives the refused hazard, checkpoint
        // and start below a piece that cannot carry them, and leaves exactly one undo step.
        Courses.Do(editor, new AppendPiece(gap));
        // Covers indices out of range, an unknown rotator and theme, hazards that are not there, a
        // change that changes nothing, and the same gap appended twice.
        EditCommand[] refused =
        [
            new DeletePiece(9), new InsertPiece(-1, editor.Course.NewPiece(PieceKind.Straight)),
            new PlaceHazard(4, new PlacedHazard("fananim")), new PlaceHazard(0, new PlacedHazard("no such rotator")),
            new SetCheckpoint(4, 0.5f), new MoveHazard(0, 0, new PlacedHazard("fananim")), new RemoveHazard(0, 0),
            new MoveStart(4), new SetTheme("moon"), new ChangePiece(0, editor.Course.Pieces[0]),
            new AppendPiece(gap),
        ];
        foreach (var command in refused) Assert.False(editor.Do(command), command.GetType().Name);
        Assert.True(editor.Undo());
        Assert.Equal(before, Courses.Snapshot(editor.Course));
        // With the append undone nothing is left to undo, so no refused command was recorded.
        Assert.False(editor.CanUndo);
    }

    [Fact]
    public void The_limits_hold_400_pieces_and_5_km_of_road()
    {
        var editor = new CourseEditor(EditorCourse.New());
        // Pieces of 5 m keep 400 of them far below 5 km, so the number of pieces is the limit
        // reached first.
        while (editor.Course.Pieces.Count < EditorCourse.MaxPieces)
            Courses.Do(editor, new AppendPiece(editor.Course.NewPiece(PieceKind.Straight) with { Length = 5f }));
        Assert.False(editor.Do(new AppendPiece(editor.Course.NewPiece(PieceKind.Straight) with { Length = 5f })));
        Assert.Equal(EditorCourse.MaxPieces, editor.Course.Pieces.Count);

        var road = new CourseEditor(EditorCourse.New());
        // The condition does the work: it appends until the editor refuses. The road then ends
        // less than one 200 m piece short of the limit, and 0.5 m of slack is allowed above it.
        while (road.Do(new AppendPiece(road.Course.NewPiece(PieceKind.Straight) with { Length = 200f }))) { }
        Assert.InRange(road.Laid.RoadLength, EditorCourse.MaxRoad - 200f, EditorCourse.MaxRoad + 0.5f);
        // Lengthening a piece from 30 to 200 m adds 170 m, and the limit must hold for changes as
        // well as appends. This needs less than 170 m to be left after the loop, so another
        // starting length for new courses could upset it.
        Assert.False(road.Do(new ChangePiece(1, road.Course.Pieces[1] with { Length = 200f })));
        Assert.Equal(30f, road.Course.Pieces[1].Length);
    }
}
