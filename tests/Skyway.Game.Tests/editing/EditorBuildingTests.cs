/*
 * Plays the course editor through simulated keys, clicks and drags, and checks that the edited
 * course, the pick and the drawn scene stay in step. Tests open a new course with NewCourse, send
 * input through the fixture, which runs frames between events, and then read the model and the
 * screen. An edit yields a new laid chain, so `Model.Laid` has to be read again after it; a chain
 * kept from earlier shows the old state. Piece indices count from 0, and a pick of -1 means that
 * no piece is picked.
 */
using System.Numerics;
using Skyway.Engine.Input;
using Skyway.Game.editing;
using Skyway.Game.editor;

namespace Skyway.Game.Tests.editing;

public sealed class EditorBuildingTests
{
    /// <summary>
    /// The caller owns the fixture and must dispose it, since that ends the headless game; hence
    /// `using` in each test.
    /// </summary>
    private static EditorFixture NewCourse()
    {
        var f = new EditorFixture();
        f.Tap("New");
        return f;
    }

    [Fact]
    public void Keys_lay_pieces_at_the_open_end_and_ctrl_z_and_ctrl_y_take_them_back_and_again()
    {
        using var f = NewCourse();
        int start = f.Model.Course.Pieces.Count;
        f.Press(Key.Digit2, Key.Space);                    // a left bend
        f.Press(Key.Digit1, Key.UpArrow, Key.UpArrow, Key.Space); // a straight, two picks longer
        f.Press(Key.Digit9, Key.Space);                    // a kicker

        var pieces = f.Model.Course.Pieces;
        Assert.Equal(start + 3, pieces.Count);
        Assert.Equal(PieceKind.Bend, pieces[start].Kind);
        Assert.True(pieces[start].Angle > 0f);
        Assert.Equal(PieceKind.Straight, pieces[start + 1].Kind);
        Assert.Equal(80f, pieces[start + 1].Length);
        Assert.Equal(PieceKind.Kicker, pieces[^1].Kind);
        var laid = f.Model.Laid;
        Assert.Equal(laid.Pieces[start].To, laid.Pieces[start + 1].From);

        // Two undos take back the kicker and the straight, from start + 3 to start + 1 pieces. The
        // redo must then bring back the straight with its 80 m, not one of the default length.
        f.Chord(Key.LeftControl, Key.Z);
        f.Chord(Key.LeftControl, Key.Z);
        Assert.Equal(start + 1, f.Model.Course.Pieces.Count);
        f.Chord(Key.LeftControl, Key.Y);
        Assert.Equal(start + 2, f.Model.Course.Pieces.Count);
        Assert.Equal(80f, f.Model.Course.Pieces[^1].Length);
        Assert.Equal(f.Model.Course.Pieces.Count, f.Screen.drawing.Count);
    }

    [Fact]
    public void With_a_piece_picked_the_palette_and_measures_change_it_and_delete_and_insert_relay_the_chain_after()
    {
        using var f = NewCourse();
        f.Press(Key.Digit3, Key.Space, Key.Digit1, Key.Space, Key.Digit1, Key.Space);
        int n = f.Model.Course.Pieces.Count;
        // With nothing picked, the first right arrow picks piece 0 and the second moves on to
        // piece 1. A left arrow with nothing picked starts from the last piece instead, which
        // other tests here use.
        f.Press(Key.RightArrow, Key.RightArrow); // the second piece
        Assert.Equal(1, f.Screen.Selected);
        int id = f.Model.Course.Pieces[1].Id;

        f.Press(Key.Digit5); // make it a slope down
        Assert.Equal(PieceKind.Slope, f.Model.Course.Pieces[1].Kind);
        Assert.True(f.Model.Course.Pieces[1].Pitch < 0f);
        // The id outlives the change of kind. Part names are made from it, so the piece keeps its
        // stem in the laid course.
        Assert.Equal(id, f.Model.Course.Pieces[1].Id);
        // The pieces after it stand where their start went: moved along, not built again.
        Assert.Equal(1, f.Screen.drawing.LastBuilt);
        AssertDrawnWhereLaid(f);

        f.Press(Key.Insert); // the next piece (a straight) after it
        Assert.Equal(n + 1, f.Model.Course.Pieces.Count);
        Assert.Equal(2, f.Screen.Selected);
        Assert.Equal(1, f.Screen.drawing.LastBuilt);
        AssertDrawnWhereLaid(f);

        // The first delete must leave another piece picked, or the second would have nothing to
        // act on: n + 1 falls to n - 1. Two undos then restore n + 1, the inserted straight
        // included.
        f.Press(Key.Delete, Key.Delete);
        Assert.Equal(n - 1, f.Model.Course.Pieces.Count);
        AssertDrawnWhereLaid(f);
        f.Chord(Key.LeftControl, Key.Z);
        f.Chord(Key.LeftControl, Key.Z);
        Assert.Equal(n + 1, f.Model.Course.Pieces.Count);
        AssertDrawnWhereLaid(f);
    }

