/*
 * Checks how race records are tied to the shape of a course, for player courses and for shipped
 * ones. Autopilot races on a temporary data folder produce real results, and the tests then look
 * at the record book, the ghosts and the files. A record is found under a key, and the hash it
 * holds tells which shape it was driven on. The folder is shared by the game and the direct file
 * checks, and is deleted after each test.
 */
using Skyway.Engine.Core;
using Skyway.Game.editor;
using Skyway.Game.flow;
using Skyway.Game.race;
using Skyway.Game.records;
using Skyway.Game.state;
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.editor;

public sealed class CourseRecordsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-course-records").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static RaceResult Race(RaceFixture game, Course course, bool testDrive = false)
    {
        PlayerCourseRace.Start(game.Host, course, testDrive, autopilot: true);
        return HeadlessRace.Run(game.Host, 120);
    }

    [Fact]
    public void A_player_s_course_keeps_records_under_its_shape_an_edit_leaves_them_alone_and_no_run_pays_coins()
    {
        var editor = Courses.Jumping();
        // Gives the course an author time, without which it counts as a draft and its races leave
        // no record.
        editor.MarkVerified(30f);
        using var game = new RaceFixture(dataDirectory: _dir);
        var book = RecordBook.Of(game.Host);
        int coins = new Progress(game.Store).Coins;

        var first = Race(game, editor.Laid.Course);
        Assert.Equal(RaceOutcome.Won, first.Outcome);
        string before = RecordKeys.OfPlayerCourse(editor.Hash);
        var held = book.Get(before)!;
        Assert.Equal((first.Best, editor.Hash), (held.Best, held.Hash));
        Assert.NotNull(book.ReadGhost(before));

        Courses.Do(editor, new ChangePiece(1, editor.Course.Pieces[1] with { Length = 60f }));
        // The edit turned the course back into a draft, so it has to be verified again before the
        // second race can be recorded. The new shape has a new hash, and therefore a key with no
        // record yet.
        editor.MarkVerified(31f);
        string after = RecordKeys.OfPlayerCourse(editor.Hash);
        Assert.NotEqual(before, after);
        Assert.Null(book.Get(after));
        var second = Race(game, editor.Laid.Course);
        Assert.Equal(RaceOutcome.Won, second.Outcome);
        Assert.Equal(second.Best, book.Get(after)!.Best);
        // The old shape keeps both its record and its ghost, even after a race on the new one.
        Assert.Equal(held, book.Get(before));
        Assert.NotNull(book.ReadGhost(before));

        // A test drive, and any run of a draft, keeps nothing.
        int kept = File.ReadAllText(Path.Combine(_dir, RecordBook.FileName)).Length;
        // Each run isolates one reason: the first is a test drive of a verified course, the second
        // an ordinary race on a draft. Both must be won, so that a lost race cannot explain the
        // missing record.
        Assert.Equal(RaceOutcome.Won, Race(game, editor.Laid.Course, testDrive: true).Outcome);
        Assert.Equal(RaceOutcome.Won, Race(game, editor.Laid.Course with { AuthorTime = 0f }).Outcome);
        Assert.Equal(kept, File.ReadAllText(Path.Combine(_dir, RecordBook.FileName)).Length);
        // A new Progress reads the coins from the store again instead of relying on the earlier
        // object.
        Assert.Equal(coins, new Progress(game.Store).Coins);
    }

    [Fact]
    public void Today_s_records_of_the_shipped_courses_take_today_s_hash_and_a_later_shape_leaves_them_aside_with_their_ghost()
    {
        // The records are written without hashes, before the game starts. On opening, the shipped
        // course is given the hash of its present shape; the unknown name has no course to take
        // one from and stays null.
        File.WriteAllText(Path.Combine(_dir, RecordBook.FileName),
            """{"version":1,"courses":{"career-1-01":{"best":40.5,"medal":"gold","splits":[1.5]},"no-such-course":{"best":9,"medal":"none","splits":[]}}}""");
        Directory.CreateDirectory(Path.Combine(_dir, RecordBook.GhostFolder));
        File.WriteAllBytes(Path.Combine(_dir, RecordBook.GhostPath("career-1-01")), [1, 2, 3]);
        string today = CourseHash.Of(CourseCatalogue.Shipped.Career(1, 1));
        using (var game = new RaceFixture(dataDirectory: _dir))
        {
            var book = RecordBook.Of(game.Host);
            var held = book.Get("career-1-01")!;
            Assert.Equal((40.5, 1.5, Medal.Gold, today), (held.Best, held.Splits[0], held.Medal, held.Hash));
            Assert.Null(book.Get("no-such-course")!.Hash);

            // The file changes shape: its old record stands aside, whole, and the course starts anew.
            book.Stamp("career-1-01", "0123456789abcdef");
            Assert.Null(book.Get("career-1-01"));
            Assert.Equal(40.5, book.Get(RecordBook.AsideKey("career-1-01", today))!.Best);
        }
        // A second book, opened once the game is disposed, can know the move only from the files.
        // The ghost must have gone along, with its bytes unchanged and nothing left at the old
        // path.
        var reread = new RecordBook(new RecordFiles(_dir, new DiagnosticLog()), new DiagnosticLog());
        Assert.Equal((40.5, today), (reread.Get(RecordBook.AsideKey("career-1-01", today))!.Best, reread.Get(RecordBook.AsideKey("career-1-01", today))!.Hash));
        Assert.Null(reread.Get("career-1-01"));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(_dir, RecordBook.GhostPath(RecordBook.AsideKey("career-1-01", today)))));
        Assert.False(File.Exists(Path.Combine(_dir, RecordBook.GhostPath("career-1-01"))));
    }
}
