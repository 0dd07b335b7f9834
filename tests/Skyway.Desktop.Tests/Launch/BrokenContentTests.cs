/*
 * Damages one part of a copied program's content, runs that copy, and judges it by exit code and
 * terminal output alone. Break does the damage and returns the text the error line must contain.
 * Options that need no content must still be answered before a real run is expected to fail.
 */
using Skyway.Desktop.Launch;

namespace Skyway.Desktop.Tests.Launch;

/// <summary>The copied program with its content broken in the ways an install goes wrong.</summary>
public sealed class BrokenContentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so every breakage starts from its own copy and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly ProgramCopy _program = new();

    public void Dispose() => _program.Dispose();

    public static TheoryData<string> Breakages => ["content folder gone", "courses folder gone", "a course file cut short", "a course file gone", "the UI font gone"];

    private string Break(string how)
    {
        string courses = Path.Combine(_program.Content, "courses");
        switch (how)
        {
            case "content folder gone": Directory.Delete(_program.Content, recursive: true); return "content";
            case "courses folder gone": Directory.Delete(courses, recursive: true); return "courses";
            // The file still exists but its JSON ends before the value, so checking for presence
            // alone would miss it.
            case "a course file cut short": File.WriteAllText(Path.Combine(courses, "career-3-04.json"), "{ \"name\": "); return "career-3-04";
            case "a course file gone": File.Delete(Path.Combine(courses, "multi-07.json")); return "multi-07";
            default: File.Delete(Path.Combine(_program.Content, "fonts", "DejaVuSans-Bold.ttf")); return "DejaVuSans-Bold.ttf";
        }
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void Help_version_and_a_bad_option_are_answered_and_a_run_stops_with_one_line_and_exit_5(string how)
    {
        string named = Break(how);
        string data = Path.Combine(_program.Root, "data");

        var help = _program.Run("--help");
        Assert.Equal(ExitCodes.Ok, help.Exit);
        Assert.Contains("--data-dir", help.Out);
        var version = _program.Run("--version");
        Assert.Equal(ExitCodes.Ok, version.Exit);
        Assert.Matches(@"^\d+\.\d+\.\d+", version.Out);
        var bad = _program.Run("--car", "12");
        Assert.Equal(ExitCodes.BadArguments, bad.Exit);

        // The font matters to the window only; a headless race needs the courses alone.
        bool fontOnly = how == "the UI font gone";
        // The race asked for is career:1:1, while the damaged files are career-3-04 and multi-07,
        // so a broken course must stop the run even when it is not the one raced.
        var run = fontOnly
            ? _program.Run(new Dictionary<string, string?> { ["DISPLAY"] = ":0" }, "--frames", "1", "--data-dir", data)
            : _program.Run("--headless", "--race", "career:1:1", "--autopilot", "--data-dir", data);
        Assert.Equal(ExitCodes.BrokenContent, run.Exit);
        // Dropping empty entries ignores the trailing newline, leaving exactly one line of text.
        string line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("skyway: ", line);
        Assert.Contains(named, line);
        // Lines of a .NET stack trace start this way.
        Assert.DoesNotContain("   at ", run.Error);
        Assert.Equal("", run.Out);
        // Shows that the same copy, still without its font, runs headless.
        if (fontOnly) Assert.Equal(ExitCodes.Ok, _program.Run("--headless", "--frames", "2", "--data-dir", data).Exit);
    }
}
