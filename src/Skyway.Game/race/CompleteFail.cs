using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Game.state;
using Skyway.Game.track.course;
using Skyway.Vehicles;

namespace Skyway.Game.race;

/// <summary>
/// The player car's trigger handler: crash and finish volumes end the race, checkpoints record the
/// respawn point, slow-motion volumes slow the game and swing the camera to a side view of the jump,
/// and one volume takes the hint off the HUD. It also runs that camera swing every frame.
/// </summary>
public sealed class CompleteFail : Behaviour
{
    /// <summary>Easing to the jump view after a "lerpcamtrue" volume.</summary>
    public static bool lerpBoolf { get => GameState.Current.lerpBoolf; set => GameState.Current.lerpBoolf = value; }

    /// <summary>Easing to the jump view after a "lerpcamtrueFinish" volume.</summary>
    public static bool lerpBoolfinish { get => GameState.Current.lerpBoolfinish; set => GameState.Current.lerpBoolfinish = value; }

    /// <summary>Easing back to the chase pose.</summary>
    public static bool resetlerpBoolf { get => GameState.Current.resetlerpBoolf; set => GameState.Current.resetlerpBoolf = value; }

    public GamePlayManager career = null!;

    /// <summary>The jump view the camera eases to in slow motion.</summary>
    public SceneObject cameraPos = null!;

    /// <summary>The pose it eases back to afterwards.</summary>
    public SceneObject cameraPosStart = null!;

    /// <summary>The camera rig that is moved.</summary>
    public SceneObject cameraitself = null!;

    protected override void Awake()
    {
        lerpBoolf = false;
        lerpBoolfinish = false;
        resetlerpBoolf = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var volume = other.SceneObject;
        switch (volume.Tag)
        {
            case CourseTags.Crash when !GamePlayManager.isLevelFailed:
                Log.Write("when crash triggered...");
                career.respawnButton.SetActive(false);
                career.StopChaseCamera();
                Invoke(nameof(stageUnclear), 1.5f);
                career.GetComponent<RaceSounds>()?.Crash();
                break;
            case CourseTags.Finish when !GamePlayManager.isLevelComplete:
                Clock.TimeScale = 0.1f;
                Log.Write("when finish triggered...");
                if (volume.ChildCount > 0) volume.GetChild(0).SetActive(true);
                Invoke(nameof(stageClear), 0.6f);
                career.GetComponent<RaceRecords>()?.Finish();
                career.GetComponent<RaceSounds>()?.Finish();
                career.GetComponent<RaceSights>()?.Finish(volume.Transform.Position);
                break;
            case CourseTags.Savepoint:
                if (volume.GetComponent<Checkpoint>() is not { isCheckpointCollected: false } checkpoint) break;
                Log.Write("CHECKPOINT");
                checkpoint.isCheckpointCollected = true;
                GetComponent<AudioSource>()?.Play();
                career.ShowCameraFlash();
                GamePlayManager.checkpointTransform = checkpoint.RespawnMarker;
                volume.SetActive(false);
                career.GetComponent<RaceRecords>()?.Checkpoint(checkpoint);
                career.GetComponent<RaceSights>()?.Checkpoint(volume.Transform.Position, (other as Skyway.Engine.Physics.BoxCollider)?.Size.X ?? 8f);
                break;
            case CourseTags.SlowMotion:
                lerpBoolf = true;
                Clock.TimeScale = 0.35f;
                other.Enabled = false;
                break;
            case CourseTags.SlowMotionFinish:
                lerpBoolfinish = true;
                Clock.TimeScale = 0.25f;
                other.Enabled = false;
                break;
            case CourseTags.DisableCarButton:
                var race = GamePlayManager.instance!;
                race.gamePlayText.SceneObject.SetActive(false);
                if (race.gamePlayButton.GetComponent<Skyway.Engine.Rendering.Animator>() is { } animator) animator.Enabled = false;
                race.gamePlayButton.Interactable = false;
                break;
        }
    }

    protected override void Update()
    {
        SceneObject target;
        if (lerpBoolf || lerpBoolfinish)
        {
            SetChaseCamera(false);
            target = cameraPos;
            Invoke(nameof(enableCamCode), 1.8f);
        }
        else if (resetlerpBoolf)
        {
            target = cameraPosStart;
            Invoke(nameof(enableCamCodef), 0.15f);
        }
        else return;

        float t = MathF.Min(10f * Clock.DeltaTime, 1f);
        var rig = cameraitself.Transform;
        rig.Position = Vector3.Lerp(rig.Position, target.Transform.Position, t);
        rig.Rotation = Quaternion.Lerp(rig.Rotation, target.Transform.Rotation, t);
    }

    /// <summary>The jump view has been held: turn back towards the chase pose.</summary>
    public void enableCamCode()
    {
        if (lerpBoolf) lerpBoolf = false;
        else if (lerpBoolfinish) lerpBoolfinish = false;
        else return;
        resetlerpBoolf = true;
    }

    /// <summary>Back at the chase pose: the chase camera takes over and the game runs at full speed.</summary>
    public void enableCamCodef()
    {
        lerpBoolf = false;
        resetlerpBoolf = false;
        SetChaseCamera(true);
        Clock.TimeScale = 1f;
    }

    public void stageClear() => career.LevelComplete();

    public void stageUnclear() => career.levelFailed();

    private void SetChaseCamera(bool on)
    {
        if (cameraitself.GetComponent<ChaseCamera>() is { } chase) chase.Enabled = on;
    }
}
