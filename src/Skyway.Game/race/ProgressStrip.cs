using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.state;
using Skyway.Game.track.course;
using Skyway.Vehicles;

namespace Skyway.Game.race;

/// <summary>
/// The HUD's strip of the course from start (left end) to finish (right end): a tick per checkpoint,
/// and markers for the player's car, the opponent's in multiplayer, and a ghost car's when one
/// drives. Each stands at its share of the racing line from the start to the finish line (the
/// run-off beyond the finish is off the strip).
/// </summary>
public sealed class ProgressStrip : Behaviour
{
    /// <summary>The strip; the markers and ticks are its children, placed from its left end.</summary>
    public UIRect track = null!;
    public UIRect player = null!;
    public UIRect rival = null!;
    public UIRect ghost = null!;
    /// <summary>The checkpoint tick, copied once per checkpoint of the placed course into
    /// <see cref="ticks"/>, which lies under the markers.</summary>
    public UIRect checkpointTick = null!;
    public SceneObject ticks = null!;

    /// <summary>A car racing a recorded run: while it is set and active, its marker shows.</summary>
    public SceneObject? ghostCar;

    // Each car's place on the line, followed from frame to frame.
    private LineCursor? _player, _rival, _ghost;
    private float _finish;
    private SceneObject? _rivalCar;

    /// <summary>The course's line the markers are placed along, once the race has placed it.</summary>
    public LineCursor? Line => _player;

    protected override void LateUpdate() => Refresh();

    /// <summary>Moves the markers to where their cars are now (each frame, after the cars have moved).</summary>
    public void Refresh()
    {
        if (_player is null && !Bind()) return;
        Place(player, GamePlayManager.instance?.PlayerCar, _player!); // the car panel can swap it mid-race
        Place(rival, _rivalCar, _rival!);
        Place(ghost, ghostCar, _ghost!);
    }

    /// <summary>Reads the placed course: its line, its checkpoints, the cars to follow.</summary>
    private bool Bind()
    {
        if (GamePlayManager.instance is not { currentLvlffff: { } level } race) return false;
        if (level.FindChild(CourseBuilder.RacingLine)?.GetComponent<WaypointPath>() is not { Count: >= 2 } path) return false;
        // Measured in space rather than from above, so a car on a deck over the line's lower stretch stays on the deck's.
        var line = _player = new LineCursor(path, fromAbove: false);
        _rival = new LineCursor(path, fromAbove: false);
        _ghost = new LineCursor(path, fromAbove: false);
        _finish = line.Length;
        if (level.FindChild("Volumes") is { } volumes)
            foreach (var volume in volumes.Children)
                if (volume.Tag == CourseTags.Finish) _finish = MathF.Max(line.Locate(volume.Transform.Position), 1f);
        if (new Selection(Store).PlayType == PlayType.Multiplayer) _rivalCar = race.ai_cars[race.currentAicar];
        if (level.FindChild("Checkpoints") is { } checkpoints)
            foreach (var checkpoint in checkpoints.Children)
            {
                var tick = Scene.Instantiate(checkpointTick.SceneObject, ticks);
                tick.SetActive(true);
                At(tick.GetComponent<UIRect>()!, line.Locate(checkpoint.Transform.Position));
            }
        return true;
    }

    private void Place(UIRect marker, SceneObject? car, LineCursor place)
    {
        bool shown = car is { ActiveInHierarchy: true };
        if (marker.SceneObject.ActiveSelf != shown) marker.SceneObject.SetActive(shown);
        if (shown) At(marker, place.Seek(car!.Transform.Position));
    }

    private void At(UIRect mark, float along) =>
        mark.AnchoredPosition = new Vector2(Math.Clamp(along / _finish, 0f, 1f) * track.SizeDelta.X, mark.AnchoredPosition.Y);
}
