/*
 * Runs the copied program as a process of its own, with HOME pointing inside the copy's root, and
 * checks which files turn up where. Race sets up the environment and starts a short career race,
 * FilesUnder lists what it left, and the tests compare those paths. The home lies under the copy's
 * Root, so disposing of the copy deletes it as well.
 */
using Skyway.Desktop.Launch;

namespace Skyway.Desktop.Tests.Launch;

/// <summary>Where a player's files land, seen from a run of the copied program in a home of its own.</summary>
public sealed class FilePlacesTests : IDisposable
{
    private readonly ProgramCopy _program = new();

    public void Dispose() => _program.Dispose();

    private string Home => Path.Combine(_program.Root, "home with space");

    /// <summary>
    /// Paths are given relative to Home whichever folder is asked for, and a folder that was never
    /// made gives an empty list instead of an exception.
    /// </summary>
    private string[] FilesUnder(string folder) =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(Home, f)).Order(StringComparer.Ordinal)] : [];

    private (int Exit, string Out, string Error) Race(Dictionary<string, string?> environment, params string[] more)
    {
        environment["HOME"] = Home;
        // TryAdd leaves a value the test has set and stores null for the rest. ProgramCopy.Run
        // removes a variable whose value is null, so the XDG folders of the machine running the
        // tests cannot reach the child process.
        foreach (string xdg in new[] { "XDG_DATA_HOME", "XDG_CONFIG_HOME", "XDG_STATE_HOME" }) environment.TryAdd(xdg, null);
        return _program.Run(environment, ["--headless", "--race", "career:1:1", "--autopilot", .. more]);
    }

    [Fact]
    public void Progress_settings_and_logs_go_to_the_desktops_folders_and_the_old_settings_move_over()
    {
        string data = Path.Combine(Home, ".local", "share", "skyway");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "MasterVolume": 0.5 }""");

        var run = Race([]);
        Assert.Equal(ExitCodes.Ok, run.Exit);
        var files = FilesUnder(Home);
        Assert.Contains(Path.Combine(".local", "share", "skyway", "prefs.json"), files);
        Assert.Contains(Path.Combine(".local", "share", "skyway", "records.json"), files);
        Assert.Contains(Path.Combine(".config", "skyway", "settings.json"), files);
        Assert.Contains(Path.Combine(".local", "state", "skyway", "log.txt"), files);
        Assert.Contains(Path.Combine(".local", "state", "skyway", "events.jsonl"), files);
        Assert.DoesNotContain(Path.Combine(".local", "share", "skyway", "settings.json"), files);
        Assert.DoesNotContain(Path.Combine(".local", "share", "skyway", "log.txt"), files);
        // The 0.5 written to the old place before the run must turn up in the new file, so the
        // move has to keep the player's values.
        Assert.Contains("0.5", File.ReadAllText(Path.Combine(Home, ".config", "skyway", "settings.json")));
        Assert.Empty(Directory.GetFiles(_program.Root)); // nothing in the working folder
    }

    [Fact]
    public void The_XDG_variables_move_each_kind_of_file_and_data_dir_keeps_them_all_in_one_folder()
    {
        var run = Race(new()
        {
            ["XDG_DATA_HOME"] = Path.Combine(Home, "d"),
            ["XDG_CONFIG_HOME"] = Path.Combine(Home, "c"),
            ["XDG_STATE_HOME"] = Path.Combine(Home, "s"),
        });
        Assert.Equal(ExitCodes.Ok, run.Exit);
        Assert.Contains(Path.Combine("d", "skyway", "prefs.json"), FilesUnder(Home));
        Assert.Contains(Path.Combine("s", "skyway", "log.txt"), FilesUnder(Home));

        string only = Path.Combine(_program.Root, "only here");
        // This run sets no XDG variable, so files that ignored --data-dir would land in .local or
        // .config under Home. The last check looks for such names by their leading dot.
        Assert.Equal(ExitCodes.Ok, Race([], "--data-dir", only).Exit);
        string[] mine = [.. Directory.GetFiles(only).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];
        Assert.Contains("log.txt", mine);
        Assert.Contains("events.jsonl", mine);
        Assert.Contains("prefs.json", mine);
        // The home holds only what the first run left.
        Assert.DoesNotContain(FilesUnder(Home), f => f.StartsWith(".", StringComparison.Ordinal));
    }
}
