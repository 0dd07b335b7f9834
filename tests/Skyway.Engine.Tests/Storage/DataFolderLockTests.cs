/*
 * Checks that a data folder has one holder at a time, both within this process and against another
 * one. TryTake returns a lock or null, and its problem text tells the two kinds of null apart: no
 * text when someone else holds the folder, a message when the folder cannot be used.
 */
using System.Diagnostics;
using Skyway.Engine.Storage;

namespace Skyway.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-lock").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void One_holder_at_a_time_and_the_lock_goes_with_its_holder()
    {
        string folder = Path.Combine(_dir, "data");
        using (var first = DataFolderLock.TryTake(folder, out string? problem))
        {
            Assert.NotNull(first);
            Assert.Null(problem);
            Assert.Null(DataFolderLock.TryTake(folder, out problem));
            Assert.Null(problem); // held, not broken
        }
        // The block above has disposed the first lock, so the folder is free again.
        using var again = DataFolderLock.TryTake(folder, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_process_killed_hard_releases_the_lock()
    {
        string lockFile = Path.Combine(_dir, DataFolderLock.FileName);
        // The flock command holds an exclusive lock on the same file while sleep runs, so this
        // test needs that program on the machine.
        using var holder = Process.Start(new ProcessStartInfo("flock", ["-x", lockFile, "sleep", "30"]) { UseShellExecute = false })!;
        var deadline = DateTime.UtcNow.AddSeconds(10);
        DataFolderLock? taken;
        // Success here means the other process has not locked the file yet; a null ends the wait.
        while ((taken = DataFolderLock.TryTake(_dir, out _)) is not null && DateTime.UtcNow < deadline)
        {
            taken.Dispose(); // the other process has not taken it yet
            Thread.Sleep(20);
        }
        Assert.Null(taken);

        // The sleep child inherits the locked file handle, so killing flock alone would leave the
        // lock held.
        holder.Kill(entireProcessTree: true); // SIGKILL
        holder.WaitForExit();
        Thread.Sleep(50);
        using var after = DataFolderLock.TryTake(_dir, out string? problem);
        Assert.NotNull(after);
        Assert.Null(problem);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_a_problem_not_a_holder()
    {
        string file = Path.Combine(_dir, "a-file");
        // A plain file stands where the parent folder should be, so no folder can be created
        // beneath it.
        File.WriteAllText(file, "");
        Assert.Null(DataFolderLock.TryTake(Path.Combine(file, "data"), out string? problem));
        Assert.Contains("cannot be created", problem);
    }
}
