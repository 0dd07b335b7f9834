/*
 * Checks how WindowFailure turns raylib's log lines and the state of the opened window into one
 * error line and an exit code. Most tests feed it text through Opening, or a result through
 * Opened, with a string writer and a list standing in for standard error and process exit. The
 * last test instead runs a copy of the program and reads its real exit code and error output.
 */
using Raylib_cs;
using Skyway.Desktop.Launch;
using Skyway.Desktop.Tests.Launch;
using Skyway.Desktop.Window;

namespace Skyway.Desktop.Tests.Window;

public sealed class WindowFailureTests
{
    private readonly StringWriter _error = new();
    private readonly List<int> _exits = [];

    /// <summary>
    /// The exit callback only records the code, so execution carries on after a failure and a
    /// second exit or message would be seen.
    /// </summary>
    private WindowFailure Failure() => new(_error, _exits.Add);

    private string OneLine()
    {
        // Comparing the whole list proves that exit was asked for exactly once, not merely that
        // the code appeared.
        Assert.Equal([ExitCodes.NoDisplay], _exits);
        // Empty entries are dropped because a line ending in a newline splits in two: "a\n" gives
        // "a" and "", which Single would reject.
        string line = Assert.Single(_error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("skyway: ", line);
        return line;
    }

    // What raylib 5.5 says as its window library fails, each seen on a machine missing that piece
    // (MESA_GL_VERSION_OVERRIDE=2.1; libX11 or libGLX hidden; no DISPLAY), and what the line must name.
    [Theory]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", "OpenGL 3.3", "libgl1-mesa-dri")]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to load Xlib", "libX11.so.6", "libx11-6")]
    [InlineData("GLFW: Error: 65542 Description: GLX: Failed to load GLX", "no OpenGL", "libglx-mesa0")]
    [InlineData("GLFW: Error: 65550 Description: X11: The DISPLAY environment variable is missing", "no X display", "xvfb-run")]
    [InlineData("GLFW: Failed to initialize Window", "could not be opened", "mesa-dri-drivers")]
    public void A_line_saying_the_window_cannot_be_made_stops_the_program_with_exit_4_and_one_line_naming_the_fix(string raylib, string why, string install)
    {
        var failure = Failure();
        // An ordinary log line goes first, to show that it neither triggers the failure nor ends
        // up in the message.
        failure.Opening("SYSTEM: Working Directory: /home/player");
        failure.Opening(raylib);
        failure.Opening("GLFW: Failed to initialize GLFW"); // raylib's own line after the error: no second line
        Assert.True(failure.Failed);
        string line = OneLine();
        Assert.Contains(why, line);
        Assert.Contains(install, line);
    }

    /// <summary>
    /// An error line from GLFW is not fatal by itself: two of these carry numeric codes and one a
    /// code that is not a number, and all must pass without output.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to query RandR version")]
    [InlineData("GLFW: Error: 65548 Description: X11: Standard cursor shape unavailable")]
    [InlineData("DISPLAY: Trying to enable VSYNC")]
    [InlineData("GLFW: Error: x Description: nonsense")]
    public void Lines_of_a_window_that_opens_leave_it_be(string raylib)
    {
        var failure = Failure();
        failure.Opening(raylib);
        failure.Opened(ready: true, GlVersion.OpenGl33);
        Assert.False(failure.Failed);
        Assert.Empty(_exits);
        Assert.Equal("", _error.ToString());
    }

    /// <summary>
    /// No log line comes before these, so the verdict rests on Opened alone. The first case has a
    /// sufficient version but is not ready; the other two are ready with too old a context.
    /// </summary>
    [Theory]
    [InlineData(false, GlVersion.OpenGl33, "could not be opened")]
    [InlineData(true, GlVersion.OpenGl21, "OpenGL 2.1")]
    [InlineData(true, GlVersion.OpenGl11, "OpenGL 1.1")]
    public void A_window_that_is_not_ready_or_a_context_below_3_3_stops_the_program_too(bool ready, GlVersion version, string why)
    {
        var failure = Failure();
        failure.Opened(ready, version);
        Assert.Contains(why, OneLine());
    }

    [Fact]
    public void A_Wayland_desktop_without_XWayland_is_no_display_and_the_program_says_so()
    {
        using var program = new ProgramCopy();
        var run = program.Run(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = "wayland-0" },
            "--scene", "Lab", "--frames", "1", "--data-dir", Path.Combine(program.Root, "data"));
        Assert.Equal(ExitCodes.NoDisplay, run.Exit);
        string line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("XWayland", line);
    }
}
