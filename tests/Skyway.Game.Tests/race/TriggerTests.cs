using Skyway.Engine.Physics;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using Skyway.Game.race;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.race;

public sealed class TriggerTests
{
    [Fact]
    public void Crash_hides_respawn_and_fails_once_after_one_and_a_half_seconds()
    {
        using var game = new RaceFixture().Launch("career:1:3");

        game.EnterWithCar("Crash");
        game.Host.StepSeconds(1f);
        // Takes the car out of the volume, so that the second crash is a new entry. Level 3 has
        // its start marker at index 2.
        RaceFixture.PutAt(game.Car, game.Race._positionInEachLevelMode1[2].Transform.Position);
        game.Host.Step(2);
        game.EnterWithCar("Crash");

        Assert.True(game.Host.Log.Contains("when crash triggered..."));
        Assert.False(game.Race.respawnButton.ActiveSelf);
        Assert.False(game.Race._camera.GetComponent<ChaseCamera>()!.IsFollowing);
        Assert.False(game.Race.levelFailPanel.ActiveSelf);
        // The first crash is now a little over 1 s old, and 0.55 s more passes its 1.5 s delay. A
        // delay restarted by the second crash would not have run out yet.
        game.Host.StepSeconds(0.55f);
        Assert.True(game.Race.levelFailPanel.ActiveSelf);
        Assert.Equal(GamePlayManager.CrashText, game.Race.failReason!.Text);
        // Long enough for a delay begun by the second crash to end as well, so a second loss would
        // show up in the events.
        game.Host.StepSeconds(1.5f);
        Assert.Single(game.Analytics.Events, e => e.EndsWith("_lose"));
    }

    [Fact]
    public void Finish_slows_the_game_celebrates_and_wins_after_point_six_seconds()
    {
        using var game = new RaceFixture().Launch("career:1:3");
        var finish = game.InLevel("Finish");

        game.EnterWithCar("Finish");
        Assert.Equal(0.1f, game.Clock.TimeScale);
        Assert.True(finish.GetChild(0).ActiveSelf);
        Assert.True(game.Host.Log.Contains("when finish triggered..."));

        game.Host.StepSeconds(0.55f);
        Assert.False(GamePlayManager.isLevelComplete);
        // 0.55 s and then 0.1 s more place the two checks on either side of the 0.6 s delay.
        game.Host.StepSeconds(0.1f);
        Assert.True(game.Race.LevelCompletePanel.ActiveSelf);
        Assert.Equal(3, game.Store.GetInt("LevelsCompletedMode1"));
    }

    [Fact]
    public void A_won_race_ignores_the_finish()
    {
        using var game = new RaceFixture().Launch("career:1:3");
        // Must be set after the launch, because the start of a race clears this flag.
        GamePlayManager.isLevelComplete = true;

        game.EnterWithCar("Finish");
        game.Host.StepSeconds(1f);

        Assert.Equal(1f, game.Clock.TimeScale);
        Assert.False(game.Race.LevelCompletePanel.ActiveSelf);
    }

    [Fact]
    public void Checkpoint_counts_once()
    {
        using var game = new RaceFixture().Launch("career:2:1");
        var checkpoint = game.InLevel("Savepoint");

        game.EnterWithCar("Savepoint");

        Assert.True(checkpoint.GetComponent<Checkpoint>()!.isCheckpointCollected);
        // The respawn marker is the checkpoint's first child and not the checkpoint itself, which
        // is switched off once collected.
        Assert.Same(checkpoint.GetChild(0), GamePlayManager.checkpointTransform);
        Assert.False(checkpoint.ActiveSelf);
        Assert.True(game.Race.cameraFlash.ActiveSelf);
        Assert.True(game.Car.GetComponent<Skyway.Engine.Audio.AudioSource>()!.IsPlaying);
        game.Host.StepSeconds(0.25f);
        Assert.False(game.Race.cameraFlash.ActiveSelf);

        // Cleared by hand so that a second collection would be visible: driving through again must
        // leave it null.
        GamePlayManager.checkpointTransform = null;
        RaceFixture.PutAt(game.Car, checkpoint.Transform.Position);
        game.Host.Step(2);
        Assert.Null(GamePlayManager.checkpointTransform);
        Assert.Single(game.Host.Log.Recent, l => l == "CHECKPOINT");
    }

