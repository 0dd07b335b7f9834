using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Game.records;
using Skyway.Vehicles;

namespace Skyway.Game.duo;

/// <summary>
/// One player of a two-player race, on that player's car: the controls, the race clock, the
/// checkpoints taken and the respawn point, the camera rig and HUD half, and where the player
/// stands. The race's rules are the race controller's; this only keeps one player's share of them
/// and tells the controller of the volumes the car enters.
/// </summary>
public sealed class DuoRacer : Behaviour
{
    public DuoRace race = null!;

    /// <summary>0 for player 1, 1 for player 2.</summary>
    public int index;

    /// <summary>The rig of this player's view.</summary>
    public SceneObject cameraRig = null!;

    /// <summary>This player's half of the HUD.</summary>
    public DuoHud hud = null!;

    private bool[] _taken = [];

    public DuoEntry Entry { get; internal set; } = null!;

    public PlayerControls Controls { get; internal set; } = null!;

    public CarController Controller => GetComponent<CarController>()!;

    public Rigidbody? Body => GetComponent<Rigidbody>();

    public RaceClock RaceClock { get; } = new();

    public DuoStanding Standing { get; internal set; }

    /// <summary>1 for the winner, 2 for the second to finish; 0 until the player finishes.</summary>
    public int Place { get; internal set; }

    /// <summary>The marker of the last checkpoint taken; null before the first.</summary>
    public SceneObject? Marker { get; internal set; }

    /// <summary>How far to the side of a checkpoint's marker this player respawns, metres (the lane the player started in).</summary>
    public float Lane { get; internal set; }

    /// <summary>Game time at which a respawn's hold lets the car go; NaN while none holds it.</summary>
    internal double ReleaseAt { get; set; } = double.NaN;

    /// <summary>Game time from which the player may respawn again.</summary>
    internal double RespawnReadyAt { get; set; }

    /// <summary>Game time at which a fall puts the player out.</summary>
    internal double OutAt { get; set; }

    /// <summary>The race time, or null while the player has not finished.</summary>
    public double? FinishTime => Standing == DuoStanding.Finished ? RaceClock.Seconds : null;

    /// <summary>Still on the course (racing, or waiting at the line).</summary>
    public bool Racing => Standing == DuoStanding.Racing;

    internal void Reset(int checkpoints)
    {
        RaceClock.Reset(checkpoints);
        _taken = new bool[checkpoints];
        Standing = DuoStanding.Racing;
        Place = 0;
        Marker = null;
        ReleaseAt = double.NaN;
        RespawnReadyAt = 0;
    }

    /// <summary>Takes checkpoint <paramref name="number"/> for this player; false when it was taken before.</summary>
    internal bool Take(int number)
    {
        if ((uint)number >= (uint)_taken.Length || _taken[number]) return false;
        _taken[number] = true;
        return true;
    }

    /// <summary>Where a respawn at <paramref name="marker"/> puts this player's car.</summary>
    public Vector3 RespawnPosition(SceneObject marker) => marker.Transform.Position + marker.Transform.Right * Lane;

    protected override void OnTriggerEnter(Collider other) => race.Enter(this, other.SceneObject);
}
