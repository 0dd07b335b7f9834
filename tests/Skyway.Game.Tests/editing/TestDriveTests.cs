/*
 * Follows a test drive from the editor into the race and back, checking what is handed over and
 * what must survive. The drive replaces the active scene, so pick, view and laid course are stored
 * beforehand and compared with the editor that opens afterwards. Files are kept so that the
 * absence of records can be checked on disk too.
 */
using System.Numerics;
using Skyway.Engine.Input;
using Skyway.Game.editing;
using Skyway.Game.race;
using Skyway.Game.records;

namespace Skyway.Game.Tests.editing;

public sealed class TestDriveTests
{
    [Fact]
    public void Enter_drives_from_the_checkpoint_before_the_picked_piece_and_escape_comes_back_with_the_view_and_pick_and_no_records()
    {
        using var f = new EditorFixture(keepFiles: true);
        f.Tap("New");
        f.Press(Key.Digit1, Key.Space, Key.Digit1, Key.Space);
        f.Press(Key.RightArrow, Key.RightArrow, Key.RightArrow, Key.C); // a checkpoint on the third piece
        f.Press(Key.RightArrow, Key.RightArrow);
        int picked = f.Screen.Selected;
        // Turns the view away from its opening angle, so that a view merely reset on return would
        // not pass.
        f.Screen.view.Orbit(33f, 10f);
        f.Host.Step();
        var view = f.Screen.view.View;
        var laid = f.Model.Laid;
        var respawn = laid.Pieces[2].Checkpoint!.Respawn.Position;

        f.Press(Key.Enter);
        f.Host.Step(2);
        Assert.Equal("FinalScene", f.Scene.Name);
        var slot = PlayerCourseSlot.Of(f.Host);
        Assert.True(slot.TestDrive);
        Assert.Same(laid.Course, slot.Course);
        // Checkpoints count from 0. The pick is on piece 4, and the nearest checkpoint before it
        // is the one on piece 2, the second of the course.
        Assert.Equal(1, slot.StartCheckpoint); // the start straight's, then the third piece's
        var race = GamePlayManager.instance!;
        Assert.True(Vector3.Distance(respawn, race.PlayerCar.Transform.Position) < 2f);

        f.Host.Input.SetKeyDown(Key.UpArrow);
        f.Host.StepSeconds(4f);
        f.Host.Input.SetKeyUp(Key.UpArrow);
        f.Press(Key.Escape);
        f.Host.Step(2);

        Assert.Equal("Editor", f.Scene.Name);
        Assert.True(f.Scene.FindAnywhere("Build")!.ActiveSelf);
        Assert.Equal(picked, f.Screen.Selected);
        Assert.Equal(view, f.Screen.view.View);
        Assert.Equal(laid.Course, f.Model.Laid.Course);
        Assert.Null(PlayerCourseSlot.Of(f.Host).Course);
        Assert.Null(RecordBook.Of(f.Host).Get(RecordKeys.OfPlayerCourse(f.Model.Hash)));
        Assert.False(File.Exists(Path.Combine(f.DataFolder!, RecordBook.FileName)));
        // An empty ghost folder is allowed; a file inside it is not.
        Assert.False(Directory.Exists(Path.Combine(f.DataFolder!, RecordBook.GhostFolder)) && Directory.EnumerateFiles(Path.Combine(f.DataFolder!, RecordBook.GhostFolder)).Any());
    }
}
