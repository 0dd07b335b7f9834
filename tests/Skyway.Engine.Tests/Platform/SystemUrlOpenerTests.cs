/*
 * Checks which links the opener passes to the system, how it passes them, and how failures are
 * reported. A fake starter records the start information in place of running a program, and can
 * throw or let the test report an exit code. Refusals and failures come back as false or through
 * TryTakeFailure, each with a line in the log.
 */
using System.ComponentModel;
using System.Diagnostics;
using Skyway.Engine.Core;
using Skyway.Engine.Platform;

namespace Skyway.Engine.Tests.Platform;

[Collection(MachineCollection.Name)]
public class SystemUrlOpenerTests
{
    private sealed class FakeStarter : IProcessStarter
    {
        public List<ProcessStartInfo> Started { get; } = [];
        public Exception? Failure { get; set; }
        public Action<int>? Exited { get; private set; }

        public void Start(ProcessStartInfo info, Action<int>? exited = null)
        {
            // Recorded before the throw, so a failed start is listed as well.
            Started.Add(info);
            if (Failure is not null) throw Failure;
            // Kept so that a test can play the end of the program by calling it with an exit code.
            Exited = exited;
        }
    }

    [Theory]
    [InlineData("https://example.com/skyway?id=com.example.skyway&hl=en")]
    [InlineData("http://example.com/privacy%20policy.html#a;b")]
    [InlineData("https://example.com/a'b\"c$(reboot)`x`|y;z&w")]
    public void A_web_link_goes_to_the_opener_as_one_argument_and_no_shell(string url)
    {
        var starter = new FakeStarter();
        var log = new DiagnosticLog();

        Assert.True(new SystemUrlOpener(log, starter).Open(url));

        var info = Assert.Single(starter.Started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.Equal([url], info.ArgumentList);
        Assert.Equal("", info.Arguments);
        Assert.False(info.UseShellExecute);
        Assert.Empty(log.Recent);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=com.example")]
    [InlineData("ftp://example.com/x")]
    [InlineData("--help")]
    [InlineData("example.com")]
    [InlineData("")]
    [InlineData("https://")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\nrm -rf ~")]
    public void Anything_but_a_web_link_is_refused_with_a_log_line(string url)
    {
        var starter = new FakeStarter();
        var log = new DiagnosticLog();

        Assert.False(new SystemUrlOpener(log, starter).Open(url));

        Assert.Empty(starter.Started);
        var line = Assert.Single(log.Recent);
        Assert.StartsWith("refused to open a link", line);
        // One case has a line break in the link, which must not split the log entry in two.
        Assert.DoesNotContain("\n", line);
    }

    [Fact]
    public void An_opener_that_cannot_start_is_reported_not_thrown()
    {
        var log = new DiagnosticLog();
        // Process.Start throws this exception type when the program can't be found.
        var starter = new FakeStarter { Failure = new Win32Exception(2, "No such file or directory") };

        Assert.False(new SystemUrlOpener(log, starter).Open("https://example.com"));
        Assert.True(log.Contains("could not open link with xdg-open"));
    }

    [Fact]
    public void An_opener_that_starts_and_then_fails_hands_the_link_back_once()
    {
        var log = new DiagnosticLog();
        var starter = new FakeStarter();
        var opener = new SystemUrlOpener(log, starter, "xdg-open");
        Assert.True(opener.Open("https://example.com/a"));
        Assert.False(opener.TryTakeFailure(out _));

        // Exit code 0 leaves nothing to take. Code 3 makes the link available, and the first
        // successful take clears it, so a caller that polls handles each failure once.
        starter.Exited!(0);
        Assert.False(opener.TryTakeFailure(out _));
        starter.Exited!(3);
        Assert.True(opener.TryTakeFailure(out string url));
        Assert.Equal("https://example.com/a", url);
        Assert.False(opener.TryTakeFailure(out _));
        Assert.True(log.Contains("xdg-open could not open the link (exit code 3)"));
    }
}
