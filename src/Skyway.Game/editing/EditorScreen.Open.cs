using Skyway.Game.editor;

namespace Skyway.Game.editing;

// Coming in: back from a test drive as it was, a file given on the command line, or MY COURSES.
public sealed partial class EditorScreen
{
    private void Begin()
    {
        var session = Session;
        if (session.Editor is not null)
        {
            // Back from a test drive, or handed a course to edit: the editor as it was left.
            session.Driving = false;
            OpenEditor(keepView: session.View is not null);
            return;
        }
        ShowShelf();
    }

    /// <summary>Shows the editor over the session's course: the view and pick it had, or a fresh view of the start.</summary>
    private void OpenEditor(bool keepView)
    {
        shelfPanel.SetActive(false);
        buildPanel.SetActive(true);
        Changed();
        Session.Unsaved = keepView && Session.Unsaved;
        if (keepView && Session.View is { } kept) view.View = kept;
        else
        {
            view.View = default(EditorView) with { Pitch = 45f, Distance = 120f };
            FrameAll();
        }
        Select(keepView ? Session.Selected : -1);
    }
}
