/*
 * Checks that a recorded run comes back as a ghost car in the next race on the same course, and
 * that records and ghosts survive on disk. The main test drives one race on autopilot, keeps the
 * car's pose for each clock step, restarts, and compares the ghost with those poses step by step.
 * Other tests put a small made-up ghost in the record book before launching, because a race picks
 * up its ghost and settings when it starts. The file tests share a temporary data folder between
 * fixtures and delete it at the end.
 */
using System.Numerics;
using Skyway.Engine.Physics;
using Skyway.Engine.Rendering;
using Skyway.Game.flow;
using Skyway.Game.race;
using Skyway.Game.records;
using Skyway.Game.state;

namespace Skyway.Game.Tests.race;

public sealed class GhostRaceTests
{
    /// <summary>
    /// Looked up anew on each call, because a restart replaces the race and a component kept from
    /// before would still belong to the old one.
    /// </summary>
    private static RaceRecords Records(RaceFixture game) => game.Race.GetComponent<RaceRecords>()!;

    /// <summary>Runs the race to its win, calling <paramref name="each"/> after every frame the clock runs.</summary>
    private static void Drive(RaceFixture game, Action<RaceRecords> each)
    {
        var records = Records(game);
        // At 60 frames a second the limit is 7200 frames, or 120 seconds, so a car that never
        // finishes fails the assertion below instead of looping forever.
        for (int frame = 0; frame < 60 * 120 && !game.Race.LevelCompletePanel.ActiveSelf; frame++)
        {
            game.Host.Step();
            // The clock has stopped by the end of the frame that touches the finish, so the
            // callback misses that frame.
            if (records.RaceClock.Running) each(records);
        }
        Assert.True(game.Race.LevelCompletePanel.ActiveSelf, "the autopilot won");
    }

