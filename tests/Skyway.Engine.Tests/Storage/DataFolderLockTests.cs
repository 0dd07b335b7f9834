/*
 * Checks that DataFolderLock lets one holder at a time into a data folder, whatever state the
 * folder or its lock file is in. TryTake has three outcomes the tests keep apart: a holder, null
 * without a problem when another holder has the folder, and null with a problem when the folder
 * cannot be used. A holder may also carry a Note when the folder takes no changes. Most tests take
 * the lock, try a second time while it is held, then look at what is left on disk. Cases that need
 * immutable files or mounted disks are added only where the machine offers them.
 */
using System.Diagnostics;
using Skyway.Engine.Storage;

namespace Skyway.Engine.Tests.Storage;

[Collection(MachineCollection.Name)]
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-lock").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void One_holder_at_a_time_and_the_lock_goes_with_its_holder()
    {
        // Not created here: TryTake has to make the missing folder itself.
        string folder = Path.Combine(_dir, "data");
        using (var first = DataFolderLock.TryTake(folder, out string? problem))
        {
            Assert.NotNull(first);
            Assert.Null(problem);
            Assert.Null(DataFolderLock.TryTake(folder, out problem));
            Assert.Null(problem); // held, not broken
        }
        // The using block above has disposed the first holder, so the same process can take the
        // folder again.
        using var again = DataFolderLock.TryTake(folder, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_process_killed_hard_releases_the_lock()
    {
        string lockFile = Path.Combine(_dir, DataFolderLock.FileName);
        // The flock command takes an exclusive lock on the file and keeps it while sleep runs,
        // playing a second game process.
        using var holder = Process.Start(new ProcessStartInfo("flock", ["-x", lockFile, "sleep", "30"]) { UseShellExecute = false })!;
        var deadline = DateTime.UtcNow.AddSeconds(10);
        DataFolderLock? taken;
        // The child needs a moment to start, so the lock is taken and given back until an attempt
        // is refused. Each success must be disposed, or the child would wait for this test
        // forever. If ten seconds pass without a refusal, taken is not null and the assertion
        // below fails.
        while ((taken = DataFolderLock.TryTake(_dir, out _)) is not null && DateTime.UtcNow < deadline)
        {
            taken.Dispose(); // the other process has not taken it yet
            Thread.Sleep(20);
        }
        Assert.Null(taken);

        // The whole tree has to go, because sleep inherits the open lock file from flock and would
        // keep the lock alive on its own.
        holder.Kill(entireProcessTree: true); // SIGKILL
        holder.WaitForExit();
        // WaitForExit covers only the flock process, so this leaves its sleep child a moment to
        // end too.
        Thread.Sleep(50);
        using var after = DataFolderLock.TryTake(_dir, out string? problem);
        Assert.NotNull(after);
        Assert.Null(problem);
    }

    public static TheoryData<string> OddLockFiles()
    {
        var cases = new TheoryData<string> { "a link to a file", "a dangling link", "a folder", "a named pipe" };
        if (SpecialFiles.CanMakeImmutable) cases.Add("an immutable file");
        return cases;
    }

    /// <summary>Whatever stands at skyway.lock, only a live game holding the lock refuses a start;
    /// nothing is written through a link or over what is not a plain file of the game's own.</summary>
    [Theory]
    [MemberData(nameof(OddLockFiles))]
    public void An_odd_lock_file_is_left_as_it_is_and_still_one_game_holds_the_folder(string odd)
    {
        string folder = Path.Combine(_dir, "data");
        string lockFile = Path.Combine(folder, DataFolderLock.FileName);
        // Lies outside the data folder, so a write that followed the link would show up here.
        string notes = Path.Combine(_dir, "notes.txt");
        Directory.CreateDirectory(folder);
        switch (odd)
        {
            case "a link to a file":
                File.WriteAllText(notes, "my notes");
                File.CreateSymbolicLink(lockFile, notes);
                break;
            case "a dangling link": File.CreateSymbolicLink(lockFile, notes); break;
            case "a folder": Directory.CreateDirectory(lockFile); break;
            case "a named pipe": SpecialFiles.Make(SpecialFiles.Pipe, lockFile, () => []); break;
            default:
                File.WriteAllText(lockFile, "4242\n");
                SpecialFiles.SetImmutable(lockFile, true);
                break;
        }
        try
        {
            // Opening a named pipe can block until something opens its other end, so the first
            // attempt runs under a time limit.
            using (var first = SpecialFiles.Within(10, () => DataFolderLock.TryTake(folder, out _)))
            {
                Assert.NotNull(first);
                // An odd lock file alone is no reason for a note, unlike a folder that takes no
                // changes.
                Assert.Null(first.Note);
                // Exclusion must hold even where the lock file itself cannot be opened as a plain
                // file.
                Assert.Null(DataFolderLock.TryTake(folder, out string? problem));
                Assert.Null(problem); // held, so "already running": only now
            }
            using (var again = DataFolderLock.TryTake(folder, out _)) Assert.NotNull(again);

            if (odd == "a link to a file") Assert.Equal("my notes", File.ReadAllText(notes));
            if (odd == "a dangling link") Assert.False(File.Exists(notes));
            // Covers both link cases: the target is unchanged, so the link was neither replaced by
            // a file nor removed.
            if (odd.Contains("link", StringComparison.Ordinal)) Assert.Equal(notes, new FileInfo(lockFile).LinkTarget);
            if (odd == "a folder") Assert.True(Directory.Exists(lockFile));
            if (odd == "an immutable file") Assert.Equal("4242\n", File.ReadAllText(lockFile));
        }
        finally
        {
            // Dispose could not delete an immutable file, so the flag comes off whatever the
            // outcome.
            if (odd == "an immutable file") SpecialFiles.SetImmutable(lockFile, false);
        }
    }

    [Fact]
    public void A_plain_lock_file_gets_the_holders_id_and_nothing_more()
    {
        string lockFile = Path.Combine(_dir, DataFolderLock.FileName);
        // Longer than any process id, so writing the new id without cutting the file short would
        // leave the old tail behind and fail the comparison.
        File.WriteAllText(lockFile, "an old holder's much longer line\n");
        using (var held = DataFolderLock.TryTake(_dir, out _)) Assert.NotNull(held);
        // Read after the release: the file stays in place with the last holder's id.
        Assert.Equal($"{Environment.ProcessId}\n", File.ReadAllText(lockFile));
    }

    public static TheoryData<string> ReadOnlyFolders()
    {
        var cases = new TheoryData<string>();
        if (SpecialFiles.CanMakeImmutable) cases.Add("an immutable folder");
        if (MountedDisk.Available)
        {
            cases.Add("a read-only disk");
            cases.Add("a read-only disk with an old lock");
        }
        return cases;
    }

    /// <summary>A folder that takes no changes is played in memory, with a note; it is still one
    /// game's at a time.</summary>
    [Theory]
    [MemberData(nameof(ReadOnlyFolders))]
    public void A_read_only_folder_lets_the_game_play_on_with_a_note(string how)
    {
        string folder = Path.Combine(_dir, "data");
        Directory.CreateDirectory(folder);
        // The files go in first, since nothing can be added once the folder is immutable or
        // mounted read-only.
        File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"TotalEarning\": 700}");
        if (how.EndsWith("an old lock", StringComparison.Ordinal)) File.WriteAllText(Path.Combine(folder, DataFolderLock.FileName), "4242\n");
        MountedDisk? mount = null;
        if (how == "an immutable folder") SpecialFiles.SetImmutable(folder, true);
        else mount = MountedDisk.ReadOnly(folder);
        try
        {
            // Scoped to the try block, so the lock is let go before the finally block unmounts the
            // disk or clears the flag.
            using var first = DataFolderLock.TryTake(folder, out string? problem);
            Assert.NotNull(first);
            Assert.Null(problem);
            Assert.Contains($"the data folder {folder} takes no changes", first.Note);
            Assert.Contains("nothing it changes is kept", first.Note);
            Assert.True(first.Held);
            // A second start is refused exactly as in a writable folder, although no lock file can
            // be created or changed here.
            Assert.Null(DataFolderLock.TryTake(folder, out problem));
            Assert.Null(problem);
        }
        finally
        {
            if (how == "an immutable folder") SpecialFiles.SetImmutable(folder, false);
            mount?.Dispose();
        }
        // Names are sorted and joined into one string: "prefs.json" alone, or
        // "prefs.json|skyway.lock" where an old lock was there before. A lock file left behind by
        // the game would change it.
        Assert.Equal(["prefs.json" + (how.EndsWith("an old lock", StringComparison.Ordinal) ? "|skyway.lock" : "")],
            [string.Join('|', Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal))]);
    }

    /// <summary>Where this machine can mount a small disk to fill.</summary>
    public static TheoryData<string> FullDisks() => MountedDisk.Available ? new TheoryData<string> { "a full tmpfs" } : [];

    [Theory]
    [MemberData(nameof(FullDisks))]
    public void On_a_full_disk_the_lock_is_taken_and_let_go_without_a_word(string disk)
    {
        string folder = Path.Combine(_dir, disk.Replace(' ', '-'));
        using var mount = MountedDisk.Full(folder);
        var held = DataFolderLock.TryTake(folder, out string? problem);
        Assert.NotNull(held);
        Assert.Null(problem);
        held.Dispose(); // the process id never fitted; nothing is left to flush
        // A second Dispose must be harmless as well.
        Assert.Null(Record.Exception(held.Dispose));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_a_problem_not_a_holder()
    {
        string file = Path.Combine(_dir, "a-file");
        File.WriteAllText(file, "");
        // The parent is a plain file, so no folder can be made below it. The null result comes
        // with a problem here, which tells it apart from a folder that is merely held.
        Assert.Null(DataFolderLock.TryTake(Path.Combine(file, "data"), out string? problem));
        Assert.Contains("cannot be created", problem);
    }
}
