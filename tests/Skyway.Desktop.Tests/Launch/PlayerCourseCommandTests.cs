/*
 * Runs the program through ConsoleRun on course files made for the test, covering --verify, --race
 * file: and --edit. Course builds a course in the editor and exports it to the temp folder, and
 * the tests check exit codes, printed lines and what the file holds afterwards. Verify stores its
 * verdict and author time in a course it proves playable, and leaves a failed one as it was. The
 * class belongs to the ConsoleOutput collection, which does not run in parallel with other tests.
 */
using Skyway.Desktop.Launch;
using Skyway.Game.editor;
using Skyway.Game.records;

namespace Skyway.Desktop.Tests.Launch;

[Collection(nameof(ConsoleOutput))]
public sealed class PlayerCourseCommandTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-course-cli").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static (int Exit, string Out, string Error) Run(params string[] args) => ConsoleRun.Run(args);

    /// <summary>
    /// Exports a new course as name.json and returns its path. With a gap given, a kicker, a gap of
    /// that length and a landing go in at 3, 4 and 5, front to back, so each index still fits when
    /// its turn comes. A refused edit or export fails here, not later in the test.
    /// </summary>
    private string Course(string name, float? gap = null)
    {
        var editor = new CourseEditor(EditorCourse.New(name));
        if (gap is { } wide)
        {
            var c = editor.Course;
            Assert.True(editor.Do(new InsertPiece(3, c.NewPiece(PieceKind.Kicker))));
            Assert.True(editor.Do(new InsertPiece(4, c.NewPiece(PieceKind.Gap) with { Length = wide, Drop = -ChainPiece.MaxDrop })));
            Assert.True(editor.Do(new InsertPiece(5, c.NewPiece(PieceKind.Landing) with { Checkpoint = 0.6f })));
        }
        string path = Path.Combine(_dir, name + ".json");
        Assert.True(PlayerCourseFiles.Export(editor, path, out string? why), why);
        return path;
    }

    [Fact]
    public void Verify_proves_a_course_playable_and_race_file_plays_it_for_records_and_no_coins()
    {
        string path = Course("loop");
        string data = Path.Combine(_dir, "data");
        // The course must start out unproven, or the Playable check after --verify would show
        // nothing.
        Assert.False(PlayerCourseFiles.Read(path).Playable);

        // It keeps no files, so it runs beside a game holding the data folder.
        (int Exit, string Out, string Error) verified;
        // The using lets the lock go as soon as verify returns, because the race below needs the
        // same data folder.
        using (Engine.Storage.DataFolderLock.TryTake(data, out _)) verified = Run("--verify", path, "--data-dir", data);
        Assert.Equal(0, verified.Exit);
        Assert.Matches(@"^verify: playable author=\d+\.\d\d\r?\n$", verified.Out);
        var file = PlayerCourseFiles.Read(path);
        Assert.True(file.Playable);
        // Compares the printed time with the stored one as text: of "verify: playable
        // author=12.34" only "12.34" is left, and the stored time is put in the same two-decimal
        // form.
        Assert.Equal(verified.Out.Trim()["verify: playable author=".Length..], file.Course!.AuthorTime.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));

        var raced = Run("--headless", "--race", "file:" + path, "--autopilot", "--data-dir", data);
        Assert.Equal(0, raced.Exit);
        // Bronze and none are left out of the pattern, so the autopilot has to earn silver or
        // better.
        Assert.Matches(@"^result: won time=\d+\.\d\d coins=0 best=\d+\.\d\d medal=(author|gold|silver)\r?\n$", raced.Out);
        // A new book reads the data folder afresh, so the record must have reached the disk.
        var book = new RecordBook(new RecordFiles(data, new Engine.Core.DiagnosticLog()), new Engine.Core.DiagnosticLog());
        Assert.NotNull(book.Get(file.RecordKey!));
    }

    [Fact]
    public void Verify_of_a_course_a_driver_cannot_win_says_where_and_why_and_exits_1()
    {
        string path = Course("wide", gap: ChainPiece.MaxGap);
        string before = File.ReadAllText(path);
        var verified = Run("--verify", path, "--data-dir", Path.Combine(_dir, "data"));
        Assert.Equal(1, verified.Exit);
        string[] lines = verified.Out.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal("verify: draft author=none", lines[0]);
        // The gap went in at index 4 and the message calls it piece 5, so the message counts
        // pieces from 1.
        Assert.Contains("failed: the autopilot fell off at piece 5 (jump gap)", lines[1]);
        Assert.All(lines.Skip(1), l => Assert.StartsWith("failed: ", l));
        Assert.Equal(before, File.ReadAllText(path));
    }

    [Fact]
    public void Bad_paths_are_one_line_and_exit_2_and_a_damaged_course_file_exits_5()
    {
        string data = Path.Combine(_dir, "data");
        string good = Course("good");
        string damaged = Path.Combine(_dir, "damaged.json");
        // Cuts the JSON off after 200 characters; the exported course must be at least that long
        // or the slice throws.
        File.WriteAllText(damaged, File.ReadAllText(good)[..200]);
        string[][] bad =
        [
            ["--verify", Path.Combine(_dir, "missing.json")],
            ["--verify", _dir],
            ["--verify", ""],
            ["--headless", "--race", "file:"],
            ["--headless", "--race", "file:" + Path.Combine(_dir, "missing.json")],
            ["--edit", Path.Combine(_dir, "missing.json")],
            ["--verify", good, "--race", "free"],
            ["--verify", good, "--edit", good],
        ];
        foreach (var args in bad)
        {
            var run = Run([.. args, "--data-dir", data]);
            // Written with a message so that a failure names the argument list that caused it.
            Assert.True(run.Exit == ExitCodes.BadArguments, $"{string.Join(' ', args)}: exit {run.Exit}");
            Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("skyway: ", run.Error);
        }
        // Here the path is good and the content is not, so the exit code is BrokenContent instead
        // of BadArguments.
        foreach (var args in new[] { new[] { "--verify", damaged }, ["--headless", "--race", "file:" + damaged] })
        {
            var run = Run([.. args, "--data-dir", data]);
            Assert.Equal(ExitCodes.BrokenContent, run.Exit);
            Assert.Contains("damaged.json: not a course file", run.Error);
        }
    }
}