    [Fact]
    public void Hazard_and_checkpoint_keys_mark_the_picked_piece_and_the_theme_key_dresses_the_course_anew()
    {
        using var f = NewCourse();
        f.Press(Key.Digit1, Key.Space);
        f.Press(Key.LeftArrow); // the last piece
        int last = f.Model.Course.Pieces.Count - 1;
        Assert.Equal(last, f.Screen.Selected);
        // The right bracket moves on to the second hazard of the catalogue and the period raises
        // its speed before either is placed, so both H presses use the same setting. The second H
        // takes the other side of the road.
        f.Press(Key.RightBracket, Key.Period, Key.H, Key.H, Key.C); // the fan, a tenth of its range faster
        var piece = f.Model.Course.Pieces[last];
        var fan = HazardCatalogue.All[1];
        Assert.Equal(2, piece.Hazards.Count);
        Assert.All(piece.Hazards, h => Assert.Equal(fan.Rotator, h.Rotator));
        Assert.All(piece.Hazards, h => Assert.Equal(fan.Speed + (fan.MaxSpeed - fan.MinSpeed) / 10f, h.Speed));
        Assert.NotEqual(piece.Hazards[0].Side, piece.Hazards[1].Side);
        Assert.NotNull(piece.Checkpoint);
        // The dash after the stem keeps ids apart: without it "p1" would also match the parts of
        // piece 10, "p10-".
        Assert.Contains(f.Model.Laid.Course.Pieces, p => p.Kind == "obstacle" && p.Id.StartsWith(LaidPiece.StemOf(piece.Id) + "-", StringComparison.Ordinal));

        // The land lies once under the whole course, made again after the changes, never per piece.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Land is finished some frames later, so the loop sleeps and steps until it is there.
        // After 60 s of wall time it gives up, and the assertion below fails instead of the test
        // hanging.
        while (f.Screen.drawing.LandPending && clock.Elapsed.TotalSeconds < 60)
        {
            Thread.Sleep(5);
            f.Host.Step();
        }
        Assert.False(f.Screen.drawing.LandPending);
        Assert.Single(f.Screen.drawing.SceneObject.Children, c => c.Name == "Land");
        Assert.All(Enumerable.Range(0, f.Screen.drawing.Count), i => Assert.Null(f.Screen.drawing.Part(i).FindChild("Land")));

        string theme = f.Model.Course.Theme;
        f.Press(Key.T);
        Assert.NotEqual(theme, f.Model.Course.Theme);
        Assert.Equal(f.Model.Course.Theme, f.Screen.drawing.Theme);
        // A theme touches each piece, so the count built equals the whole chain, where a change to
        // one piece built just 1.
        Assert.Equal(f.Model.Course.Pieces.Count, f.Screen.drawing.LastBuilt);
        f.Chord(Key.LeftControl, Key.Z);
        Assert.Equal(theme, f.Screen.drawing.Theme);
    }

