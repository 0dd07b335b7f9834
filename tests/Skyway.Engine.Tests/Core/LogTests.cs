/*
 * Covers the two places DiagnosticLog writes to, a file and the Recent list in memory, and how it
 * keeps quiet when the file refuses writes or one failure keeps repeating.
 */
using Skyway.Engine.Core;

namespace Skyway.Engine.Tests.Core;

public class LogTests
{
    [Fact]
    public void Lines_go_to_the_file_and_stay_readable_in_memory()
    {
        string dir = Directory.CreateTempSubdirectory("skyway-log").FullName;
        string path = Path.Combine(dir, "log.txt");
        // The block closes the log before the file is read back.
        using (var log = new DiagnosticLog(path))
        {
            log.Write("first line");
            log.Write("second line");
            Assert.True(log.Contains("second"));
            Assert.Equal(["first line", "second line"], log.Recent);
        }
        Assert.Equal(["first line", "second line"], File.ReadAllLines(path));
    }

    [Fact]
    public void A_full_disk_never_throws_from_writing_or_closing_the_log_and_is_said_once()
    {
        // /dev/full takes the open and refuses every write with "no space left on device".
        var log = new DiagnosticLog("/dev/full");
        for (int i = 0; i < 50; i++) log.Write($"line {i}");
        log.Dispose();
        Assert.Single(log.Recent, l => l.Contains("cannot be written", StringComparison.Ordinal));
        // The 50 lines stay in memory though the disk took none of them, and the single notice
        // makes 51.
        Assert.Equal(51, log.Recent.Count);
    }

    [Fact]
    public void A_repeated_failure_is_one_line_per_kind_until_it_recovers()
    {
        using var log = new DiagnosticLog();
        for (int i = 0; i < 20; i++)
        {
            // The first argument decides what counts as a repeat. The text differs in each round,
            // yet only the one from event 0 is kept for each kind.
            log.WriteOnce("analytics IOException", $"event {i} failed");
            log.WriteOnce("analytics UnauthorizedAccessException", $"event {i} refused");
        }
        Assert.Equal(["event 0 failed", "event 0 refused"], log.Recent);
        // Takes just the shared first word of the kinds and lets a later IOException be written
        // again. The second call adds no line, since nothing has failed in between.
        log.Recovered("analytics");
        log.Recovered("analytics");
        log.WriteOnce("analytics IOException", "event 20 failed");
        Assert.Equal(["event 0 failed", "event 0 refused", "analytics: works again", "event 20 failed"], log.Recent);
    }
}
