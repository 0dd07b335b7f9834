/*
 * Runs PreferencesStore against real files in a temporary folder: batches, killed and refused
 * writes, unreadable files and temporary files of other processes. A test usually opens a store,
 * changes values, then opens a second store on the same path to see what the file really holds. A
 * disk that refuses writes is made by putting a plain file where the store's folder should be, and
 * mended by swapping that file for a folder. Stores of one test share _log, so tests that count
 * its lines give the checking store a DiagnosticLog of its own.
 */
using Skyway.Engine.Core;
using Skyway.Engine.Storage;

namespace Skyway.Engine.Tests.Storage;

/// <summary>Batches of one action, unreadable files, failing disks and leftovers of other processes.</summary>
[Collection(MachineCollection.Name)]
public sealed class StoreSafetyTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-safety").FullName;
    private readonly DiagnosticLog _log = new();

    private string PrefsPath => Path.Combine(_dir, PreferencesStore.FileName);

    public void Dispose()
    {
        _log.Dispose();
        // Gives access back first, as a test may stop while its file still has no permissions. The
        // execute bit is for folders: on Unix the recursive delete could not reach their entries
        // without it.
        foreach (var path in Directory.EnumerateFileSystemEntries(_dir)) SetMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(_dir, recursive: true);
    }

    private PreferencesStore Open() => PreferencesStore.InFolder(_dir, _log);

    /// <summary>The bonus of a finished mode: the flag and the coins, as one action.</summary>
    private static void PayBonus(PreferencesStore store)
    {
        // Disposed as the method returns, after the nested batch, so the write happens there and a
        // SimulatedKill thrown by it comes out of PayBonus.
        using var batch = store.BeginBatch();
        store.SetInt("CashRewarded1", 1);
        Assert.Equal(1, store.GetInt("CashRewarded1")); // a read within the action sees the value at once
        store.SetInt("TotalEarning", store.GetInt("TotalEarning") + 3000);
        using (store.BeginBatch()) store.SetInt("Unlockmode2", 1); // nested: still the one write
    }

    [Fact]
    public void A_batch_writes_its_changes_in_one_write_at_its_end_and_reads_see_them_at_once()
    {
        var store = Open();
        store.SetInt("TotalEarning", 500);
        int writes = 0;
        // Hooked in after the 500 is stored, so the count starts with the batch.
        store.AfterTemporaryFileWritten = _ => writes++;

        using (store.BeginBatch())
        {
            store.SetInt("CashRewarded1", 1);
            store.SetInt("TotalEarning", 3500);
            Assert.True(store.InBatch);
            Assert.Equal(3500, store.GetInt("TotalEarning"));
            // A second store reads the file itself, so it still finds 500 while the open batch
            // already answers 3500.
            Assert.Equal(500, PreferencesStore.InFolder(_dir, new DiagnosticLog()).GetInt("TotalEarning")); // the file waits
            Assert.Equal(0, writes);
        }
        Assert.Equal(1, writes);
        Assert.False(store.InBatch);
        var again = Open();
        Assert.Equal(3500, again.GetInt("TotalEarning"));
        Assert.Equal(1, again.GetInt("CashRewarded1"));

        using (store.BeginBatch()) store.SetInt("TotalEarning", 3500); // no change, no write
        Assert.Equal(1, writes);
        store.SetInt("Name", 1); // outside a batch every set writes through again
        Assert.Equal(2, writes);
    }

    /// <summary>
    /// The action makes one write, so killAt 1 stops it and 2 and 3 are never reached. They stay as
    /// cases because an action split into several writes would be cut in the middle by them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_kill_at_any_write_of_an_action_keeps_all_of_it_or_none(int killAt)
    {
        var store = Open();
        store.SetInt("TotalEarning", 500);
        int writes = 0;
        store.AfterTemporaryFileWritten = _ => { if (++writes == killAt) throw new SimulatedKill(); };

        bool killed = false;
        try { PayBonus(store); }
        catch (SimulatedKill) { killed = true; }

        // Reads the file as a restart would. Killed at 1 it finds no flag, 500 coins and no mode,
        // so paid and both comparisons are false; unkilled it finds 1, 3500 and 1, and all are
        // true.
        var after = Open();
        bool paid = after.GetInt("CashRewarded1") == 1;
        Assert.Equal(paid, after.GetInt("TotalEarning") == 3500);
        Assert.Equal(paid, after.GetInt("Unlockmode2") == 1);
        Assert.Equal(killed, !paid);
    }

    [Theory]
    [InlineData("its file", true)]
    [InlineData("a failing disk", false)]
    [InlineData("memory", false)]
    public void A_batch_tells_what_it_changed_and_who_waits_whether_its_write_reached_the_file(string kept, bool saved)
    {
        string blocked = Path.Combine(_dir, "data");
        File.WriteAllText(blocked, ""); // a file where the folder should be: every write fails
        var store = kept switch
        {
            "its file" => Open(),
            "a failing disk" => new PreferencesStore(Path.Combine(blocked, PreferencesStore.FileName), _log),
            _ => new PreferencesStore(null, _log),
        };
        store.SetInt("TotalEarning", 500);
        store.SetInt("Sound", 1);
        // Outside a batch there is no end to wait for, so registering throws instead of calling
        // back.
        Assert.Throws<InvalidOperationException>(() => store.WhenBatchEnds(_ => { }));
        var told = new List<bool>();
        var changes = new List<PreferencesStore.Change>();

        using (store.BeginBatch())
        {
            store.SetInt("TotalEarning", 520);
            store.WhenBatchEnds(told.Add);
            using (store.BeginBatch())
            {
                store.SetInt("TotalEarning", 950); // reported once, from its value before the batch
                store.SetInt("Unlockmode2", 1); // absent before: 0
                store.SetInt("Sound", 0);
                store.SetInt("Sound", 1); // back where it was: no change
                store.SetString("Name", "Ana"); // strings are not reported
            }
            Assert.Empty(told); // the inner batch's end is not the action's
            // Collected while the outer batch is still open, since the list is gone once it ends.
            store.CollectBatchChanges(changes);
        }

        // Sorted by key so that the order of reporting does not matter. TotalEarning went 500,
        // 520, 950 and is reported as 500 to 950; Sound went 1, 0, 1 and is left out.
        Assert.Equal([new("TotalEarning", 500, 950), new("Unlockmode2", 0, 1)], changes.OrderBy(c => c.Key, StringComparer.Ordinal));
        // One call in all, carrying whether the write reached the file: true for the real file,
        // false for the failing disk and for memory.
        Assert.Equal([saved], told);
        changes.Clear();
        store.CollectBatchChanges(changes);
        Assert.Empty(changes); // outside a batch
    }

    public static TheoryData<string> UnreadableFiles()
    {
        var cases = new TheoryData<string> { "a folder in its place" };
        // Root reads a file whatever its mode, and SetMode does nothing on Windows, so in both
        // places the file would stay readable and the case would prove nothing.
        if (Environment.UserName != "root" && !OperatingSystem.IsWindows()) cases.Add("no read permission");
        return cases;
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_that_cannot_be_read_is_left_untouched_and_the_game_runs_in_memory(string how)
    {
        const string progress = "{\"TotalEarning\": 99999}";
        if (how == "a folder in its place")
        {
            Directory.CreateDirectory(PrefsPath);
            // Content inside the folder shows later whether the folder was left alone or emptied.
            File.WriteAllText(Path.Combine(PrefsPath, "inside"), progress);
        }
        else
        {
            File.WriteAllText(PrefsPath, progress);
            SetMode(PrefsPath, UnixFileMode.None);
        }
        // Taken before the store opens, so a file moved aside or a leftover temporary file would
        // show as a difference.
        var before = Directory.GetFileSystemEntries(_dir);

        var store = Open();
        Assert.True(store.IsInMemoryOnly);
        Assert.Equal(1, store.SaveProblemCount);
        Assert.Contains("cannot be read", store.SaveProblem);
        var line = Assert.Single(_log.Recent);
        Assert.Contains("left untouched", line);
        // "damaged" is the word for files that are moved aside; one that merely cannot be read
        // must not be reported so.
        Assert.DoesNotContain("damaged", line);

        store.SetInt("TotalEarning", 498);
        using (store.BeginBatch()) store.SetInt("Vehicle1", 1);
        Assert.Equal(498, store.GetInt("TotalEarning")); // the run goes on in memory
        Assert.Equal(before, Directory.GetFileSystemEntries(_dir)); // nothing moved aside, nothing new
        if (how == "a folder in its place") Assert.Equal(progress, File.ReadAllText(Path.Combine(PrefsPath, "inside")));
        else
        {
            SetMode(PrefsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Assert.Equal(progress, File.ReadAllText(PrefsPath));
        }
        // Still the one line from opening: the sets made since then added no failed write to the
        // log.
        Assert.Single(_log.Recent);
    }

    [Fact]
    public void At_quit_a_change_the_disk_refused_is_written_once_more_or_said_lost()
    {
        string folder = Path.Combine(_dir, "data");
        File.WriteAllText(folder, ""); // a file where the folder should be: every write fails
        var store = new PreferencesStore(Path.Combine(folder, PreferencesStore.FileName), _log);
        store.SetInt("TotalEarning", 450); // the win, refused
        File.Delete(folder);
        Directory.CreateDirectory(folder); // room again, and no change since

        // No set comes between the refusal and this call, so the store itself must remember that
        // 450 never reached the file.
        Assert.True(store.SaveAgain());
        Assert.Equal(450, PreferencesStore.InFolder(folder, new DiagnosticLog()).GetInt("TotalEarning"));
        Assert.True(store.SaveAgain()); // nothing left to write

        string refusing = Path.Combine(_dir, "refusing");
        File.WriteAllText(refusing, "");
        // A log of its own, because the refused write above has already put lines into _log.
        using var log = new DiagnosticLog();
        var lost = new PreferencesStore(Path.Combine(refusing, PreferencesStore.FileName), log);
        lost.SetInt("TotalEarning", 450);
        Assert.False(lost.SaveAgain());
        Assert.Contains("the changes of this run that it refused are lost", log.Recent[^1]);
        Assert.Equal(2, log.Recent.Count); // the failure, then the loss at quit
    }

    /// <summary>
    /// Values 1 and 2 fail as one problem, 3 is saved and ends it, 4 and 5 fail as the second.
    /// SaveProblem is cleared by a good write, while SaveProblemCount keeps its total.
    /// </summary>
    [Fact]
    public void Each_run_of_failed_writes_is_one_problem_and_one_line()
    {
        string folder = Path.Combine(_dir, "data");
        File.WriteAllText(folder, ""); // a file where the folder should be: every write fails
        var store = new PreferencesStore(Path.Combine(folder, PreferencesStore.FileName), _log);

        store.SetInt("TotalEarning", 1);
        store.SetInt("TotalEarning", 2);
        Assert.Equal(1, store.SaveProblemCount);
        Assert.NotNull(store.SaveProblem);
        Assert.False(store.IsInMemoryOnly); // it keeps trying

        File.Delete(folder);
        Directory.CreateDirectory(folder);
        store.SetInt("TotalEarning", 3);
        Assert.Null(store.SaveProblem);
        Assert.Equal(3, PreferencesStore.InFolder(folder, new DiagnosticLog()).GetInt("TotalEarning"));

        // Breaks the disk again, and the saved 3 goes with the folder, so the 5 read at the end
        // can only come from memory.
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "");
        store.SetInt("TotalEarning", 4);
        store.SetInt("TotalEarning", 5);
        Assert.Equal(2, store.SaveProblemCount);
        Assert.Equal(3, _log.Recent.Count); // failed, written again, failed
        Assert.Equal(5, store.GetInt("TotalEarning"));
    }

    [Fact]
    public void Temporary_names_are_unique_and_start_up_keeps_a_running_process_s_leftover()
    {
        // Two calls for one target give two names, so writers of the same file do not share a
        // temporary file.
        Assert.NotEqual(AtomicFile.TemporaryPathFor(PrefsPath), AtomicFile.TemporaryPathFor(PrefsPath));

        // Has to outlive the assertions, since its leftover is kept only while the process runs;
        // the finally block ends it early.
        using var running = System.Diagnostics.Process.Start("sleep", "30");
        using var ended = System.Diagnostics.Process.Start("true");
        // Waits so that the id belongs to a finished process before the store looks. The
        // undisposed Process object still gives its Id after the exit.
        ended.WaitForExit();
        // The process id in the name, before "-1", tells start-up whose file it is. The old form
        // ".tmp" names no process and is removed like a dead one's.
        string live = $"{PrefsPath}.{running.Id}-1.tmp";
        string dead = $"{PrefsPath}.{ended.Id}-1.tmp";
        string old = PrefsPath + ".tmp";
        foreach (var path in new[] { live, dead, old }) File.WriteAllText(path, "{}");
        try
        {
            var store = Open();
            store.SetInt("TotalEarning", 1);
            Assert.True(File.Exists(live)); // another game mid-write: not ours to delete
            Assert.False(File.Exists(dead));
            Assert.False(File.Exists(old));
            // Also proves that the store's own write left no temporary file. The plain name sorts
            // first because the other begins with it.
            Assert.Equal([PreferencesStore.FileName, Path.GetFileName(live)], Directory.GetFiles(_dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        }
        finally
        {
            running.Kill();
        }
    }

    private static void SetMode(string path, UnixFileMode mode)
    {
        // File.SetUnixFileMode throws on Windows, so there the call is skipped.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
    }

    /// <summary>
    /// A type of its own, so the catch in the kill test takes only the hook's throw and any other
    /// exception fails the test.
    /// </summary>
    private sealed class SimulatedKill : Exception;
}
