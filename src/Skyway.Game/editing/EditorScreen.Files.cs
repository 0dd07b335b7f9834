/*
 * Runs the course shelf and the dialogs that act on its picked card, and moves courses between
 * their files and the session. ShowShelf lists the files afresh and turns them into cards; button
 * methods then map the picked card back to its file through PickedFile. Opening or creating a
 * course fills Session.Editor and Session.Path, which Save and BackToShelf rely on. Deleting,
 * exporting and importing by typed path take two steps: an Ask method opens a panel and a Confirm
 * method acts on it.
 */
using Skyway.Game.editor;
using Skyway.Game.records;
using Skyway.Game.state;

namespace Skyway.Game.editing;

// MY COURSES and the files: new, edit, play, duplicate, delete (asked first), save, export and import.
public sealed partial class EditorScreen
{
    private enum PathAsk { None, Export, Import }

    /// <summary>
    /// Which question the shared path panel is asking; ConfirmPath branches on it, and None makes a
    /// confirm do nothing.
    /// </summary>
    private PathAsk _asking;
    private IReadOnlyList<PlayerCourseFile> _files = [];

    private PlayerCourseFiles Files => PlayerCourseFiles.Of(Host);

    private void ShowShelf(string? keep = null)
    {
        buildPanel.SetActive(false);
        verifyPanel.SetActive(false);
        shelfPanel.SetActive(true);
        drawing.Clear();
        // PickedFile searches this list, so it is refreshed together with the cards.
        _files = Files.List();
        var book = RecordBook.Of(Host);
        var entries = new List<ShelfEntry>(_files.Count);
        foreach (var file in _files)
        {
            entries.Add(new ShelfEntry
            {
                Path = file.Path,
                Name = file.Name,
                Theme = file.Theme,
                Metres = file.Length,
                AuthorTime = file.Course?.AuthorTime ?? 0f,
                Playable = file.Playable,
                Medal = file.Playable && file.RecordKey is { } key ? book.MedalOf(key) : Medal.None,
                Damage = file.Damage,
            });
        }
        // Without an explicit path to keep, the pick falls on the session's course if it is
        // listed.
        shelf.Show(entries, keep ?? Session.Path);
    }

    /// <summary>
    /// Cards carry only a path, so the file is found by matching it; null when nothing is picked or
    /// no listed file matches.
    /// </summary>
    private PlayerCourseFile? PickedFile => shelf.Picked is { } picked ? _files.FirstOrDefault(f => f.Path == picked.Path) : null;

    public void NewCourse()
    {
        Click();
        Session.Editor = new CourseEditor(EditorCourse.New(FreshName()));
        // A null path marks a course with no file yet: Save then gets a new path, and BackToShelf
        // saves even if nothing changed.
        Session.Path = null;
        Session.View = null;
        OpenEditor(keepView: false);
    }

    private string FreshName()
    {
        // Starts one past the number of cards and counts up until the name is free: with 3 cards,
        // one of them "My course 4", it gives "My course 5".
        for (int n = shelf.Entries.Count + 1; ; n++)
        {
            string name = $"My course {n}";
            if (!shelf.Entries.Any(e => e.Name == name)) return name;
        }
    }

    public void EditPicked()
    {
        if (PickedFile is not { Damaged: false } file) return;
        Click();
        Open(file);
    }

    /// <summary>Opens <paramref name="file"/> in the editor, or says why it cannot be.</summary>
    private bool Open(PlayerCourseFile file)
    {
        if (file.Open() is not { } editor)
        {
            Note($"{file.Name} cannot be opened: {file.Damage ?? "it holds no course the editor can read"}");
            return false;
        }
        Session.Editor = editor;
        Session.Path = file.Path;
        Session.View = null;
        OpenEditor(keepView: false);
        // Cleared after OpenEditor, because a course just read matches its file; the panel is then
        // shown again with that state.
        Session.Unsaved = false;
        ShowPanel();
        return true;
    }

    /// <summary>Races a playable course for its records and ghost, in the game's race; its menu button comes back here.</summary>
    public void PlayPicked()
    {
        if (PickedFile is not { Damaged: false, Playable: true, Course: { } course } file) return;
        Click();
        Session.Editor = null;
        // Remembered so that ShowShelf can pick this course again when the shelf is next shown.
        Session.Path = file.Path;
        PlayerCourseRace.Start(Host, course, testDrive: false, returnScene: SceneNames.Editor, car: new Selection(Store).Car);
    }

