/*
 * Checks that broken course rules are reported once, at the right piece and in exact words. Each
 * test starts from a new course, breaks one rule through an edit and reads `Problems`; the first
 * two then mend it and expect an empty list. Sentences count pieces and checkpoints from 1, while
 * `Piece` is an index from 0.
 */
using System.Numerics;
using Skyway.Game.editor;

namespace Skyway.Game.Tests.editor;

public sealed class CourseProblemsTests
{
    [Fact]
    public void A_checkpoint_too_far_from_the_last_is_told_at_its_piece_in_the_player_s_words()
    {
        var editor = new CourseEditor(EditorCourse.New());
        Assert.Empty(editor.Problems);
        // The new checkpoint lies 200 + 50 m past the end of piece 2, and the road from the first
        // checkpoint to that end takes the distance over 300 m.
        Courses.Do(editor, new InsertPiece(3, editor.Course.NewPiece(PieceKind.Straight) with { Length = 200f }));
        Courses.Do(editor, new InsertPiece(4, editor.Course.NewPiece(PieceKind.Straight) with { Length = 100f, Checkpoint = 0.5f }));

        var problem = Assert.Single(editor.Problems);
        Assert.Equal(4, problem.Piece);
        Assert.Matches(@"^checkpoint 2 is 3\d\d m after checkpoint 1; the most is 250 m$", problem.Sentence);
        Assert.True(Vector3.Distance(problem.Where, editor.Laid.Course.Checkpoints[1].Position) < 0.01f);

        // Put right by a checkpoint between the two: the rule holds again.
        Courses.Do(editor, new SetCheckpoint(3, 0.5f));
        Assert.Empty(editor.Problems);
    }

    [Fact]
    public void A_hazard_with_no_checkpoint_before_it_is_told_at_the_hazard_s_piece()
    {
        var editor = new CourseEditor(EditorCourse.New());
        Courses.Do(editor, new PlaceHazard(3, new PlacedHazard("hammerstandrotateanim", 0.3f, 1, 4f)));
        var problem = Assert.Single(editor.Problems);
        Assert.Equal(3, problem.Piece);
        Assert.Equal("no checkpoint in the 60 m before the hammer on piece 4; stand one there, so a car knocked off starts again just before it", problem.Sentence);
        // The rule names the hazard by its part id, built from the piece's id 4, not from its
        // index 3.
        Assert.Contains("p4-", problem.Rule);

        Courses.Do(editor, new SetCheckpoint(3, 0.05f));
        Assert.Empty(editor.Problems);
    }

    [Fact]
    public void A_course_without_any_checkpoint_is_told_so()
    {
        var editor = new CourseEditor(EditorCourse.New());
        Courses.Do(editor, new SetCheckpoint(0, null));
        var problem = Assert.Single(editor.Problems);
        Assert.Equal((0, "the course has no checkpoint; stand one just after the start"), (problem.Piece, problem.Sentence));
    }
}
