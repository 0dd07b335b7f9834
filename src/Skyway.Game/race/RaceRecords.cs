using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.content;
using Skyway.Game.records;
using Skyway.Game.selection;
using Skyway.Game.state;
using Skyway.Game.track.course;
using Skyway.Game.ui;

namespace Skyway.Game.race;

/// <summary>
/// The race's records: the race clock from the car's first move (in multiplayer from the
/// countdown's release) to the finish, standing still while the pause panel holds the car; the splits
/// at the checkpoints against the best run's, the ghost of the best run driving beside the car,
/// the recording of this run, and on a win the best time, medal and ghost kept. None of it touches
/// the race's rules: it reads the race controller's phase, listens for the race's end and is told of
/// checkpoints and the finish.
/// </summary>
public sealed class RaceRecords : Behaviour
{
    /// <summary>How long a split stays on the HUD, in real seconds.</summary>
    public const double SplitSeconds = 2;

    public static readonly Vector4 AheadColor = Palette.Ahead;
    public static readonly Vector4 BehindColor = Palette.Behind;

    public GamePlayManager race = null!;

    /// <summary>The HUD's running clock (career and multiplayer only).</summary>
    public Label? clockLabel;

    /// <summary>The HUD's split at a checkpoint.</summary>
    public Label? splitLabel;

    /// <summary>The win panel's lines: the time, the best time, the medal, "New record".</summary>
    public Label? winTime, winBest, winMedal, winRecord;

    /// <summary>The win panel's note that a record run was too long to keep its ghost.</summary>
    public Label? winNoGhost;

    private readonly RaceClock _clock = new();
    private GhostRecorder _recorder = null!;
    private double _splitUntil = double.NegativeInfinity;
    private bool _countdownStart;
    private bool _hasStartPlace;
    private Vector3 _startPlace;

    /// <summary>How far the car goes from where it stands before the clock starts, metres.</summary>
    private const float StartMove = 0.01f;

    private string? _key;

    /// <summary>What the course's records and ghost are kept under (<see cref="RecordKeys"/>); null for a test drive.</summary>
    public string? Key => _key;

    /// <summary>The course raced; null outside a race the records know.</summary>
    public Course? Course { get; private set; }

    public RaceClock RaceClock => _clock;

    public RecordBook Book => RecordBook.Of(Host);

    /// <summary>The best run's ghost racing alongside; null when none shows.</summary>
    public GhostPlayer? Ghost { get; private set; }

    /// <summary>Raised at every fixed step the clock counts, with the car's pose of that step (before the clock ticks).</summary>
    public event Action? Stepped;

    /// <summary>What the win did to the records; null before a win.</summary>
    public RecordOutcome? Outcome { get; private set; }

    protected override void Start()
    {
        int playType = new Selection(Store).PlayType;
        var slot = PlayerCourseSlot.Of(Host);
        Course = slot.Course ?? CourseOf(playType);
        _key = slot.Course is not null ? slot.RecordKey : Course is { } shipped ? RecordKeys.OfShipped(Book, shipped) : null;
        _countdownStart = playType == PlayType.Multiplayer;
        _clock.Reset(Course?.Checkpoints.Length ?? 0);
        _recorder = Book.Recorder;
        _recorder.Clear();
        clockLabel?.SceneObject.SetActive(Course is not null && playType != PlayType.FreeDrive);
        splitLabel?.SceneObject.SetActive(false);
        if (_key is not null && GhostSettings.Shown(Book.Settings, playType) && Book.ReadGhost(_key) is { } ghost)
            Ghost = new GhostPlayer(ghost, BuildGhostCar(ghost.Car));
        // The ghost's marker on the HUD's course strip follows it while it drives.
        if (race.progressStrip is { } strip) strip.ghostCar = Ghost?.Car;
        Ghost?.Show(0);
        race.RaceFinished += OnRaceFinished;
    }

    protected override void OnDestroy() => race.RaceFinished -= OnRaceFinished;

    protected override void FixedUpdate()
    {
        if (Course is null) return;
        if (!_clock.Started && race.Phase == RacePhase.Racing && CarIsOff()) _clock.Go();
        if (!_clock.Running || race.Paused) return;
        var car = race.PlayerCar.Transform;
        _recorder.Record(car.Position, car.Rotation);
        Stepped?.Invoke();
        _clock.Tick();
        Ghost?.Show(_clock.Steps);
    }

