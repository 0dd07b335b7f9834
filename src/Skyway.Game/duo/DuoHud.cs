using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.race;
using Skyway.Game.records;
using Skyway.Game.track.course;
using Skyway.Game.ui;
using Skyway.Vehicles;

namespace Skyway.Game.duo;

/// <summary>
/// One player's half of the two-player HUD: speed, the race clock, the split at each checkpoint
/// against the other player, the course strip with both cars on it, the respawn key (dimmed until a
/// checkpoint is taken), and a banner once the player has finished or fallen out. Every frame sets
/// only readings made beforehand, so it builds no string while racing.
/// </summary>
public sealed class DuoHud : Behaviour
{
    /// <summary>How long a split stays up, in real seconds.</summary>
    public const double SplitSeconds = 2;

    public DuoRacer racer = null!;
    public Label speedText = null!, clockLabel = null!, splitLabel = null!, banner = null!, respawnHint = null!;
    public Image speedBar = null!;
    public float fullScaleKmh = 240f;

    /// <summary>The course strip: its track, this player's marker, the other's, and the checkpoint tick copied per checkpoint into <see cref="ticks"/>.</summary>
    public UIRect track = null!, own = null!, rival = null!, tick = null!;
    public SceneObject ticks = null!;

    private LineCursor? _ownPlace, _rivalPlace;
    private float _finish = 1f;
    private double _splitUntil = double.NegativeInfinity;
    private bool _bound;

    protected override void Start()
    {
        racer.race.RacerChanged += OnRacerChanged;
        splitLabel.SceneObject.SetActive(false);
        banner.SceneObject.SetActive(false);
        respawnHint.Text = PlayerControls.RespawnKey(racer.Entry.Controls) + ": RESPAWN";
    }

    protected override void OnDestroy() => racer.race.RacerChanged -= OnRacerChanged;

    protected override void LateUpdate()
    {
        if (!_bound) Bind();
        float kmh = racer.SceneObject.ActiveSelf ? racer.Controller.SpeedKmh : 0f;
        speedText.Text = Speedometer.Reading(kmh);
        speedBar.FillAmount = Math.Clamp(MathF.Abs(kmh) / fullScaleKmh, 0f, 1f);
        clockLabel.Text = RaceTimes.Running(racer.RaceClock.Seconds);
        bool canRespawn = racer.Racing && racer.Marker is not null && Clock.Time >= racer.RespawnReadyAt;
        var hint = canRespawn ? Palette.White : Palette.Soft;
        if (respawnHint.Color != hint) respawnHint.Color = hint;
        if (splitLabel.SceneObject.ActiveSelf && Clock.UnscaledTime >= _splitUntil) splitLabel.SceneObject.SetActive(false);
        if (_ownPlace is not null)
        {
            Place(own, racer, _ownPlace);
            Place(rival, racer.race.Other(racer), _rivalPlace!);
        }
    }

    /// <summary>The player took checkpoint <paramref name="number"/>: the time there, or how far behind the other player got there.</summary>
    public void ShowSplit(int number)
    {
        var mine = racer.RaceClock.Splits;
        var theirs = racer.race.Other(racer).RaceClock.Splits;
        if ((uint)number >= (uint)mine.Length || double.IsNaN(mine[number])) return;
        if (number < theirs.Length && !double.IsNaN(theirs[number]))
        {
            splitLabel.Text = RaceTimes.Difference(mine[number] - theirs[number]);
            splitLabel.Color = mine[number] <= theirs[number] ? Palette.Ahead : Palette.Behind;
        }
        else
        {
            splitLabel.Text = RaceTimes.Format(mine[number]);
            splitLabel.Color = Palette.Ahead;
        }
        splitLabel.SceneObject.SetActive(true);
        _splitUntil = Clock.UnscaledTime + SplitSeconds;
    }

    private void OnRacerChanged(DuoRacer changed)
    {
        if (changed != racer) return;
        string? text = racer.Standing switch
        {
            DuoStanding.Finished => (racer.Place == 1 ? "WINNER  " : "2ND  ") + RaceTimes.Format(racer.RaceClock.Seconds),
            DuoStanding.Falling or DuoStanding.Out => "OUT",
            _ => null,
        };
        if (text is null) return;
        banner.Text = text;
        banner.Color = racer.Standing == DuoStanding.Finished ? (racer.Place == 1 ? Palette.Gold : Palette.White) : Palette.Behind;
        banner.SceneObject.SetActive(true);
    }

    // The strip reads the placed course once: its line, its finish and its checkpoints.
    private void Bind()
    {
        _bound = true;
        var lines = racer.race.Lines;
        if (racer.race.Level is not { } level || lines[0] is not { Count: >= 2 } line) return;
        _ownPlace = new LineCursor(lines[racer.index] ?? line, fromAbove: false);
        _rivalPlace = new LineCursor(lines[1 - racer.index] ?? line, fromAbove: false);
        var measure = new LineCursor(line, fromAbove: false);
        _finish = measure.Length;
        if (level.FindChild("Volumes") is { } volumes)
            foreach (var volume in volumes.Children)
                if (volume.Tag == CourseTags.Finish) _finish = MathF.Max(measure.Locate(volume.Transform.Position), 1f);
        if (level.FindChild("Checkpoints") is { } checkpoints)
            foreach (var checkpoint in checkpoints.Children)
            {
                var mark = Scene.Instantiate(tick.SceneObject, ticks);
                mark.SetActive(true);
                At(mark.GetComponent<UIRect>()!, measure.Locate(checkpoint.Transform.Position));
            }
    }

    private void Place(UIRect marker, DuoRacer car, LineCursor place)
    {
        bool shown = car.SceneObject.ActiveInHierarchy;
        if (marker.SceneObject.ActiveSelf != shown) marker.SceneObject.SetActive(shown);
        if (shown) At(marker, place.Seek(car.Transform.Position));
    }

    private void At(UIRect mark, float along) =>
        mark.AnchoredPosition = new Vector2(Math.Clamp(along / _finish, 0f, 1f) * track.SizeDelta.X, mark.AnchoredPosition.Y);
}