    [Fact]
    public void The_ghost_of_an_autopilot_run_drives_the_recorded_poses_in_the_next_race_and_changes_nothing()
    {
        using var game = new RaceFixture().Launch("career:1:1", autopilot: true);
        Assert.Null(Records(game).Ghost);
        var poses = new Dictionary<int, (Vector3 Position, Quaternion Rotation)>();
        // Keyed by clock step and not by frame number, so that both races are compared at the same
        // race time even if frames pass before the clock starts.
        Drive(game, r => poses[r.RaceClock.Steps] = (game.Car.Transform.Position, game.Car.Transform.Rotation));
        double firstTime = Records(game).Outcome!.Value.Time;
        Assert.True(Records(game).Outcome!.Value.NewRecord);

        game.Race.Restart();
        game.Host.Step(2); // the load at the end of the frame, the new race's start in the next
        var ghost = Records(game).Ghost!;
        Assert.NotNull(ghost);
        Assert.InRange(ghost.Ghost.Steps, poses.Count, poses.Count + 1); // and the step that touched the finish
        int compared = 0;
        Drive(game, r =>
        {
            // A step without a recorded pose cannot be compared. The count checked after the drive
            // makes sure that this skips only a few.
            if (!poses.TryGetValue(r.RaceClock.Steps, out var recorded)) return;
            var shown = ghost.Car.Transform;
            Assert.True(Vector3.Distance(recorded.Position, shown.Position) < 0.01f, $"step {r.RaceClock.Steps}: ghost at {shown.Position}, run at {recorded.Position}");
            // A quaternion and its negative are the same rotation, hence the absolute value. A dot
            // product of 0.9999 allows a turn of about 1.6 degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(recorded.Rotation, shown.Rotation)) > 0.9999f, $"step {r.RaceClock.Steps}: ghost turned away");
            // The same autopilot drives the same line: the ghost sits on the car.
            Assert.True(Vector3.Distance(game.Car.Transform.Position, shown.Position) < 0.01f, $"step {r.RaceClock.Steps}: ghost off the car");
            compared++;
        });
        // Without this the test could pass having compared nothing. Of 1000 recorded steps, more
        // than 900 must have been compared.
        Assert.True(compared > poses.Count * 0.9, $"compared {compared} of {poses.Count} steps");
        Assert.Equal(firstTime, Records(game).Outcome!.Value.Time);
        // The second run has exactly the same time, and equalling the best is not a new record.
        Assert.False(Records(game).Outcome!.Value.NewRecord);

        // Only a look: no body, no collider, every surface see-through.
        Assert.Null(ghost.Car.GetComponentInChildren<Rigidbody>(includeInactive: true));
        // The ghost is already switched off at this point, so the searches include inactive
        // objects. Otherwise they could find nothing even if a collider were there.
        Assert.Null(ghost.Car.GetComponentInChildren<Collider>(includeInactive: true));
        var renderers = new List<MeshRenderer>();
        ghost.Car.GetComponentsInChildren(renderers, includeInactive: true);
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(r.Material is { Transparent: true } m && m.Color.A < 0.5f));
        Assert.False(ghost.Car.ActiveSelf); // gone with the car behind the win panel
    }

    /// <summary>
    /// Each row gives the race, the ghost settings and whether a ghost is expected. Multiplayer
    /// needs both switches: MultiplayerGhosts alone does nothing while Ghosts is off, as the last
    /// row shows.
    /// </summary>
    public static TheoryData<string, GhostSettings, bool> Shown => new()
    {
        { "career:1:2", new GhostSettings(), true },
        { "free", new GhostSettings(), true },
        { "multi:1:0", new GhostSettings(), false },
        { "multi:1:0", new GhostSettings(MultiplayerGhosts: true), true },
        { "career:1:2", new GhostSettings(Ghosts: false), false },
        { "multi:1:0", new GhostSettings(Ghosts: false, MultiplayerGhosts: true), false },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void Ghosts_show_in_career_and_free_drive_in_multiplayer_only_when_turned_on_and_never_when_off(string race, GhostSettings settings, bool shown)
    {
        using var game = new RaceFixture();
        var book = RecordBook.Of(game.Host);
        book.Settings = settings;
        // Every course raced in the table gets a ghost before the launch, so a missing ghost can
        // only come from the settings. The race "career:1:2" has the course name "career-1-02",
        // and "multi:1:0" has "multi-01".
        foreach (var course in new[] { "career-1-02", "free", "multi-01" }) book.WriteGhost(course, StandingGhost(course));

        game.Launch(race);
        Assert.Equal(shown, Records(game).Ghost is not null);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_settings_ghost_switch_decides_whether_the_next_race_shows_the_ghost(bool ghosts, bool shown)
    {
        using var game = new RaceFixture();
        // Goes through the player's settings and not through the record book, so it also covers
        // the way from one to the other.
        PlayerSettings.Of(game.Host).Change(s => s with { Ghosts = ghosts });
        RecordBook.Of(game.Host).WriteGhost("career-1-02", StandingGhost("career-1-02"));

        game.Launch("career:1:2");
        Assert.Equal(shown, Records(game).Ghost is not null);
    }

    [Fact]
    public void Damaged_records_and_ghost_files_are_set_aside_and_the_race_runs_and_keeps_its_win()
    {
        string folder = Directory.CreateTempSubdirectory("skyway-records").FullName;
        try
        {
            // JSON that breaks off in the middle of the first course, as after an interrupted
            // write.
            File.WriteAllText(Path.Combine(folder, RecordBook.FileName), "{\"version\": 1, \"courses\": {\"career-1-01\": ");
            Directory.CreateDirectory(Path.Combine(folder, RecordBook.GhostFolder));
            // The last three bytes are cut off, which the ghost reader must report as truncated.
            File.WriteAllBytes(Path.Combine(folder, RecordBook.GhostPath("career-1-01")), StandingGhost("career-1-01")[..^3]);
            // Declared inside the try block, so the game is disposed before the finally block
            // deletes its folder.
            using var game = new RaceFixture(dataDirectory: folder).Launch("career:1:1", autopilot: true);

            var result = HeadlessRace.Run(game.Host, 120);

            Assert.Equal(RaceOutcome.Won, result.Outcome);
            Assert.Null(Records(game).Ghost);
            Assert.Single(game.Host.Log.Recent, l => l.Contains("records.json is damaged"));
            Assert.Single(game.Host.Log.Recent, l => l.Contains("career-1-01.ghost is ignored: truncated"));
            // A new book reads the folder from scratch, which proves that the win reached the disk
            // and not just the running game's memory.
            Assert.Equal(result.Best, new RecordBook(new RecordFiles(folder, game.Host.Log), game.Host.Log).Get("career-1-01")!.Best);
            // The win has replaced the damaged ghost with one that can be read again.
            Assert.True(GhostFile.TryRead(File.ReadAllBytes(Path.Combine(folder, RecordBook.GhostPath("career-1-01"))), "career-1-01", out _, out _));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void The_result_line_carries_the_best_time_and_the_medal_held_after_each_run()
    {
        string folder = Directory.CreateTempSubdirectory("skyway-records").FullName;
        try
        {
            string[] lines = new string[2];
            // Each run gets a new game on the same folder, so the second one starts from the
            // records the first one saved.
            for (int run = 0; run < 2; run++)
            {
                using var game = new RaceFixture(dataDirectory: folder).Launch("career:1:1", autopilot: true);
                lines[run] = HeadlessRace.Run(game.Host, 120).ToString();
            }
            foreach (var line in lines) Assert.Matches(@"^result: won time=\d+\.\d\d coins=\d+ best=\d+\.\d\d medal=author$", line);
            // Only the part from the best time onwards has to match, since the record stands
            // unchanged after the second run.
            Assert.Equal(lines[0][lines[0].IndexOf(" best=", StringComparison.Ordinal)..], lines[1][lines[1].IndexOf(" best=", StringComparison.Ordinal)..]);

            // No autopilot here: the car is put into the crash volume. A lost race must still
            // report the best time and the medal won earlier.
            using var lost = new RaceFixture(dataDirectory: folder).Launch("career:1:1");
            lost.EnterWithCar("Crash");
            var result = HeadlessRace.Run(lost.Host, 10);
            Assert.Matches(@"^result: lost time=\d+\.\d\d coins=\d+ best=\d+\.\d\d medal=author$", result.ToString());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// Builds the bytes of a ten-step ghost, one metre further along negative Z at each step, from
    /// 0 to -9. It serves tests that care only whether a ghost is found or how a damaged file is
    /// treated, not where it drives.
    /// </summary>
    private static byte[] StandingGhost(string course)
    {
        var recorder = new GhostRecorder();
        for (int i = 0; i < 10; i++) recorder.Record(new Vector3(0f, 1f, -i), Quaternion.Identity);
        return recorder.ToFile(course, 0)!;
    }
}
