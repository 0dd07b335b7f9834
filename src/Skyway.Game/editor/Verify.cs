using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.flow;
using Skyway.Game.race;
using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>
/// VERIFY: races a player's course headless, each driver in a game of its own on a worker thread,
/// side by side, as the shipped courses are proven. A course every driver wins gets the autopilot's
/// race-clock time as its author time; one a driver fails says where and how, per driver. The games
/// keep no files. <see cref="Progress"/> may be read from any thread; <see cref="Cancel"/> stops them all.
/// </summary>
public sealed class Verify
{
    /// <summary>Game seconds a driver may take before the course counts as not won by it.</summary>
    public const double MaxSeconds = 600;

    /// <summary>Readies a new game for a race as the program's start-up does (its content and scenes);
    /// the game's set-up puts itself here when it first runs.</summary>
    public static Action<GameHost>? PrepareGame { get; set; }

    private readonly CancellationTokenSource _cancel = new();
    private readonly float[] _progress;

    private Verify(LaidCourse laid, IReadOnlyList<VerifyDriver> drivers, double maxSeconds)
    {
        _progress = new float[drivers.Count];
        var course = laid.Course with { AuthorTime = 0f };
        Result = Task.WhenAll(drivers.Select((d, i) => Task.Factory.StartNew(() => Race(laid, course, d, i, maxSeconds),
            _cancel.Token, TaskCreationOptions.LongRunning, TaskScheduler.Default)))
            .ContinueWith(t => Decide(t, drivers), TaskScheduler.Default);
    }

    /// <summary>Starts VERIFY of <paramref name="laid"/> with <paramref name="drivers"/> (<see cref="VerifyDriver.Standard"/> by default).</summary>
    public static Verify Start(LaidCourse laid, IReadOnlyList<VerifyDriver>? drivers = null, double maxSeconds = MaxSeconds) =>
        new(laid, drivers ?? VerifyDriver.Standard, maxSeconds);

    public Task<VerifyResult> Result { get; }

    /// <summary>How far the drivers have come, 0 … 1: the mean share of the road each has driven (1 once decided).</summary>
    public float Progress
    {
        get
        {
            float sum = 0f;
            for (int i = 0; i < _progress.Length; i++) sum += Volatile.Read(ref _progress[i]);
            return _progress.Length == 0 ? 1f : sum / _progress.Length;
        }
    }

    public bool Cancelled => _cancel.IsCancellationRequested;

    public void Cancel() => _cancel.Cancel();

    private DriverOutcome Race(LaidCourse laid, Course course, VerifyDriver driver, int slot, double maxSeconds)
    {
        using var host = new HeadlessHost(new HostOptions { RandomSeed = 1 });
        (PrepareGame ?? throw new InvalidOperationException("VERIFY needs the game set up once first"))(host);
        PlayerCourseRace.Start(host, course, testDrive: true, autopilot: driver.Put is null, driver: driver.Put);
        var race = RaceLaunch.Race(host) ?? throw new InvalidOperationException("the race did not start");
        var records = race.GetComponent<RaceRecords>();
        var line = new LineProgress(course.RacingLine);
        float finish = line.Locate(course.Volumes.First(v => v.Tag == CourseTags.Finish).Position);
        float furthest = 0f;
        var lastOnRoad = course.Start.Car.Position;
        RaceEnd? end = null;
        race.RaceFinished += e => end ??= e;
        double until = host.Clock.Time + maxSeconds;
        while (host.Clock.Time < until && end is null && !_cancel.IsCancellationRequested)
        {
            host.Step();
            if (RaceLaunch.Race(host) != race) break;
            if (!race.PlayerCar.ActiveSelf) continue;
            var at = race.PlayerCar.Transform.Position;
            float along = line.Locate(at);
            if (line.Near(4f) && along > furthest)
            {
                furthest = along;
                lastOnRoad = at;
            }
            Volatile.Write(ref _progress[slot], Math.Clamp(furthest / MathF.Max(finish, 1f), 0f, 0.99f));
        }
        Volatile.Write(ref _progress[slot], 1f);
        int piece = laid.PieceAt(furthest);
        string where = $"{Words.Piece(piece, laid.Pieces[piece].Piece)}, {furthest:0} m along";
        if (end == RaceEnd.Won && records?.RaceClock is { Stopped: true } clock)
            return new DriverOutcome(driver.Name, true, clock.Seconds, lastOnRoad, piece, $"{driver.Name} won in {clock.Seconds:0.00} s");
        if (_cancel.IsCancellationRequested) return new DriverOutcome(driver.Name, false, null, lastOnRoad, piece, $"{driver.Name} was stopped at {where}");
        string sentence = end is RaceEnd.Crashed
            ? $"{driver.Name} fell off at {where}"
            : $"{driver.Name} had not finished after {maxSeconds:0} s; it got no further than {where}";
        return new DriverOutcome(driver.Name, false, null, lastOnRoad, piece, sentence);
    }

    private VerifyResult Decide(Task<DriverOutcome[]> raced, IReadOnlyList<VerifyDriver> drivers)
    {
        if (raced.IsFaulted)
        {
            var error = raced.Exception!.InnerExceptions[0];
            return new VerifyResult(false, 0f, [new DriverOutcome(drivers[0].Name, false, null, Vector3.Zero, 0, $"the course could not be raced: {error.Message}")], Cancelled);
        }
        if (raced.IsCanceled) return new VerifyResult(false, 0f, [], true);
        var outcomes = raced.Result;
        bool all = !Cancelled && outcomes.All(o => o.Won);
        float author = all ? (float)Math.Round(outcomes[0].Time!.Value, 2) : 0f;
        return new VerifyResult(all, author, outcomes, Cancelled);
    }
}