    public void DuplicatePicked()
    {
        if (PickedFile is not { Damaged: false } file) return;
        Click();
        var copy = Files.Duplicate(file);
        if (copy.Damaged) Note($"No copy made: {copy.Damage}");
        // A damaged result means the copy failed, so the pick stays on the source; otherwise it
        // moves to the copy.
        ShowShelf(copy.Damaged ? file.Path : copy.Path);
    }

    public void AskDelete()
    {
        // Asks for a picked card only, not a sound one, so damaged files can be deleted too.
        if (shelf.Picked is not { } picked) return;
        Click();
        confirmLabel.Text = $"Delete {picked.Name}?\nIts file goes; its records stay.";
        confirmPanel.SetActive(true);
    }

    public void ConfirmDelete()
    {
        confirmPanel.SetActive(false);
        if (PickedFile is not { } file) return;
        Click();
        if (!Files.Delete(file, out string? why)) Note($"Not deleted: {why}");
        // Cleared before ShowShelf, which would otherwise look for this path, and so that no later
        // Save is given it.
        if (Session.Path == file.Path) Session.Path = null;
        ShowShelf();
    }

    public void CancelDialog()
    {
        confirmPanel.SetActive(false);
        pathPanel.SetActive(false);
        _asking = PathAsk.None;
    }

    public void AskExport()
    {
        if (PickedFile is not { Damaged: false } file) return;
        // Suggests the file's own name in the user's home folder.
        AskPath(PathAsk.Export, $"EXPORT {file.Name.ToUpperInvariant()}", "Where to write the copy: the path of a file ending in .json.",
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), Path.GetFileName(file.Path)));
    }

    public void AskImport() =>
        AskPath(PathAsk.Import, "IMPORT A COURSE", "The course file to add (or drop a file on the window). It comes in as a draft.", "");

    private void AskPath(PathAsk what, string title, string hint, string path)
    {
        Click();
        _asking = what;
        pathTitle.Text = title;
        pathHint.Text = hint;
        pathField.Text = path;
        pathPanel.SetActive(true);
        pathField.ActivateInputField();
    }

    public void ConfirmPath()
    {
        string path = pathField.Text.Trim();
        var what = _asking;
        // CancelDialog resets _asking, so the question and the typed path are read before it
        // closes the panel.
        CancelDialog();
        if (path.Length == 0) return;
        if (what == PathAsk.Export && PickedFile is { } file) Export(file, path);
        if (what == PathAsk.Import) Import(path);
    }

    private void Export(PlayerCourseFile file, string to)
    {
        // Exports the course opened from the picked file, not the one in Session.Editor.
        if (file.Open() is not { } editor)
        {
            Note($"Not exported: {file.Damage}");
            return;
        }
        Note(PlayerCourseFiles.Export(editor, to, out string? why) ? $"Written to {Path.GetFullPath(to)}" : $"Not exported: {why}");
    }

    /// <summary>Checks the file at <paramref name="path"/> and adds it to MY COURSES as a draft.</summary>
    public void Import(string path)
    {
        var added = Files.Import(path);
        if (added.Damaged)
        {
            Note($"Not imported: {added.Damage}");
            return;
        }
        Note($"{Path.GetFileName(path)} added to MY COURSES as a draft.");
        // ShowShelf hides the build panel and clears the drawing, so while a course is being built
        // the import only leaves a note.
        if (!buildPanel.ActiveSelf) ShowShelf(added.Path);
    }

    /// <summary>Writes the course to its file (a new one the first time) through the store's atomic writes.</summary>
    public void Save()
    {
        if (Session.Editor is null) return;
        Click();
        if (Files.Save(Model, Session.Path, out string? why) is { } path)
        {
            // Keeping the returned path makes the next save go to the same file. A failed save
            // leaves both the path and the unsaved mark as they were.
            Session.Path = path;
            Session.Unsaved = false;
            Note(Model.Course.Playable ? "Saved: playable." : "Saved as a draft: VERIFY makes it playable.");
        }
        else Note($"Not saved: {why}");
        ShowPanel();
    }

    /// <summary>Back to MY COURSES; a changed course is saved first, so nothing built is lost.</summary>
    public void BackToShelf()
    {
        // Save returns at once without a session editor, so it has to run before the editor is
        // dropped.
        if (Session.Editor is not null && (Session.Unsaved || Session.Path is null)) Save();
        Session.Editor = null;
        Select(-1);
        ShowShelf();
    }
}
