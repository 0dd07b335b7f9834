/*
 * Checks how a growing file is turned over once it reaches FileRotation.Limit, both through
 * DiagnosticLog and through LocalAnalytics. The size is looked at before a write: a full file
 * becomes number 1, the older ones move up by one, and what would be number 4 is dropped. The
 * tests fill files in a temporary folder and then compare names, sizes and contents.
 */
using Skyway.Engine.Core;
using Skyway.Engine.Services;
using Skyway.Engine.Storage;

namespace Skyway.Engine.Tests.Storage;

public sealed class FileRotationTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-rotation").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// In ordinal order a digit comes before a letter, so "log.1.txt" is listed ahead of "log.txt".
    /// </summary>
    private string[] Files() => [.. Directory.GetFiles(_dir).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    [Fact]
    public void The_log_starts_a_new_file_at_1_MB_and_keeps_three_older_ones()
    {
        string path = Path.Combine(_dir, "log.txt");
        string line = new('x', 999); // 1000 bytes a line with its newline
        // The division rounds down, so one more line takes the total past the limit, by at most
        // 1000 bytes.
        int perFile = (int)(FileRotation.Limit / 1000) + 1;
        using (var log = new DiagnosticLog(path))
        {
            // Five fills are more than one current and three older files can hold, so the oldest
            // has to disappear.
            for (int file = 0; file < 5; file++)
                for (int i = 0; i < perFile; i++) log.Write(file == 4 && i == 0 ? "the newest file's first line" : line);
            log.Write("the last line");
        }
        Assert.Equal(["log.1.txt", "log.2.txt", "log.3.txt", "log.txt"], Files());
        foreach (string old in new[] { "log.1.txt", "log.2.txt", "log.3.txt" })
        {
            long size = new FileInfo(Path.Combine(_dir, old)).Length;
            // Not below the limit, as a file turns only when full; at most one line above it, as a
            // line is never split between files.
            Assert.InRange(size, FileRotation.Limit, FileRotation.Limit + 1000);
        }
        // Nothing is lost at a turn: the current file goes on from the line after the last rotated one.
        Assert.Equal(["the last line"], File.ReadAllLines(path).TakeLast(1));
        // The marker is shorter than the other lines, so the last fill may or may not reach the
        // limit. If it did, "the last line" started another file and the marker is now in
        // log.1.txt.
        Assert.Contains("the newest file's first line", File.ReadAllText(Path.Combine(_dir, "log.1.txt")) + File.ReadAllText(path));
    }

    [Fact]
    public void A_log_already_full_at_start_is_rotated_before_the_first_line()
    {
        string path = Path.Combine(_dir, "log.txt");
        // Exactly the limit already counts as full.
        File.WriteAllBytes(path, new byte[FileRotation.Limit]);
        File.WriteAllText(FileRotation.Older(path, 3), "the oldest, to go");
        // Number 2 is left out on purpose: the shift has to cope with a gap.
        File.WriteAllText(FileRotation.Older(path, 1), "once the first");
        using (var log = new DiagnosticLog(path)) log.Write("a new run");

        Assert.Equal(["a new run"], File.ReadAllLines(path));
        Assert.Equal(FileRotation.Limit, new FileInfo(FileRotation.Older(path, 1)).Length);
        Assert.Equal("once the first", File.ReadAllText(FileRotation.Older(path, 2)));
        // Number 3 was dropped, and with no number 2 to move up its place stays empty.
        Assert.False(File.Exists(FileRotation.Older(path, 3)));
    }

    [Fact]
    public void The_events_file_is_capped_the_same_way()
    {
        var analytics = new LocalAnalytics(_dir);
        // Ten bytes short of full, so the first event is still appended here and carries the file
        // over the limit.
        File.WriteAllBytes(analytics.FilePath, new byte[FileRotation.Limit - 10]);
        analytics.LogEvent("fills_it"); // the file passes 1 MB with this event...
        Assert.Equal(["events.jsonl"], Files());
        analytics.LogEvent("starts_the_next"); // ...and the next one starts a new file
        Assert.Equal(["events.1.jsonl", "events.jsonl"], Files());
        Assert.Single(File.ReadAllLines(analytics.FilePath), l => l.Contains("starts_the_next", StringComparison.Ordinal));
        // The first two turns bring the older files to three; the remaining turns must only
        // replace them.
        for (int n = 0; n < 5; n++)
        {
            File.WriteAllBytes(analytics.FilePath, new byte[FileRotation.Limit]);
            analytics.LogEvent("again");
        }
        Assert.Equal(["events.1.jsonl", "events.2.jsonl", "events.3.jsonl", "events.jsonl"], Files());
    }

    /// <summary>
    /// The number goes in front of the extension, and at the end where there is none.
    /// </summary>
    [Theory]
    [InlineData("/data/log.txt", 1, "/data/log.1.txt")]
    [InlineData("/data/events.jsonl", 3, "/data/events.3.jsonl")]
    [InlineData("/data/notes", 2, "/data/notes.2")]
    public void Older_files_keep_their_kind(string path, int n, string older) => Assert.Equal(older, FileRotation.Older(path, n));
}
