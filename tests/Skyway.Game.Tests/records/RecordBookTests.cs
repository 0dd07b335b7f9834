/*
 * Runs RecordBook against a real temporary folder to check best times, held medals, damaged files
 * and ghosts. Open builds a new book over the same folder, so a value seen through a second Open
 * must have come from disk rather than from memory. The books opened in one test share its log, so
 * the counts of log lines cover them together. Dispose removes the folder after each test.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.records;

namespace Skyway.Game.Tests.records;

public sealed class RecordBookTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts with an empty folder and an
    /// empty log.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("skyway-records").FullName;
    private readonly DiagnosticLog _log = new();

    private RecordBook Open() => new(new RecordFiles(_folder, _log), _log);

    private string RecordsFile => Path.Combine(_folder, RecordBook.FileName);

    [Fact]
    public void A_best_time_is_kept_only_when_it_is_better_per_course_and_read_back_from_the_file()
    {
        var book = Open();
        Assert.True(book.RecordWin("career-1-01", 30.0, [12.0, 20.0], authorTime: 25).NewRecord);
        // Against 25 s silver ends at 31.25, so this drive is worth bronze alone; Held still
        // reports the silver earned by the 30.0.
        var slower = book.RecordWin("career-1-01", 31.5, [11.0, 21.0], authorTime: 25);
        Assert.Equal((false, 30.0, Medal.Silver), (slower.NewRecord, slower.Best, slower.Held));
        Assert.True(book.RecordWin("career-1-02", 45.0, [], authorTime: 40).NewRecord);
        // Equalling the best is not a new record: the time has to be strictly lower.
        var equal = book.RecordWin("career-1-01", 30.0, [10.0, 19.0], authorTime: 25);
        Assert.False(equal.NewRecord);

        var reopened = Open().Get("career-1-01")!;
        Assert.Equal(30.0, reopened.Best);
        // The splits belong to the best run as a whole. The later drives had faster single splits,
        // 11.0 and 10.0, but these were not merged in.
        Assert.Equal([12.0, 20.0], reopened.Splits);
        Assert.Equal(45.0, Open().Get("career-1-02")!.Best);
        Assert.Null(Open().Get("career-1-03"));
    }

    [Fact]
    public void A_medal_is_earned_once_and_kept_even_when_a_later_win_earns_less()
    {
        var book = Open();
        // Gold ends at 27.5 for an author time of 25, so 27.0 earns it.
        Assert.Equal(Medal.Gold, book.RecordWin("multi-03", 27.0, [], authorTime: 25).Earned);
        // The course was regenerated with a faster author time: the same drive earns less now.
        var later = book.RecordWin("multi-03", 26.9, [], authorTime: 20);
        // Against 20 s silver ends at 25 and bronze at 30, so 26.9 earns bronze while beating the
        // old best of 27.0.
        Assert.Equal((Medal.Bronze, Medal.Gold, true), (later.Earned, later.Held, later.NewRecord));
        Assert.Equal(Medal.Gold, Open().MedalOf("multi-03"));
        // Medal and best time move independently: 29.0 is slower than 26.9 and leaves the best
        // alone, yet it lies within 30 and raises the medal to author.
        Assert.Equal(Medal.Author, book.RecordWin("multi-03", 29.0, [], authorTime: 30).Held);
        Assert.Equal((Medal.Author, 26.9), (Open().MedalOf("multi-03"), Open().Get("multi-03")!.Best));
    }

    /// <summary>
    /// Covers a file cut off in mid-entry, plain text, an empty file and well-formed JSON with a
    /// version the book does not accept; each gets the same treatment.
    /// </summary>
    [Theory]
    [InlineData("{\"version\": 1, \"courses\": {\"free\": {\"best\": 12.5, \"med")]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("{\"version\": 7, \"courses\": {}}")]
    public void A_records_file_that_does_not_parse_is_moved_aside_with_one_log_line_and_the_book_starts_empty(string text)
    {
        File.WriteAllText(RecordsFile, text);
        var book = Open();

        Assert.Null(book.Get("free"));
        Assert.Single(_log.Recent, l => l.Contains(RecordBook.FileName) && l.Contains("damaged"));
        Assert.False(File.Exists(RecordsFile));
        // The moved file must hold the exact old text, so that its content can still be recovered
        // by hand.
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder, RecordBook.FileName + ".damaged-*"))));

        book.RecordWin("free", 11.0, [], authorTime: 12);
        Assert.Equal(11.0, Open().Get("free")!.Best);
    }

    [Fact]
    public void Readable_entries_of_a_damaged_file_are_kept()
    {
        // Entries are judged one by one. A null split inside a list is kept as NaN, whereas a
        // negative best or a null in place of the list drops that course.
        File.WriteAllText(RecordsFile, """
            {"version": 1, "courses": {
              "free": {"best": 12.5, "medal": "gold", "splits": [4.5, null]},
              "career-1-01": {"best": -3, "medal": "author"},
              "career-1-02": {"best": 40, "medal": "silver", "splits": null}
            }}
            """);
        var book = Open();

        Assert.Equal((12.5, Medal.Gold, 4.5), (book.Get("free")!.Best, book.Get("free")!.Medal, book.Get("free")!.Splits[0]));
        Assert.True(double.IsNaN(book.Get("free")!.Splits[1]));
        Assert.Null(book.Get("career-1-01"));
        Assert.Null(book.Get("career-1-02"));
        // Two entries were dropped, but the file is reported once.
        Assert.Single(_log.Recent, l => l.Contains("damaged"));
    }

    [Fact]
    public void A_kill_before_the_rename_leaves_the_last_good_file()
    {
        var book = Open();
        book.RecordWin("free", 11.0, [], authorTime: 12);
        // Imitates a write that stopped halfway through its temporary file; opening must neither
        // read that file nor log anything about it.
        File.WriteAllText(RecordsFile + ".tmp", "{\"version\": 1, \"cour");
        Assert.Equal(11.0, Open().Get("free")!.Best);
        Assert.Empty(_log.Recent);
    }

    [Fact]
    public void A_records_file_that_cannot_be_read_or_written_is_left_alone_and_the_records_stay_in_memory()
    {
        Directory.CreateDirectory(RecordsFile); // in the way of every read and write
        var book = Open();
        book.RecordWin("free", 11.0, [], authorTime: 12);
        book.RecordWin("free", 10.0, [], authorTime: 12);

        Assert.Equal(10.0, book.Get("free")!.Best);
        Assert.True(Directory.Exists(RecordsFile));
        Assert.Single(_log.Recent, l => l.Contains("cannot be read"));
        // Both wins fail to reach the disk, yet the failure is logged once.
        Assert.Single(_log.Recent, l => l.Contains("could not be written"));
    }

    /// <summary>
    /// Each function receives a valid ghost of career-4-05. The last row ignores it and returns an
    /// intact file for a different course, which must be refused by its name alone.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> GhostDamage => new()
    {
        { "truncated", f => f[..^20] },
        { "wrong version", f => [.. f[..4], 9, .. f[5..]] },
        { "wrong checksum", f => [.. f[..^1], (byte)(f[^1] ^ 0xff)] },
        { "another course's", f => Ghost("career-4-04") },
    };

    [Theory]
    [MemberData(nameof(GhostDamage))]
    public void A_damaged_ghost_is_ignored_with_one_log_line(string what, Func<byte[], byte[]> damage)
    {
        var book = Open();
        // WriteGhost stores the bytes without refusing them, so the damage comes to light at
        // ReadGhost.
        book.WriteGhost("career-4-05", damage(Ghost("career-4-05")));

        Assert.Null(book.ReadGhost("career-4-05"));
        Assert.Single(_log.Recent, l => l.Contains("career-4-05.ghost") && l.Contains("ignored"));
        // Unlike a damaged records file, a bad ghost stays where it is.
        Assert.True(File.Exists(Path.Combine(_folder, "ghosts", "career-4-05.ghost")), what);
    }

    [Fact]
    public void A_ghost_is_written_under_ghosts_and_read_back()
    {
        Open().WriteGhost("career-4-05", Ghost("career-4-05"));
        Assert.Equal(20, Open().ReadGhost("career-4-05")!.Steps);
        // A course with no ghost gives null and no log line, since absence is not damage.
        Assert.Null(Open().ReadGhost("career-4-06"));
        Assert.Empty(_log.Recent);
    }

    /// <summary>
    /// Twenty poses in a straight line, which is where the step count of 20 in the read-back test
    /// comes from.
    /// </summary>
    private static byte[] Ghost(string course)
    {
        var recorder = new GhostRecorder();
        for (int i = 0; i < 20; i++) recorder.Record(new Vector3(i, 1f, -2f * i), Quaternion.Identity);
        return recorder.ToFile(course, 0)!;
    }

    public void Dispose()
    {
        _log.Dispose();
        // The delete is recursive because tests leave a ghosts folder, and one of them a directory
        // in place of the records file.
        Directory.Delete(_folder, recursive: true);
    }
}
