/*
 * Checks the notes a player sees when progress can't be saved or read, by breaking the data path
 * on disk. Each test works in its own temporary folder, and its host is disposed at the end of the
 * test, before Dispose deletes that folder. Tests set a value, step a frame and then read the
 * note's text, version and visibility.
 */
using Skyway.Engine.Core;
using Skyway.Engine.Storage;

namespace Skyway.Engine.Tests.Core;

public sealed class SaveNoteTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-note").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_player_is_told_once_per_run_of_failed_saves()
    {
        // A subfolder, so that a file can take its place while the test's own folder stays.
        string data = Path.Combine(_dir, "data");
        using var host = new HeadlessHost(new HostOptions { DataDirectory = data, RethrowErrors = true });
        host.Catalogue.Register("Test", _ => { });
        host.LoadSceneNow("Test");
        var note = host.Services.Note;
        host.Store.SetInt("TotalEarning", 1);
        host.Step();
        Assert.Null(note.Text);

        Directory.Delete(data, recursive: true);
        File.WriteAllText(data, ""); // the folder is gone and a file stands in its way
        host.Store.SetInt("TotalEarning", 2);
        host.Step();
        Assert.Equal(GameHost.SaveFailingNote, note.Text);
        Assert.True(note.IsShowing(host.Clock.UnscaledTime));
        // Version rises with each note shown, so it reveals a repeat that the unchanged text would
        // hide.
        int shown = note.Version;
        host.Store.SetInt("TotalEarning", 3);
        // 540 frames at 60 a second are 9 s, long enough for the first note to have gone.
        host.Step(60 * 9);
        Assert.Equal(shown, note.Version); // not again for the same run of failures
        Assert.False(note.IsShowing(host.Clock.UnscaledTime));

        File.Delete(data);
        Directory.CreateDirectory(data);
        // This save succeeds while the folder is back and so ends the run of failures; without it
        // the next failure would belong to the same run and raise no note.
        host.Store.SetInt("TotalEarning", 4);
        File.Delete(Path.Combine(data, PreferencesStore.FileName));
        Directory.Delete(data, recursive: true);
        File.WriteAllText(data, "");
        host.Store.SetInt("TotalEarning", 5);
        host.Step();
        Assert.Equal(shown + 1, note.Version); // it failed anew after saving again
        File.Delete(data);
    }

    [Fact]
    public void A_progress_file_that_cannot_be_read_is_told_at_the_first_frame()
    {
        // A folder under the progress file's name makes reading fail although the path exists.
        Directory.CreateDirectory(Path.Combine(_dir, PreferencesStore.FileName));
        using var host = new HeadlessHost(new HostOptions { DataDirectory = _dir, RethrowErrors = true });
        host.Catalogue.Register("Test", _ => { });
        host.LoadSceneNow("Test");
        host.Step();
        Assert.Equal(GameHost.InMemoryNote, host.Services.Note.Text);
        Assert.Contains(host.Log.Recent, l => l.Contains("cannot be read", StringComparison.Ordinal));
    }
}