    [Fact]
    public void A_click_on_a_deck_picks_its_piece_a_click_on_the_sky_picks_none_and_a_drag_turns_the_view()
    {
        using var f = NewCourse();
        int index = 2;
        // The middle sample lies on the deck well away from the piece's joints, so the click
        // cannot land on a neighbour. The view is centred on it, which puts it under pixel (640,
        // 360).
        var middle = f.Model.Laid.Pieces[index].Samples[f.Model.Laid.Pieces[index].Samples.Count / 2].Position;
        var camera = f.Screen.view;
        camera.View = new EditorView(middle, 0f, 89f, 60f, false, 0f);
        f.Host.Step();

        f.ClickAt(new Vector2(640, 360));
        Assert.Equal(index, f.Screen.Selected);
        Assert.True(f.Screen.drawing.selectionMark.ActiveSelf);

        // The low angle, 5 in place of 89, brings the sky into the upper part of the window, so
        // that a click there meets no deck.
        camera.View = new EditorView(middle, 0f, 5f, 60f, false, 0f);
        f.Host.Step();
        f.ClickAt(new Vector2(640, 80)); // above the horizon
        Assert.Equal(-1, f.Screen.Selected);

        float yaw = camera.yaw;
        f.Drag(0, new Vector2(640, 300), new Vector2(100, 0));
        Assert.NotEqual(yaw, camera.yaw);
        // The pick was already cleared by the click on the sky, so a value of -1 here shows that
        // letting go after a drag does not count as a click.
        Assert.Equal(-1, f.Screen.Selected);
    }

    [Fact]
    public void A_broken_rule_is_told_at_its_piece_and_marked_there_and_goes_when_the_piece_is_put_right()
    {
        using var f = NewCourse();
        f.Press(Key.Digit1, Key.Space, Key.Digit9, Key.Space); // a kicker after a straight, no checkpoint before it
        f.WaitForChecks();
        // The test runs the finder itself on the same laid chain and takes the expected sentence
        // and place from it. The label counts pieces from 1, so index 5 reads "piece 6".
        var problems = CourseProblems.Find(f.Model.Laid);
        int kicker = f.Model.Course.Pieces.Count - 1;
        var atKicker = Assert.Single(problems, p => p.Piece == kicker && p.Sentence.Contains("no checkpoint", StringComparison.Ordinal));
        Assert.Contains($"piece {kicker + 1}: {atKicker.Sentence}", f.Screen.problemsLabel.Text);
        var warnings = f.Screen.drawing.warnings;
        // The mark hangs 5 above the place of the problem. Hidden children are passed over, so a
        // mark that is switched off does not satisfy the check.
        Assert.Contains(Enumerable.Range(0, warnings.ChildCount).Select(warnings.GetChild),
            w => w.ActiveSelf && Vector3.Distance(w.Transform.Position, atKicker.Where + new Vector3(0f, 5f, 0f)) < 0.01f);

        f.Press(Key.LeftArrow, Key.C); // a checkpoint on the kicker, before its ramp
        f.WaitForChecks();
        Assert.DoesNotContain(CourseProblems.Find(f.Model.Laid), p => p.Piece == kicker && p.Rule == atKicker.Rule);
        Assert.DoesNotContain(atKicker.Sentence, f.Screen.problemsLabel.Text);
    }

    /// <summary>Every piece's decks stand where the chain lays them now.</summary>
    private static void AssertDrawnWhereLaid(EditorFixture f)
    {
        var laid = f.Model.Laid;
        Assert.Equal(laid.Pieces.Count, f.Screen.drawing.Count);
        for (int i = 0; i < laid.Pieces.Count; i++)
        {
            // The first road part stands for its whole piece. `First` throws on a piece without
            // one, so call this only for chains in which each piece has a road.
            var part = laid.Pieces[i].Parts.First(p => p.Kind == "road");
            var drawn = f.Screen.drawing.Part(i).FindChild("Road/" + part.Id)!;
            Assert.True(Vector3.Distance(part.Position, drawn.Transform.Position) < 0.01f, $"piece {i}: {drawn.Transform.Position} is not {part.Position}");
        }
    }
}
