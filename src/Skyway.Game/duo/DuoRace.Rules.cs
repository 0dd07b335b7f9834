using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Game.race;
using Skyway.Game.track.course;
using Skyway.Vehicles;

namespace Skyway.Game.duo;

// Each player's share of the course's volumes: checkpoints and respawn points of their own, a fall
// that puts only that player out, the first finish the winner's. The slow-motion volumes slow
// nothing here: the game's time is both players' at once.
public sealed partial class DuoRace
{
    /// <summary>Game seconds from a crash volume to the player being out (as a one-player race fails).</summary>
    public const float FallSeconds = 1.5f;

    /// <summary>Game seconds a respawned car is held still, and before the player may respawn again.</summary>
    public const float RespawnHoldSeconds = 0.5f, RespawnAgainSeconds = 2f;

    /// <summary>Where a respawn puts the camera: this far behind the car and this high, metres (about the start's).</summary>
    public const float CameraBack = 8.5f, CameraUp = 3f;

    private int _finished;

    /// <summary>The first to touch the finish; null while nobody has.</summary>
    public DuoRacer? Winner { get; private set; }

    /// <summary>Raised when a player touches the finish, falls out, or takes a checkpoint (the HUD listens).</summary>
    public event Action<DuoRacer>? RacerChanged;

    /// <summary>The car of <paramref name="racer"/> entered <paramref name="volume"/>.</summary>
    public void Enter(DuoRacer racer, SceneObject volume)
    {
        if (!racer.Racing || Phase == DuoPhase.Over) return;
        switch (volume.Tag)
        {
            case CourseTags.Crash:
                Fall(racer);
                break;
            case CourseTags.Finish or CourseTags.OpponentFinish:
                Finish(racer);
                break;
            case CourseTags.Savepoint:
                TakeCheckpoint(racer, volume);
                break;
        }
    }

    /// <summary>The player asked to go back to their last checkpoint.</summary>
    public bool Respawn(DuoRacer racer)
    {
        if (!racer.Racing || Phase != DuoPhase.Racing || Paused || racer.Marker is not { } marker) return false;
        if (Clock.Time < racer.RespawnReadyAt) return false;
        Click();
        racer.Transform.SetPositionAndRotation(racer.RespawnPosition(marker), marker.Transform.Rotation);
        if (racer.Body is { } body)
        {
            body.Velocity = System.Numerics.Vector3.Zero;
            body.AngularVelocity = System.Numerics.Vector3.Zero;
            body.IsKinematic = true;
        }
        racer.ReleaseAt = Clock.Time + RespawnHoldSeconds;
        racer.RespawnReadyAt = Clock.Time + RespawnAgainSeconds;
        // The camera comes along, behind and above the car as at the start, and takes up the chase from there.
        var behind = racer.Transform.Position - marker.Transform.Forward * CameraBack + System.Numerics.Vector3.UnitY * CameraUp;
        racer.cameraRig.Transform.SetPositionAndRotation(behind, marker.Transform.Rotation);
        racer.cameraRig.GetComponent<ChaseCamera>()?.Follow(racer.Transform);
        return true;
    }

    private void Fall(DuoRacer racer)
    {
        Log.Write($"player {racer.index + 1} off the track");
        racer.Standing = DuoStanding.Falling;
        racer.OutAt = Clock.Time + FallSeconds;
        racer.cameraRig.GetComponent<ChaseCamera>()?.StopFollowing();
        RacerChanged?.Invoke(racer);
    }

    private void Finish(DuoRacer racer)
    {
        racer.RaceClock.Stop();
        racer.Standing = DuoStanding.Finished;
        racer.Place = ++_finished;
        Winner ??= racer;
        Log.Write($"player {racer.index + 1} finished {racer.Place} in {racer.RaceClock.Seconds:0.00} s");
        // Over the line the car brakes to a stop, whoever drove it.
        if (racer.GetComponent<AIDriver>() is { } driver) driver.Enabled = false;
        racer.Controller.controlsHeld = true;
        RacerChanged?.Invoke(racer);
        CheckOver();
    }

    private void TakeCheckpoint(DuoRacer racer, SceneObject volume)
    {
        if (volume.GetComponent<Checkpoint>() is not { } checkpoint || !racer.Take(IndexOf(volume))) return;
        racer.Marker = checkpoint.RespawnMarker;
        racer.RaceClock.Split(IndexOf(volume));
        racer.GetComponent<AudioSource>()?.Play();
        racer.hud.ShowSplit(IndexOf(volume));
        RacerChanged?.Invoke(racer);
    }

    // Falls run out and respawn holds end on game time, so the pause's slow time stretches them as it does a one-player race's.
    private void RunRacerTimers()
    {
        foreach (var racer in racers)
        {
            if (racer.Standing == DuoStanding.Falling && Clock.Time >= racer.OutAt)
            {
                racer.Standing = DuoStanding.Out;
                racer.SceneObject.SetActive(false);
                RacerChanged?.Invoke(racer);
                CheckOver();
            }
            if (!double.IsNaN(racer.ReleaseAt) && Clock.Time >= racer.ReleaseAt && !Paused)
            {
                racer.ReleaseAt = double.NaN;
                if (racer.Body is { } body) body.IsKinematic = false;
            }
        }
    }

    private void CheckOver()
    {
        foreach (var racer in racers)
            if (racer.Standing is DuoStanding.Racing or DuoStanding.Falling) return;
        EndRace();
    }

    private static int IndexOf(SceneObject checkpoint)
    {
        if (checkpoint.Parent is not { } all) return -1;
        for (int i = 0; i < all.ChildCount; i++)
            if (all.GetChild(i) == checkpoint) return i;
        return -1;
    }
}