    [Theory]
    [InlineData("lerpcamtrue", 0.35f)]
    [InlineData("lerpcamtrueFinish", 0.25f)]
    public void Slow_motion_eases_the_camera_once_and_ends_after_about_two_seconds(string tag, float scale)
    {
        using var game = new RaceFixture().Launch("career:1:3");
        var volume = game.InLevel(tag);
        var handler = game.Car.GetComponent<CompleteFail>()!;
        var rig = game.Race._camera.Transform;
        float startDistance = System.Numerics.Vector3.Distance(rig.Position, handler.cameraPos.Transform.Position);

        game.EnterWithCar(tag);
        Assert.Equal(scale, game.Clock.TimeScale);
        // The volume switches its own collider off, which is what keeps the slow motion from
        // starting twice.
        Assert.False(volume.GetComponent<Skyway.Engine.Physics.Collider>()!.Enabled);
        double start = game.Clock.Time;
        var chase = game.Race._camera.GetComponent<ChaseCamera>()!;
        game.Host.StepSeconds(1.7f);
        Assert.False(chase.Enabled);
        // The camera must have covered more than nine tenths of the way to cameraPos. The chase
        // camera is disabled meanwhile, as it would otherwise move the same object.
        Assert.True(System.Numerics.Vector3.Distance(rig.Position, handler.cameraPos.Transform.Position) < startDistance * 0.1f);
        Assert.Equal(scale, game.Clock.TimeScale);

        game.Host.StepUntil("the time scale is back to 1", () => game.Clock.TimeScale == 1f, 2000);
        // The clock is read before and after, so the length is measured and not assumed; the range
        // leaves room for the frames needed to enter the volume and to notice the end.
        Assert.InRange(game.Clock.Time - start, 1.9, 2.05);
        Assert.True(chase.Enabled);
        // These flags are static, so one left on would carry over into the next race.
        Assert.False(CompleteFail.lerpBoolf || CompleteFail.lerpBoolfinish || CompleteFail.resetlerpBoolf);
    }

    [Fact]
    public void Car_button_volume_takes_the_hint_and_car_panel_button_away()
    {
        using var game = new RaceFixture().Launch("career:1:3");

        game.EnterWithCar("disablecarbtn");

        Assert.False(game.Race.gamePlayText.SceneObject.ActiveSelf);
        Assert.False(game.Race.gamePlayButton.Interactable);
        Assert.False(game.Race.gamePlayButton.GetComponent<Animator>()!.Enabled);
    }

    [Fact]
    public void Respawn_before_any_checkpoint_does_nothing()
    {
        using var game = new RaceFixture().Launch("career:1:3");
        var pose = game.Car.Transform.Position;

        game.Host.Click("Respawn");

        // The click sound, the position and the button are all checked, because a respawn would
        // change each of them.
        Assert.False(game.Race.btnClick.IsPlaying);
        Assert.Equal(pose, game.Car.Transform.Position);
        Assert.True(game.Race.respawnButton.GetComponent<Skyway.Engine.UI.Button>()!.Interactable);
    }

    [Fact]
    public void Respawn_puts_the_car_on_the_marker_and_locks_the_button_for_two_seconds()
    {
        using var game = new RaceFixture().Launch("career:1:3");
        game.EnterWithCar("Savepoint");
        var marker = GamePlayManager.checkpointTransform!;
        // Moves the car far below the marker, so that standing on it afterwards can only come from
        // the respawn.
        game.Car.Transform.Position += new System.Numerics.Vector3(0f, -40f, 5f);
        var button = game.Race.respawnButton.GetComponent<Skyway.Engine.UI.Button>()!;

        game.Host.Click("Respawn");

        Assert.True(game.Race.btnClick.IsPlaying);
        Assert.Equal(marker.Transform.Position, game.Car.Transform.Position);
        Assert.Equal(marker.Transform.Position - new System.Numerics.Vector3(0f, 0f, 0.5f), game.Race._camera.Transform.Position);
        Assert.False(button.Interactable);
        var body = game.Car.GetComponent<Rigidbody>()!;
        // The body is kinematic for about half a second, so physics cannot move the car off the
        // marker; the checks at 0.45 s and 0.55 s enclose the release.
        Assert.True(body.IsKinematic);
        game.Host.StepSeconds(0.45f);
        Assert.True(body.IsKinematic);
        Assert.Equal(marker.Transform.Position, game.Car.Transform.Position);
        game.Host.StepSeconds(0.1f);
        Assert.False(body.IsKinematic);
        // 0.45, 0.1 and 1.35 s add up to 1.9 s, when the button is still locked. Another 0.15 s
        // makes 2.05 s, past the two-second lock.
        game.Host.StepSeconds(1.35f);
        Assert.False(button.Interactable);
        game.Host.StepSeconds(0.15f);
        Assert.True(button.Interactable);
    }
}
