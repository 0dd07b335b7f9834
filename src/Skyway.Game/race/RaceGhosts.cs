using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.content;
using Skyway.Game.records;
using Skyway.Game.replay;
using Skyway.Game.ui;

namespace Skyway.Game.race;

/// <summary>
/// The ghosts of the runs chosen to race (RACE GHOST, up to four): each drives its recorded poses
/// step by step with the race clock, see-through, and at every checkpoint its line on the HUD
/// shows this run's split against that run's. Chosen ghosts of another course are let go.
/// </summary>
public sealed class RaceGhosts : Behaviour
{
    public RaceRecords records = null!;

    /// <summary>One HUD line per ghost, top to bottom.</summary>
    public Label[] splitLabels = [];

    private readonly List<(Replay Replay, SceneObject Car)> _ghosts = [];
    private bool[] _taken = [];
    private string[] _names = [];

    public int Count => _ghosts.Count;

    /// <summary>The car of ghost <paramref name="ghost"/>.</summary>
    public SceneObject CarOf(int ghost) => _ghosts[ghost].Car;

    public Replay ReplayOf(int ghost) => _ghosts[ghost].Replay;

    protected override void Start()
    {
        foreach (var label in splitLabels) label.SceneObject.SetActive(false);
        var shelf = ReplayShelf.Of(Host);
        if (records.Course is not { } course) return;
        if (shelf.Ghosts.Count > 0 && shelf.Ghosts[0].Header.Course != course.Name) shelf.ClearGhosts();
        var cars = ContentLibrary.Shared.Cars;
        foreach (var replay in shelf.Ghosts)
        {
            var car = GhostCar.Build(Scene, cars.Player(Math.Clamp(replay.Header.Car, 0, cars.PlayerCount - 1)));
            car.Name = "Ghost " + (_ghosts.Count + 1);
            _ghosts.Add((replay, car));
        }
        _taken = new bool[course.Checkpoints.Length];
        _names = new string[_ghosts.Count];
        for (int g = 0; g < _ghosts.Count; g++)
        {
            _names[g] = $"GHOST {g + 1}  {RaceTimes.Format(_ghosts[g].Replay.Header.RaceSeconds)}";
            if (g < splitLabels.Length)
            {
                splitLabels[g].Text = _names[g];
                splitLabels[g].Color = Palette.White;
                splitLabels[g].SceneObject.SetActive(true);
            }
        }
        Show(0, continuous: false);
        records.Stepped += OnStep;
    }

    protected override void OnDestroy() => records.Stepped -= OnStep;

    protected override void LateUpdate()
    {
        Splits();
        // The ghosts leave with the car behind the end-of-race panels.
        if (_ghosts.Count == 0 || !_ghosts[0].Car.ActiveSelf || records.race.PlayerCar.ActiveSelf) return;
        foreach (var (_, car) in _ghosts) car.SetActive(false);
        foreach (var label in splitLabels) label.SceneObject.SetActive(false);
    }

    // Called before the clock ticks: the ghosts take the pose of the step about to be counted.
    private void OnStep() => Show(records.RaceClock.Steps + 1, continuous: true);

    // The checkpoints taken since the last look: each ghost's line shows this run against its own.
    private void Splits()
    {
        if (_ghosts.Count == 0) return;
        var splits = records.RaceClock.Splits;
        for (int i = 0; i < _taken.Length && i < splits.Length; i++)
        {
            if (_taken[i] || double.IsNaN(splits[i])) continue;
            _taken[i] = true;
            for (int g = 0; g < _ghosts.Count && g < splitLabels.Length; g++)
            {
                double theirs = _ghosts[g].Replay.SplitAt(i);
                if (double.IsNaN(theirs)) continue;
                double ahead = splits[i] - theirs;
                splitLabels[g].Text = _names[g] + "   " + RaceTimes.Difference(ahead);
                splitLabels[g].Color = ahead <= 0 ? Palette.Ahead : Palette.Behind;
            }
        }
    }

    private void Show(int step, bool continuous)
    {
        foreach (var (replay, car) in _ghosts)
        {
            if (replay.Steps == 0) continue;
            int i = Math.Clamp(step, 0, replay.Steps - 1);
            car.Transform.SetPositionAndRotation(replay.Positions[i], replay.Rotations[i]);
            car.Transform.KeepStepPose(continuous);
        }
    }
}
