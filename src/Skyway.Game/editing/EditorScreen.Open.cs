using Skyway.Game.editor;

namespace Skyway.Game.editing;

// Coming in: back from a test drive as it was, a file given on the command line, or MY COURSES.
public sealed partial class EditorScreen
{
    private void Begin()
    {
        // Whatever race came before (a test drive, a course played for records), the next one from
        // the menus is a shipped course again unless this screen starts another.
        PlayerCourseRace.Leave(Host);
        var session = Session;
        var start = EditorStart.Of(Host);
        if (start.File is { } file)
        {
            start.File = null;
            ShowShelf();
            var read = PlayerCourseFiles.Read(file);
            if (Open(read)) return;
        }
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
        bool unsaved = Session.Unsaved;
        Changed();
        Session.Unsaved = keepView ? unsaved : Session.Path is null;
        if (keepView && Session.View is { } kept) view.View = kept;
        else
        {
            view.View = default(EditorView) with { Pitch = 45f, Distance = 120f };
            FrameAll();
        }
        Select(keepView ? Session.Selected : -1);
    }
}
