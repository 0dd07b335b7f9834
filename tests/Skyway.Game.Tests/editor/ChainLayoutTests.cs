/*
 * Checks how a chain of pieces is laid out as road: where each piece ends, which pieces an edit
 * lays again, and whether the outcome passes the course checker. Edits go through CourseEditor,
 * and the `Laid` from before is kept and compared with the one after. Pieces that an edit does not
 * touch must be the same objects, while those behind a moved end are laid again. One test skips
 * the editor and lays single pieces with PieceLayer.
 */
using System.Numerics;
using Skyway.Game.editor;
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.editor;

public sealed class ChainLayoutTests
{
    [Fact]
    public void An_insert_lays_the_new_piece_and_moves_the_chain_after_it_on_by_its_road_and_a_delete_lays_it_back()
    {
        var editor = Courses.Jumping();
        var before = editor.Laid;
        // Kept as text so that the later comparison goes by content, whichever objects the delete
        // produces.
        string text = CourseJson.Write(before.Course);

        Courses.Do(editor, new InsertPiece(6, editor.Course.NewPiece(PieceKind.Straight) with { Length = 40f }));
        var after = editor.Laid;
        // The pieces before it are taken as laid; it and every piece after it are laid again from its end.
        Assert.Equal(Enumerable.Range(6, after.Pieces.Count - 6), after.Relaid);
        for (int i = 0; i < 6; i++) Assert.Same(before.Pieces[i], after.Pieces[i]);
        Assert.Equal(before.Pieces[5].To, after.Pieces[6].From);
        for (int i = 6; i < before.Pieces.Count; i++)
        {
            // Old piece i now stands at i + 1 with its own numbers unchanged; only its start
            // differs, 40 m further along the road.
            Assert.Equal(before.Pieces[i].Piece, after.Pieces[i + 1].Piece);
            Assert.Equal(after.Pieces[i].To, after.Pieces[i + 1].From);
            Assert.Equal(before.Pieces[i].From.Distance + 40f, after.Pieces[i + 1].From.Distance, 0.01f);
        }
        // The straight runs on in the heading of the piece before: what follows is the old chain moved 40 m along it.
        var shift = after.Pieces[7].From.Position - before.Pieces[6].From.Position;
        Assert.Equal(40f, shift.Length(), 0.01f);
        Assert.True(Vector3.Distance(before.Pieces[^1].To.Position + shift, after.Pieces[^1].To.Position) < 0.01f);

        Courses.Do(editor, new DeletePiece(6));
        Assert.Equal(text, CourseJson.Write(editor.Laid.Course));
        Assert.Equal(after.Pieces[6].Piece.Id, Assert.Single(editor.Laid.Removed));
    }

    [Fact]
    public void A_change_that_leaves_a_piece_s_end_where_it_was_lays_that_piece_alone()
    {
        var editor = Courses.Jumping();
        var before = editor.Laid;
        Courses.Do(editor, new PlaceHazard(1, new PlacedHazard("fananim", 0.5f, -1, 3f)));
        // A hazard adds parts but does not move the end of the road, so the chain behind piece 1
        // can be reused, as the `Same` check on piece 2 shows.
        Assert.Equal([1], editor.Laid.Relaid);
        Assert.Contains(editor.Laid.Pieces[1].Parts, p => p.Rotator == "fananim");
        Assert.Same(before.Pieces[2], editor.Laid.Pieces[2]);
        Assert.Contains(editor.Laid.Course.Pieces, p => p.Rotator == "fananim" && p.Id.StartsWith(editor.Laid.Pieces[1].Stem + "-", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(PieceKind.Straight, 30f, 0f, 0f)]
    [InlineData(PieceKind.Bend, 0f, 90f, 0f)]
    [InlineData(PieceKind.Slope, 60f, 0f, 1f)]
    [InlineData(PieceKind.Banked, 0f, -90f, 0f)]
    [InlineData(PieceKind.Gap, 8f, 0f, -1f)]
    public void Each_piece_ends_where_its_numbers_say(PieceKind kind, float ahead, float turn, float climb)
    {
        // The angle 45 only fills the field for rows without a turn; those must still end at
        // heading 0.
        var piece = ChainPiece.Default(1, kind) with { Angle = turn == 0f ? 45f : turn };
        var laid = PieceLayer.Lay(piece, ChainLayout.Origin(12f), 12f);
        Assert.Equal(turn, laid.To.Heading, 0.01f);
        // Heading 0 runs along negative Z, hence the sign.
        if (ahead > 0f && turn == 0f) Assert.Equal(ahead, -laid.To.Position.Z, 1f);
        if (turn != 0f)
        {
            // A quarter turn on radius R ends R ahead and R aside, beyond the straights a banked turn leans in on.
            float lean = kind == PieceKind.Banked ? 2f * 1.5f * MathF.Ceiling(piece.Bank / 0.8f) / 2f : 0f;
            Assert.Equal(piece.Radius + lean, -laid.To.Position.Z, 1f);
            Assert.Equal(piece.Radius + lean, MathF.Abs(laid.To.Position.X), 1f);
        }
        // Rounding to two places makes a height such as 0.004 count as level, so float noise does
        // not give it a sign.
        Assert.Equal(MathF.Sign(climb), MathF.Sign(MathF.Round(laid.To.Position.Y, 2)));
        Assert.All(laid.Parts, p => Assert.StartsWith("p1-", p.Id));
    }

    [Fact]
    public void The_course_a_chain_lays_keeps_every_rule_of_the_shipped_courses()
    {
        var editor = Courses.Jumping();
        Assert.Empty(editor.Problems);
        // An unverified course has an author time of 0, so a copy with 30 is checked; the editor's
        // own course stays a draft.
        CourseChecker.Check(editor.Laid.Course with { AuthorTime = 30f }, "jumping");
        Assert.Equal(editor.Laid.Pieces.Count(p => p.Checkpoint is not null), editor.Laid.Course.Checkpoints.Length);
        Assert.Single(editor.Laid.Course.Volumes, v => v.Tag == CourseTags.Finish);
        Assert.True(editor.Laid.RoadLength > 600f);
        Assert.Equal(Vector3.Zero, editor.Laid.Pieces[0].From.Position);
    }
}
