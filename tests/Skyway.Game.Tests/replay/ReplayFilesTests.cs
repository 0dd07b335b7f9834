using System.Buffers.Binary;
using System.IO.Hashing;
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.records;
using Skyway.Game.replay;
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.replay;

public sealed class ReplayFilesTests : IDisposable
{
    private const string Course = "career-2-03";

    private readonly string _folder = Directory.CreateTempSubdirectory("skyway-replays").FullName;
    private readonly DiagnosticLog _log = new();
    private readonly SteppedTime _time = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private sealed class SteppedTime : TimeProvider
    {
        public DateTimeOffset Now = new(2027, 1, 2, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    private ReplayShelf Open(int limit = 50) =>
        new(new RecordFiles(_folder, _log), _log) { Limit = () => limit, Time = _time };

    private string ReplayFolder => Path.Combine(_folder, ReplayShelf.Folder);

    private static string HashOf(string course) => ReplayShelf.HashOf(CourseCatalogue.Shipped.All.First(c => c.Name == course));

    /// <summary>A short made-up run: the car rolls down the course's x axis, a checkpoint at step 10.</summary>
    private static byte[] Run(ReplayHeader header, int steps = 120, float offset = 0f)
    {
        var recorder = new ReplayRecorder();
        recorder.Clear(rival: false);
        recorder.SetPieceAngle(0, 12f);
        for (int s = 0; s < steps; s++)
        {
            recorder.Record(new Vector3(offset + s * 0.3f, 10f, -s * 0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, s * 0.01f), default, default, s * 19, s * 64, s * 64);
            if (s == 10) recorder.Event(ReplayEventKind.Checkpoint, 0);
        }
        return recorder.ToFile(header)!;
    }

    private ReplayHeader Header(bool best = false, string course = Course, string? hash = null) =>
        new(course, hash ?? HashOf(course), "career:2:3", 3, -1, _time.Now, ReplayOutcome.Won, 118, best);

    [Fact]
    public void A_replay_reads_back_as_it_was_recorded_and_a_steady_step_takes_the_ghost_files_13_bytes()
    {
        var bytes = Run(Header(), steps: 3000);
        Assert.InRange(bytes.Length, 3000 * 13, 3000 * 13 + 200);
        Assert.Equal(ReplayLoad.Ready, ReplayShelf.Check(bytes, out var replay, out _));
        Assert.Equal(3000, replay!.Steps);
        Assert.Equal(12f, replay.PieceAngles[0], 0.01f);
        Assert.Equal(10 * RaceClock.StepSeconds, replay.SplitAt(0), 6);
        for (int s = 0; s < 3000; s += 7)
        {
            Assert.True(Vector3.Distance(new Vector3(s * 0.3f, 10f, -s * 0.1f), replay.Positions[s]) < 0.001f, $"step {s}");
            Assert.Equal(s * 19 * ReplayClocks.FrameUnit, replay.Clocks.Value(s, Skyway.Game.track.PhaseClock.Frames), 6);
        }
    }

    [Theory]
    [InlineData("nowhere-1", ReplayLoad.UnknownCourse)]
    [InlineData(Course, ReplayLoad.CourseChanged)]
    public void A_replay_whose_course_is_gone_or_changed_says_so_and_is_not_played(string course, ReplayLoad expected)
    {
        var shelf = Open();
        shelf.Keep(Header(course: course, hash: "0123456789abcdef"), h => Run(h));
        var entry = Assert.Single(shelf.List());

        Assert.Equal(expected, shelf.Load(entry.Name, out var replay, out string problem));
        Assert.Null(replay);
        Assert.Contains(course, problem);
        if (expected == ReplayLoad.CourseChanged) Assert.Contains("changed", problem);
        Assert.Equal(ReplayLoad.Ready, ReplayShelf.Check(Run(Header()), out _, out _));
    }

    [Fact]
    public void A_replay_of_a_players_course_plays_on_the_course_of_its_shape_and_on_no_other()
    {
        var course = CourseCatalogue.Shipped.All.First(c => c.Name == Course) with { Name = "My course" };
        string hash = ReplayShelf.HashOf(course);
        var shelf = Open();
        shelf.Keep(Header(course: "My course", hash: hash), h => Run(h));
        string name = Assert.Single(shelf.List()).Name;

        Assert.Equal(ReplayLoad.UnknownCourse, shelf.Load(name, out _, out _));
        shelf.PlayerCourse = h => h == hash ? course : null;
        Assert.Equal(ReplayLoad.Ready, shelf.Load(name, out var replay, out _));
        Assert.Same(course, shelf.CourseOf(replay!.Header));
        shelf.PlayerCourse = _ => null;
        Assert.Equal(ReplayLoad.UnknownCourse, shelf.Load(name, out _, out string problem));
        Assert.Contains("My course", problem);
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "truncated by a byte", b => b[..^1] },
        { "cut in half", b => b[..(b.Length / 2)] },
        { "a byte of its steps flipped", b => { var c = (byte[])b.Clone(); c[c.Length - 40] ^= 0x10; return c; } },
        { "empty", _ => [] },
        { "a ghost file", _ => GhostFile.Write(Course, 0, new byte[GhostFile.SampleBytes * 4]) },
        { "a newer version", b => Resealed(b, c => BinaryPrimitives.WriteUInt16LittleEndian(c.AsSpan(4), 2)) },
        { "a stray byte after its steps", b => Resealed([.. b[..^4], 0, 0, 0, 0, 0], _ => { }) },
    };

    // The same change with a checksum that matches it, as a newer game or a bad writer would leave.
    private static byte[] Resealed(byte[] file, Action<byte[]> change)
    {
        var c = (byte[])file.Clone();
        change(c);
        BinaryPrimitives.WriteUInt32LittleEndian(c.AsSpan(c.Length - 4), Crc32.HashToUInt32(c.AsSpan(0, c.Length - 4)));
        return c;
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_truncated_or_foreign_replay_is_listed_as_damaged_with_one_line_and_the_others_play(string what, Func<byte[], byte[]> damage)
    {
        var shelf = Open();
        string good = shelf.Keep(Header(), h => Run(h));
        Directory.CreateDirectory(ReplayFolder);
        File.WriteAllBytes(Path.Combine(ReplayFolder, "broken.replay"), damage(Run(Header())));

        var entries = shelf.List();
        var broken = Assert.Single(entries, e => e.Name == "broken.replay");
        Assert.True(broken.Damaged, what);
        Assert.False(string.IsNullOrEmpty(broken.Problem));
        Assert.Equal(ReplayLoad.Damaged, shelf.Load("broken.replay", out var none, out _));
        Assert.Null(none);
        Assert.Equal(ReplayLoad.Ready, shelf.Load(good, out var played, out _));
        Assert.Equal(120, played!.Steps);
        shelf.List();
        Assert.Single(_log.Recent, l => l.Contains("broken.replay") && l.Contains("damaged"));
        Assert.True(File.Exists(Path.Combine(ReplayFolder, "broken.replay")), "a damaged replay is left as it is");
    }

    [Fact]
    public void The_folder_keeps_the_newest_replays_up_to_its_limit_and_every_best_run_besides()
    {
        var shelf = Open(limit: 3);
        var names = new List<string>();
        for (int race = 0; race < 6; race++)
        {
            _time.Now = _time.Now.AddMinutes(1);
            // The second race is the best run of career 2:3; the fourth the best of another course.
            string course = race == 3 ? "career-1-01" : Course;
            names.Add(shelf.Keep(Header(best: race is 1 or 3, course: course) with { Race = race == 3 ? "career:1:1" : "career:2:3" }, h => Run(h)));
        }

        var files = Directory.GetFiles(ReplayFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        string[] kept = [.. names.TakeLast(3), ReplayShelf.BestName(Course), ReplayShelf.BestName("career-1-01")];
        Assert.Equal(kept.Order(StringComparer.Ordinal), files);
        var best = Assert.Single(shelf.List(), e => e.Name == ReplayShelf.BestName(Course)).Header!;
        Assert.True(best.Best);
        Assert.Equal(new DateTimeOffset(2027, 1, 2, 12, 2, 0, TimeSpan.Zero), best.RecordedAt);
        Assert.DoesNotContain(Directory.GetFiles(ReplayFolder), f => f.Contains(".tmp", StringComparison.Ordinal));

        shelf.Delete(names[^1]);
        Assert.Equal(4, shelf.List().Count);
    }

    [Fact]
    public void Up_to_four_ghosts_of_one_course_are_chosen_the_first_chosen_going_first_and_another_course_starts_afresh()
    {
        var shelf = Open();
        var replays = new List<Replay>();
        for (int i = 0; i < 5; i++)
        {
            _time.Now = _time.Now.AddMinutes(1);
            Assert.Equal(ReplayLoad.Ready, ReplayShelf.Check(Run(Header()), out var replay, out _));
            replays.Add(replay!);
            shelf.RaceGhost(replay!);
        }
        Assert.Equal(replays.Skip(1), shelf.Ghosts);
        shelf.RaceGhost(replays[2]);
        Assert.Equal([replays[1], replays[3], replays[4], replays[2]], shelf.Ghosts);

        Assert.Equal(ReplayLoad.Ready, ReplayShelf.Check(Run(Header(course: "career-1-01") with { Race = "career:1:1" }), out var other, out _));
        shelf.RaceGhost(other!);
        Assert.Equal([other!], shelf.Ghosts);
    }
}
