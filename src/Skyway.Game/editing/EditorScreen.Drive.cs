using Skyway.Game.editor;
using Skyway.Game.state;

namespace Skyway.Game.editing;

// Drive it now: Enter races the course in the game's race, from the start or from the checkpoint
// nearest the picked piece; Escape in the race comes back here with the view and the pick kept.
// A test drive writes no records.
public sealed partial class EditorScreen
{
    public void DriveFromSelection() => Drive(Selected);

    public void DriveFromStart() => Drive(-1);

    private void Drive(int piece)
    {
        if (Session.Editor is null) return;
        Click();
        Session.View = view.View;
        Session.Selected = Selected;
        Session.Driving = true;
        PlayerCourseRace.Start(Host, Model.Laid.Course, testDrive: true, piece < 0 ? -1 : NearestCheckpoint(piece), SceneNames.Editor,
            new Selection(Store).Car);
    }

    /// <summary>The last checkpoint at or before <paramref name="piece"/>, by number from 0; −1 (the start) when none comes before it.</summary>
    private int NearestCheckpoint(int piece)
    {
        var laid = Model.Laid.Pieces;
        float end = laid[piece].To.Distance;
        int best = -1, index = 0;
        foreach (var lp in laid)
        {
            if (lp.Checkpoint is null) continue;
            if (lp.CheckpointDistance <= end) best = index;
            index++;
        }
        return best;
    }
}
