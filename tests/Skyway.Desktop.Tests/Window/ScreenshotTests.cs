using Skyway.Desktop.Launch;
using Skyway.Desktop.Tests.Launch;

namespace Skyway.Desktop.Tests.Window;

/// <summary>The --screenshot picture of a windowed run, on a virtual screen where this machine has one.</summary>
public sealed class ScreenshotTests : IDisposable
{
    private readonly ProgramCopy _program = new();

    public void Dispose() => _program.Dispose();

    public static TheoryData<string> RefusingFolders() =>
        ProgramCopy.XvfbRun is not null && SpecialFiles.CanMakeImmutable ? new TheoryData<string> { "an immutable folder" } : [];

    /// <summary>A picture the disk refuses is an error: said on standard error, exit 4, and nothing on
    /// standard output, which is for results.</summary>
    [Theory]
    [MemberData(nameof(RefusingFolders))]
    public void A_screenshot_that_cannot_be_written_is_an_error_on_standard_error(string how)
    {
        string folder = Path.Combine(_program.Root, how.Replace(' ', '-'));
        Directory.CreateDirectory(folder);
        string shot = Path.Combine(folder, "x.png");
        SpecialFiles.SetImmutable(folder, true);
        try
        {
            var run = _program.RunInWindow("--scene", "Lab", "--frames", "3", "--screenshot", shot, "--data-dir", Path.Combine(_program.Root, "data"));

            Assert.True(run.Exit == ExitCodes.NoDisplay, run.Error);
            Assert.Equal("", run.Out);
            Assert.Single(run.Error.Split('\n'), l => l == $"skyway: the screenshot {shot} could not be written");
        }
        finally
        {
            SpecialFiles.SetImmutable(folder, false);
        }
    }
}
