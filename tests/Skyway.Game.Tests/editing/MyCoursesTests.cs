/*
 * Walks one player's course folder through the MY COURSES screen: saving, showing a damaged file,
 * duplicating, deleting, exporting and importing by a dropped file. It is one long scenario in
 * which each step relies on the files and the pick left by the step before, so the order matters.
 * The cards are checked against the files on disk.
 */
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game.editor;

namespace Skyway.Game.Tests.editing;

public sealed class MyCoursesTests
{
    /// <summary>
    /// Needs a fixture made with `keepFiles: true`; otherwise DataFolder is null and Path.Combine
    /// throws.
    /// </summary>
    private static string Folder(EditorFixture f) => Path.Combine(f.DataFolder!, PlayerCourseFiles.Folder);

    /// <summary>
    /// Gives the visible cards as "name | details". The positions found here are used as card
    /// numbers in "Card0", "Card1", so the list must be read again after anything that changes the
    /// cards.
    /// </summary>
    private static string[] Lines(EditorFixture f) =>
        [.. f.Screen.shelf.cards.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.FindChild("Name")!.GetComponent<Label>()!.Text + " | " + c.SceneObject.FindChild("Lines")!.GetComponent<Label>()!.Text)];

    private static bool Enabled(EditorFixture f, string button) => f.Scene.FindAnywhere(button)!.GetComponent<Button>()!.Interactable;

    [Fact]
    public void Saved_and_damaged_files_show_as_cards_and_duplicate_delete_after_asking_export_and_a_dropped_import_act_on_them()
    {
        using var f = new EditorFixture(keepFiles: true);
        f.Tap("New");
        f.Press(Key.Digit1, Key.Space);
        f.Press(Key.Escape); // back to MY COURSES, saving it
        Assert.True(f.Screen.shelfPanel.ActiveSelf);
        Assert.Single(Directory.GetFiles(Folder(f)));
        File.WriteAllText(Path.Combine(Folder(f), "broken.json"), "{ not a course");
        f.Press(Key.Escape); // to the menu, and back: MY COURSES reads the folder as it opens
        f.Host.Step(2);
        GameSetup.Open(f.Host, new StartOptions { Scene = "Editor" });
        f.Host.Step(2);

        var lines = Lines(f);
        Assert.Equal(2, lines.Length);
        Assert.Contains(lines, l => l.StartsWith("My course 1 | CITY", StringComparison.Ordinal) && l.Contains("DRAFT"));
        var damaged = Assert.Single(lines, l => l.Contains("DAMAGED"));
        Assert.StartsWith("broken", damaged);

        int bad = Array.FindIndex(lines, l => l.Contains("DAMAGED"));
        f.Tap($"Card{bad}");
        Assert.False(Enabled(f, "Edit"));
        Assert.False(Enabled(f, "Play"));
        Assert.True(Enabled(f, "Delete"));
        // With just two cards, 1 - bad is the other one: 0 gives 1 and 1 gives 0.
        f.Tap($"Card{1 - bad}");
        Assert.True(Enabled(f, "Edit"));
        Assert.False(Enabled(f, "Play")); // a draft is not played for records

        f.Tap("Duplicate");
        Assert.Equal(3, Directory.GetFiles(Folder(f)).Length);
        Assert.Contains(Lines(f), l => l.StartsWith("My course 1 copy", StringComparison.Ordinal));

        f.Tap("Delete");
        Assert.True(f.Screen.confirmPanel.ActiveSelf);
        // The path is taken while the question is open, because the pick may differ once the file
        // is gone. No must leave that file, Yes must remove it.
        string picked = f.Screen.shelf.Picked!.Path;
        f.Tap("ConfirmNo");
        Assert.True(File.Exists(picked));
        f.Tap("Delete");
        f.Tap("ConfirmYes");
        Assert.False(File.Exists(picked));
        Assert.Equal(2, Lines(f).Length);

        var good = Array.FindIndex(Lines(f), l => !l.Contains("DAMAGED"));
        f.Tap($"Card{good}");
        f.Tap("Export");
        string exported = Path.Combine(f.DataFolder!, "shared", "mine.json");
        Directory.CreateDirectory(Path.GetDirectoryName(exported)!);
        f.Screen.pathField.Text = exported;
        f.Tap("PathOk");
        Assert.True(File.Exists(exported));

        f.Host.Input.AddDroppedFile(exported);
        f.Host.Step(2);
        Assert.Equal(3, Lines(f).Length);
        // The prefix fits both "My course 1" and "My course 1 copy", so it does not matter which
        // of the two was deleted above.
        Assert.Equal(2, Lines(f).Count(l => l.StartsWith("My course 1", StringComparison.Ordinal) && l.Contains("DRAFT")));
    }
}
