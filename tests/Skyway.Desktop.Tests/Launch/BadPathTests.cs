/*
 * Checks what happens when a path or data folder cannot be used, at three levels: the parser's
 * answer, Launcher.TakeDataFolder, and whole runs through Launcher.Run. Bad paths and folders that
 * cannot be made give the bad-arguments code, while a folder already held has a code of its own.
 * An unreadable progress file does not stop a race. Each test works inside its own temporary
 * folder, and locks taken in a test are released before that folder is deleted.
 */
using Skyway.Desktop.Launch;
using Skyway.Engine.Core;
using Skyway.Engine.Storage;

namespace Skyway.Desktop.Tests.Launch;

/// <summary>Paths on the command line that no file system takes, and a data folder another game holds.</summary>
public sealed class BadPathTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's files or locks.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-paths").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Each row pairs the arguments with a fragment of the expected error. Overlong paths come in
    /// two forms: too long as a whole (4200 characters), and short enough overall but with a single
    /// name of 300 characters.
    /// </summary>
    public static TheoryData<string[], string> BadPaths() => new()
    {
        { ["--data-dir", ""], "--data-dir needs a path" },
        { ["--data-dir", "   "], "--data-dir needs a path" },
        { ["--frames", "5", "--screenshot", ""], "--screenshot needs a path" },
        { ["--data-dir", "/tmp/" + new string('d', 4200)], "--data-dir: the path is" },
        { ["--data-dir", "/tmp/" + new string('d', 300) + "/x"], "longer than the 255 characters" },
        { ["--frames", "5", "--screenshot", "/tmp/" + new string('s', 5000) + ".png"], "--screenshot: the path is" },
        { ["--data-dir", "a\0b"], "NUL" },
    };

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void A_path_that_cannot_be_used_is_one_line_and_exit_2(string[] args, string reason)
    {
        // An empty catalogue will do, since no row names a scene.
        var parser = new LaunchParser(new SceneCatalogue(), Path.Combine(_dir, "default"));
        var result = parser.Parse(args, TextWriter.Null);
        Assert.Null(result.Options);
        Assert.Equal(ExitCodes.BadArguments, result.ExitCode);
        Assert.Contains(reason, result.Error);
        Assert.DoesNotContain('\n', result.Error!);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_exit_2_and_one_held_by_another_game_is_exit_6()
    {
        // A plain file where the parent folder should be makes creation fail whatever the user's
        // permissions.
        string blocker = Path.Combine(_dir, "a-file");
        File.WriteAllText(blocker, "");
        Assert.Null(Launcher.TakeDataFolder(Path.Combine(blocker, "data"), out int code, out string? why));
        Assert.Equal(ExitCodes.BadArguments, code);
        Assert.Contains("cannot be created", why);

        string data = Path.Combine(_dir, "data");
        // The block sets how long the folder is held: the second attempt inside it must fail, and
        // the one after it succeeds only because disposing released the folder.
        using (var first = Launcher.TakeDataFolder(data, out code, out _))
        {
            Assert.NotNull(first);
            Assert.Equal(ExitCodes.Ok, code);
            Assert.Null(Launcher.TakeDataFolder(data, out code, out why));
            Assert.Equal(ExitCodes.DataFolderInUse, code);
            Assert.Equal($"the game is already running with the data folder {data}", why);
        }
        using var again = Launcher.TakeDataFolder(data, out code, out _);
        Assert.NotNull(again);
        Assert.Equal(ExitCodes.Ok, code);
    }

    [Fact]
    public void The_program_started_on_a_held_folder_exits_6_before_it_touches_the_progress()
    {
        string data = Path.Combine(_dir, "held");
        // Taking the lock also creates the folder, which the write on the next line depends on. It
        // stays held until the method ends, so the run below finds the folder in use.
        using var held = DataFolderLock.TryTake(data, out _);
        File.WriteAllText(Path.Combine(data, PreferencesStore.FileName), "{\"TotalEarning\": 700}");

        int exit = Launcher.Run(["--headless", "--frames", "2", "--data-dir", data, "--race", "free"]);

        Assert.Equal(ExitCodes.DataFolderInUse, exit);
        Assert.Equal("{\"TotalEarning\": 700}", File.ReadAllText(Path.Combine(data, PreferencesStore.FileName)));
        // With no log file either, the lock must be checked before logging to the folder starts.
        Assert.False(File.Exists(Path.Combine(data, "log.txt")));
    }

    [Fact]
    public void A_race_that_cannot_save_still_ends_with_its_result()
    {
        string data = Path.Combine(_dir, "unsaved");
        Directory.CreateDirectory(Path.Combine(data, PreferencesStore.FileName)); // a progress file no one can read

        int exit = Launcher.Run(["--headless", "--autopilot", "--race", "career:1:1", "--data-dir", data]);

        Assert.Equal(ExitCodes.Ok, exit); // won, as with a store that saves
        Assert.Contains("cannot be read", File.ReadAllText(Path.Combine(data, "log.txt")));
        // The directory is still there and still empty, so the failed save neither replaced it nor
        // left anything inside.
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(data, PreferencesStore.FileName)));
    }
}
