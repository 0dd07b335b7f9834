using Skyway.Engine.Core;
using Skyway.Game.records;
using Skyway.Game.replay;
using Skyway.Game.selection;
using Skyway.Game.state;
using Skyway.Game.track;

namespace Skyway.Game.race;

/// <summary>
/// Records the race for its replay while the race clock runs: at each of the clock's steps the
/// car's pose (and the rival's), the clocks the moving pieces turn by, and the checkpoints,
/// respawns, jump views and the finish as they come. A race that is won or lost is kept in the
/// replays folder (a new record also as the course's best run); one restarted or left is not.
/// </summary>
public sealed class ReplayCapture : Behaviour
{
    public GamePlayManager race = null!;
    public RaceRecords records = null!;

    private ReplayRecorder _recorder = null!;
    private MovingPieces? _pieces;
    private SceneObject? _rival;
    private double _frames, _frameTime, _stepTime;
    private double _frames0, _frameTime0, _stepTime0;
    private bool[] _taken = [];
    private bool _inJumpView, _finished;
    private ReplayHeader? _ending;

    /// <summary>The name of the replay this race was kept as; null until it ends.</summary>
    public string? Kept { get; private set; }

    public ReplayShelf Shelf => ReplayShelf.Of(Host);

    protected override void Start()
    {
        _recorder = Shelf.Recorder;
        _recorder.Clear(rival: false);
        if (records.Course is null) return;
        _taken = new bool[records.Course.Checkpoints.Length];
        records.Stepped += OnStep;
        race.Respawned += OnRespawn;
        race.RaceFinished += OnRaceFinished;
    }

    protected override void OnDestroy()
    {
        records.Stepped -= OnStep;
        race.Respawned -= OnRespawn;
        race.RaceFinished -= OnRaceFinished;
    }

    protected override void Update()
    {
        _frames += Clock.ReferenceFrames;
        _frameTime += Clock.DeltaTime;
    }

    protected override void FixedUpdate()
    {
        _stepTime += GameClock.FixedDeltaTime;
        if (!_finished && records.RaceClock.Stopped && _recorder.Steps > 0)
        {
            _finished = true;
            _recorder.Event(ReplayEventKind.Finish);
        }
    }

    private void OnStep()
    {
        if (!Enabled) return;
        var car = race.PlayerCar.Transform;
        if (_recorder.Steps == 0) Begin();
        var rival = _rival?.Transform ?? car;
        _recorder.Record(car.Position, car.Rotation, rival.Position, rival.Rotation,
            ReplayClocks.ToUnits(_frames - _frames0, PhaseClock.Frames),
            ReplayClocks.ToUnits(_frameTime - _frameTime0, PhaseClock.FrameGameTime),
            ReplayClocks.ToUnits(_stepTime - _stepTime0, PhaseClock.StepGameTime));
        var splits = records.RaceClock.Splits;
        for (int i = 0; i < _taken.Length && i < splits.Length; i++)
        {
            if (_taken[i] || double.IsNaN(splits[i])) continue;
            _taken[i] = true;
            _recorder.Event(ReplayEventKind.Checkpoint, i);
        }
        bool jumpView = CompleteFail.lerpBoolf || CompleteFail.lerpBoolfinish || CompleteFail.resetlerpBoolf;
        if (jumpView != _inJumpView) _recorder.Event(jumpView ? ReplayEventKind.JumpViewStart : ReplayEventKind.JumpViewEnd);
        _inJumpView = jumpView;
    }

    // The first step: the rival, and where each moving piece stands as the clocks start.
    private void Begin()
    {
        bool multiplayer = new Selection(Store).PlayType == PlayType.Multiplayer;
        _rival = multiplayer && race.currentAicar >= 0 && race.currentAicar < race.ai_cars.Length ? race.ai_cars[race.currentAicar] : null;
        _recorder.Clear(rival: _rival is not null);
        _frames0 = _frames;
        _frameTime0 = _frameTime;
        _stepTime0 = _stepTime;
        if (race.currentLvlffff is { } level && records.Course is { } course)
        {
            _pieces = MovingPieces.In(level, course);
            for (int i = 0; i < _pieces.Count; i++) _recorder.SetPieceAngle(i, _pieces.AngleOf(i));
        }
    }

    private void OnRespawn()
    {
        if (_recorder.Steps > 0) _recorder.Event(ReplayEventKind.Respawn);
    }

    private void OnRaceFinished(RaceEnd end)
    {
        if (records.Course is not { } course || _recorder.Steps == 0) return;
        ReplayOutcome outcome;
        switch (end)
        {
            case RaceEnd.Won: outcome = ReplayOutcome.Won; break;
            case RaceEnd.Crashed: outcome = ReplayOutcome.Crashed; _recorder.Event(ReplayEventKind.Crash); break;
            case RaceEnd.RivalFinished: outcome = ReplayOutcome.RivalFinished; _recorder.Event(ReplayEventKind.RivalFinished); break;
            default: return;
        }
        // Kept at the end of the frame, after the win's own writes.
        _ending = new ReplayHeader(course.Name, ReplayShelf.HashOf(course), RaceName(), race.carIndex,
            _rival is null ? -1 : race.currentAicar, Shelf.Time.GetUtcNow(), outcome, records.RaceClock.Steps,
            Best: records.Outcome is { NewRecord: true });
    }

    protected override void LateUpdate()
    {
        if (_ending is not { } header) return;
        _ending = null;
        Kept = Shelf.Keep(header, _recorder.ToFile);
    }

    private string RaceName() => new Selection(Store).PlayType switch
    {
        PlayType.Career => $"career:{LevelSelection.modeValue}:{LevelSelection.LevelOf(LevelSelection.modeValue)}",
        PlayType.Multiplayer => $"multi:{LevelSelection.multilvlno}:{race.currentAicar}",
        _ => "free",
    };
}
