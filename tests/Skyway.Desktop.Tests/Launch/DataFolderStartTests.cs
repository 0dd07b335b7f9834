using Skyway.Engine.Storage;

namespace Skyway.Desktop.Tests.Launch;

/// <summary>
/// The program started, as its own process, on data folders a player's machine may hold: one it
/// cannot write, one whose lock file is odd, a full disk, and the leftovers of a killed run.
/// </summary>
public sealed class DataFolderStartTests : IDisposable
{
    private readonly ProgramCopy _program = new();

    public void Dispose() => _program.Dispose();

    private string Data => Path.Combine(_program.Root, "data");

    private const string Progress = "{\"TotalEarning\": 700}";

    public static TheoryData<string> ReadOnlyFolders()
    {
        var cases = new TheoryData<string>();
        if (SpecialFiles.CanMakeImmutable) cases.Add("an immutable folder");
        if (MountedDisk.Available) cases.Add("a read-only disk with an old lock");
        return cases;
    }

    [Theory]
    [MemberData(nameof(ReadOnlyFolders))]
    public void A_race_on_a_folder_that_takes_no_changes_is_played_with_a_note(string how)
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, PreferencesStore.FileName), Progress);
        File.WriteAllText(Path.Combine(Data, DataFolderLock.FileName), "4242\n");
        MountedDisk? mount = null;
        if (how == "an immutable folder") SpecialFiles.SetImmutable(Data, true);
        else mount = MountedDisk.ReadOnly(Data);
        try
        {
            var run = _program.Run("--headless", "--autopilot", "--race", "career:1:1", "--data-dir", Data);

            Assert.Equal(0, run.Exit); // won, as on a folder that keeps it
            Assert.StartsWith("result: won", run.Out);
            Assert.Contains($"skyway: the data folder {Data} takes no changes", run.Error);
        }
        finally
        {
            if (how == "an immutable folder") SpecialFiles.SetImmutable(Data, false);
            mount?.Dispose();
        }
        Assert.Equal(Progress, File.ReadAllText(Path.Combine(Data, PreferencesStore.FileName)));
    }

    [Fact]
    public void A_dangling_lock_link_is_no_running_game_and_is_never_followed()
    {
        Directory.CreateDirectory(Data);
        string notes = Path.Combine(_program.Root, "notes.txt");
        File.CreateSymbolicLink(Path.Combine(Data, DataFolderLock.FileName), notes);

        var run = _program.Run("--headless", "--frames", "2", "--data-dir", Data);

        Assert.Equal(0, run.Exit);
        Assert.Equal("", run.Error);
        Assert.False(File.Exists(notes));
    }

    public static TheoryData<string> FullDisks() => MountedDisk.Available ? new TheoryData<string> { "a full tmpfs" } : [];

    /// <summary>A disk full from the start: the race ends with its result line and code, and the
    /// lock lets go at exit without a word.</summary>
    [Theory]
    [MemberData(nameof(FullDisks))]
    public void A_race_on_a_disk_full_at_start_ends_with_its_result(string disk)
    {
        using var mount = MountedDisk.Full(Path.Combine(_program.Root, disk.Replace(' ', '-')));
        var run = _program.Run("--headless", "--autopilot", "--race", "career:1:1", "--data-dir", Path.Combine(_program.Root, disk.Replace(' ', '-')));

        Assert.Equal(0, run.Exit);
        Assert.StartsWith("result: won", run.Out);
        Assert.DoesNotContain("Unhandled", run.Error, StringComparison.Ordinal);
        Assert.Contains("No space left", run.Error, StringComparison.Ordinal); // the failed saves are told
    }

    [Fact]
    public void Writes_a_killed_run_left_are_cleared_at_start_ghosts_included()
    {
        string ghosts = Path.Combine(Data, "ghosts");
        Directory.CreateDirectory(ghosts);
        var killedAt = DateTime.UtcNow.AddMinutes(-5);
        string[] stale =
        [
            Path.Combine(ghosts, "multi-03.ghost.999999-2.tmp"),
            Path.Combine(Data, "records.json.1-7.tmp"), // a live process's id: no game, since this one holds the folder
            Path.Combine(Data, "prefs.json.999998-1.tmp"),
        ];
        foreach (string file in stale)
        {
            File.WriteAllText(file, "{ half a write");
            File.SetLastWriteTimeUtc(file, killedAt);
        }
        string theirs = Path.Combine(Data, "notes.tmp"); // no write of the game's
        File.WriteAllText(theirs, "mine");
        File.SetLastWriteTimeUtc(theirs, killedAt);

        var run = _program.Run("--headless", "--frames", "2", "--data-dir", Data);

        Assert.Equal(0, run.Exit);
        foreach (string file in stale) Assert.False(File.Exists(file), file);
        Assert.Equal("mine", File.ReadAllText(theirs));
    }
}