    protected override void Update()
    {
        if (Course is null) return;
        if (clockLabel is not null) clockLabel.Text = RaceTimes.Running(_clock.Seconds);
        if (splitLabel is not null && splitLabel.SceneObject.ActiveSelf && Clock.UnscaledTime >= _splitUntil) splitLabel.SceneObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (Course is null) return;
        // The ghost leaves with the car and the level behind the end-of-race panels.
        if (Ghost is { Car.ActiveSelf: true } && !race.PlayerCar.ActiveSelf) Ghost.Car.SetActive(false);
    }

    /// <summary>The car touched the finish: the clock stops (the win, if it comes, is 0.6 s later).</summary>
    public void Finish() => _clock.Stop();

    /// <summary>The car took <paramref name="checkpoint"/>: its split, shown against the best run's.</summary>
    public void Checkpoint(Checkpoint checkpoint)
    {
        if (Course is null) return;
        int index = IndexOf(checkpoint.SceneObject);
        double split = _clock.Split(index);
        if (double.IsNaN(split) || splitLabel is null) return;
        double best = _key is not null && Book.Get(_key) is { } record && index < record.Splits.Length ? record.Splits[index] : double.NaN;
        if (double.IsNaN(best))
        {
            splitLabel.Text = RaceTimes.Format(split);
            splitLabel.Color = Palette.White;
        }
        else
        {
            splitLabel.Text = RaceTimes.Difference(split - best);
            splitLabel.Color = split <= best ? AheadColor : BehindColor;
        }
        splitLabel.SceneObject.SetActive(true);
        _splitUntil = Clock.UnscaledTime + SplitSeconds;
    }

    // A loss stops the clock; a win whose finish stopped it is kept, inside the win's store action.
    private void OnRaceFinished(RaceEnd end)
    {
        if (Course is null) return;
        if (end is RaceEnd.Crashed or RaceEnd.RivalFinished) _clock.Stop();
        else if (end == RaceEnd.Won && _clock.Stopped) KeepWin();
    }

    private void KeepWin()
    {
        var course = Course!;
        // A test drive of a course being built keeps nothing.
        if (_key is not { } key) return;
        var outcome = Book.RecordWin(key, _clock.Seconds, _clock.Splits, course.AuthorTime, CourseHash.Of(course));
        Outcome = outcome;
        if (outcome.NewRecord && _recorder.ToFile(key, race.carIndex) is { } ghost) Book.WriteGhost(key, ghost);
        if (winTime is not null) winTime.Text = "Time " + RaceTimes.Format(outcome.Time);
        if (winBest is not null) winBest.Text = "Best " + RaceTimes.Format(outcome.Best);
        if (winMedal is not null) winMedal.Text = MedalColors.Title(outcome.Earned);
        winRecord?.SceneObject.SetActive(outcome.NewRecord);
        winNoGhost?.SceneObject.SetActive(outcome.NewRecord && _recorder.Overflowed);
    }

    // Reading the hint before driving off costs no time: the clock starts as the car leaves the
    // place it stands on (its wheels settling there don't count). A countdown's release is the start itself.
    private bool CarIsOff()
    {
        if (_countdownStart) return true;
        var at = race.PlayerCar.Transform.Position;
        if (!_hasStartPlace)
        {
            _startPlace = at;
            _hasStartPlace = true;
        }
        float dx = at.X - _startPlace.X, dz = at.Z - _startPlace.Z;
        return dx * dx + dz * dz > StartMove * StartMove;
    }

    private static int IndexOf(SceneObject checkpoint)
    {
        if (checkpoint.Parent is not { } all) return -1;
        for (int i = 0; i < all.ChildCount; i++)
            if (all.GetChild(i) == checkpoint) return i;
        return -1;
    }

    private static Course? CourseOf(int playType)
    {
        var courses = CourseCatalogue.Shipped;
        switch (playType)
        {
            case PlayType.FreeDrive: return courses.Free;
            case PlayType.Career when Career.IsMode(LevelSelection.modeValue) && LevelSelection.LevelOf(LevelSelection.modeValue) is >= 1 and <= Career.LevelsPerMode:
                return courses.Career(LevelSelection.modeValue, LevelSelection.LevelOf(LevelSelection.modeValue));
            case PlayType.Multiplayer when LevelSelection.multilvlno is >= 1 and <= Career.LevelsPerMode:
                return courses.Multi(LevelSelection.multilvlno);
            default: return null;
        }
    }

    private SceneObject BuildGhostCar(int car)
    {
        var cars = ContentLibrary.Shared.Cars;
        return GhostCar.Build(Scene, cars.Player(Math.Clamp(car, 0, cars.PlayerCount - 1)));
    }
}
