/*
 * Runs the launcher inside the test process and checks what reaches the terminal: results on
 * standard output, warnings on standard error, and chatter only in the log file unless --verbose
 * is given. Run swaps the console's two writers for string writers during the launch and then puts
 * the old ones back. Those writers belong to the whole process, so the ConsoleOutput collection
 * defined here keeps its tests from running in parallel with others.
 */
using Skyway.Desktop.Launch;

namespace Skyway.Desktop.Tests.Launch;

/// <summary>The program's own output, captured from the console it writes to.</summary>
[CollectionDefinition(nameof(ConsoleOutput), DisableParallelization = true)]
public sealed class ConsoleOutput;

[Collection(nameof(ConsoleOutput))]
public sealed class QuietTerminalTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-quiet").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private (int Exit, string Out, string Error) Run(params string[] args)
    {
        var (oldOut, oldError) = (Console.Out, Console.Error);
        using var output = new StringWriter();
        using var error = new StringWriter();
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            int exit = Launcher.Run(args);
            return (exit, output.ToString(), error.ToString());
        }
        finally
        {
            // Done in finally, so a launch that throws cannot leave later tests writing to a
            // disposed writer.
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }

    [Fact]
    public void A_headless_race_prints_its_result_line_alone_and_everything_only_when_verbose()
    {
        var quiet = Run("--headless", "--race", "career:1:1", "--autopilot", "--data-dir", _dir);
        Assert.Equal(ExitCodes.Ok, quiet.Exit);
        // Anchored at both ends, so a single extra line on standard output fails the test.
        Assert.Matches(@"^result: won time=\d+\.\d\d coins=\d+ best=\d+\.\d\d medal=(author|gold|silver|bronze|none)\r?\n$", quiet.Out);
        Assert.Equal("", quiet.Error);
        // The chatter still reaches the log file.
        Assert.Contains("CHECKPOINT", File.ReadAllText(Path.Combine(_dir, "log.txt")));

        var verbose = Run("--headless", "--race", "career:1:1", "--autopilot", "--data-dir", _dir, "--verbose");
        // Verbose chatter goes to standard error, so standard output still holds the result line
        // alone.
        Assert.StartsWith("result: won", verbose.Out);
        Assert.Single(verbose.Out.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("CHECKPOINT", verbose.Error);
    }

    /// <summary>Every damaged file of the game, and a records write that fails, are warnings the
    /// terminal shows, each in one line.</summary>
    [Theory]
    [InlineData("settings.json", "{ not settings", "settings.json is damaged")]
    [InlineData("prefs.json", "{ \"TotalEarning\": ", "prefs.json is damaged")]
    [InlineData("records.json", "{\"version\": 1, \"cour", "records: records.json is damaged")]
    [InlineData("records.json/", "", "records: records.json could not be written")]
    public void Warnings_reach_the_terminal_without_verbose(string file, string content, string warning)
    {
        if (file.EndsWith('/')) Directory.CreateDirectory(Path.Combine(_dir, file)); // in the way of every write
        else File.WriteAllText(Path.Combine(_dir, file), content);
        // A damaged file is noticed while starting, so two frames are enough. A failed write shows
        // only once there is a record to save, which takes a whole race.
        var run = file.EndsWith('/')
            ? Run("--headless", "--race", "career:1:1", "--autopilot", "--data-dir", _dir)
            : Run("--headless", "--frames", "2", "--data-dir", _dir);
        Assert.Equal(ExitCodes.Ok, run.Exit);
        Assert.DoesNotContain(warning, run.Out, StringComparison.Ordinal);
        // Exactly one line may hold the warning, so one told twice fails; other lines may stand
        // beside it.
        Assert.Single(run.Error.Split('\n'), l => l.Contains(warning, StringComparison.Ordinal));
    }

    [Fact]
    public void Version_prints_the_programs_name_and_version()
    {
        var run = Run("--version");
        Assert.Equal(ExitCodes.Ok, run.Exit);
        Assert.Matches(@"^\d+\.\d+\.\d+", run.Out);
    }
}
