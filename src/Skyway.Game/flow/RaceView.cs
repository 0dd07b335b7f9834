using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Game.race;
using Skyway.Game.state;
using Skyway.Vehicles;

namespace Skyway.Game.flow;

/// <summary>
/// The race now running as a driver outside the game sees it, read-only: where the race stands,
/// whether the player has the controls, the player's car, the racing line, the ramps, and whether a checkpoint is reached.
/// The keyboard driver reads the race through this alone.
/// </summary>
public readonly struct RaceView
{
    private readonly GamePlayManager? _race;

    private RaceView(GamePlayManager race) => _race = race;

    /// <summary>The race of <paramref name="scene"/>'s game; none while another scene runs.</summary>
    public static RaceView Of(Scene scene) =>
        GameState.Of(scene.Host).raceController is GamePlayManager race ? new RaceView(race) : default;

    /// <summary>A race runs in the scene asked about.</summary>
    public bool Running => _race is not null;

    /// <summary>Where the race stands: the countdown, racing, or decided.</summary>
    public RacePhase Phase => Race.Phase;

    /// <summary>The player has the controls: the countdown is over, or there was none.</summary>
    public bool HasControls => _race is { ControlsHandedOver: true };

    /// <summary>The car the player drives now (the car panel may swap it mid-race).</summary>
    public CarView PlayerCar => new(Race.PlayerCar);

    /// <summary>The racing line of the player's lane; null on a course without one.</summary>
    public WaypointPath? Line => Race.FindLine(RaceAutopilot.RacingLineName);

    /// <summary>A checkpoint is reached, so the respawn key brings the car back there.</summary>
    public bool CheckpointReached => GamePlayManager.checkpointTransform is not null;

    /// <summary>Puts into <paramref name="into"/> the foot of each ramp of the course, where a car starts up it.</summary>
    public void RampFeet(List<Vector3> into)
    {
        into.Clear();
        var ramps = new List<WedgeCollider>();
        Race.currentLvlffff?.GetComponentsInChildren(ramps);
        foreach (var ramp in ramps) into.Add(ramp.Transform.Position + ramp.Transform.Forward * (-ramp.Size.Z / 2f));
    }

    private GamePlayManager Race => _race ?? throw new InvalidOperationException("no race in view");
}
