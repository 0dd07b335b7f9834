/*
 * Checks that an Animator drives a child's colour and its own object's scale from keyframe tracks,
 * following the host's game clock. Build makes a root with the Animator and a "panel" child with a
 * Tint, and gives it the one state from Flash. The tests then call Play, step the host, and read
 * the results from Tint and the root's transform.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;

namespace Skyway.Engine.Tests.Rendering;

public class AnimatorTests
{
    /// <summary>
    /// Gives the colour track a component to write to. It starts white, so a clear colour after
    /// Play shows that the animator wrote it.
    /// </summary>
    private sealed class Tint : Behaviour, IColorTarget
    {
        public Vector4 Color { get; set; } = Vector4.One;
    }

    // "Flash": the child "panel" fades from clear to white over 0.5 s while the root grows.
    private static AnimationState Flash(bool loop) => new("Flash", loop,
        new AnimationTrack("panel", AnimatedProperty.Color, new Keyframe(0f, Color.Clear), new Keyframe(0.5f, Color.White)),
        new AnimationTrack("", AnimatedProperty.LocalScale, new Keyframe(0f, Vector3.One), new Keyframe(1f, new Vector3(3f))));

    private static (HeadlessHost Host, Animator Animator, Tint Tint) Build(bool loop)
    {
        Animator animator = null!;
        Tint tint = null!;
        var host = TestHost.Loaded(scene =>
        {
            var root = scene.CreateObject("flash");
            tint = root.CreateChild("panel").AddComponent<Tint>();
            animator = root.AddComponent<Animator>();
            animator.States.Add(Flash(loop));
        });
        return (host, animator, tint);
    }

    [Fact]
    public void A_one_shot_state_blends_between_keyframes_on_game_time_and_holds_its_end()
    {
        var (host, animator, tint) = Build(loop: false);
        Assert.True(animator.Play("Flash"));
        // Play applies the first keyframes at once, before the host has stepped.
        Assert.Equal(Color.Clear.ToVector(), tint.Color);

        host.StepSeconds(0.25f);
        // A quarter second is halfway through the 0.5 s fade, so alpha is 0.5, and a quarter of
        // the way from scale 1 to 3, so scale is 1.5.
        Assert.Equal(0.5f, tint.Color.W, 1);
        Assert.Equal(1.5f, animator.Transform.LocalScale.X, 1);

        // At time scale zero the steps still run but must not move the animation on.
        host.Clock.TimeScale = 0f;
        host.Step(30);
        Assert.Equal(1.5f, animator.Transform.LocalScale.X, 1);

        host.Clock.TimeScale = 1f;
        host.StepSeconds(2f);
        Assert.False(animator.IsPlaying);
        Assert.Equal(Vector4.One, tint.Color);
        Assert.Equal(new Vector3(3f), animator.Transform.LocalScale);
    }

    [Fact]
    public void A_looping_state_wraps_and_a_disabled_animator_freezes()
    {
        var (host, animator, _) = Build(loop: true);
        animator.Play("Flash");
        host.StepSeconds(1.25f);
        Assert.True(animator.IsPlaying);
        // The longest track lasts 1 s and sets the loop length, so 1.25 s wraps to about 0.25 s.
        Assert.InRange(animator.StateTime, 0.2f, 0.3f);

        animator.Enabled = false;
        var frozen = animator.Transform.LocalScale;
        host.StepSeconds(0.5f);
        Assert.Equal(frozen, animator.Transform.LocalScale);
    }

    [Fact]
    public void An_unknown_state_is_reported_and_leaves_the_current_one_playing()
    {
        var (host, animator, _) = Build(loop: true);
        animator.Play("Flash");
        Assert.False(animator.Play("Missing"));
        Assert.True(host.Log.Contains("no state \"Missing\""));
        Assert.Equal("Flash", animator.CurrentState?.Name);
    }

    [Fact]
    public void A_copied_animator_drives_its_own_copy_not_the_template()
    {
        var (host, animator, tint) = Build(loop: false);
        animator.Play("Flash");
        var copy = host.ActiveScene!.Instantiate(animator.SceneObject, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        var copyTint = copy.FindChild("panel")!.GetComponent<Tint>()!;
        // Disabled only after the copy is made, so the original stays at its first frame while the
        // copy runs on. Had the copy's tracks stayed bound to the template, the original's panel
        // and scale would change.
        animator.Enabled = false;
        var copyAnimator = copy.GetComponent<Animator>()!;

        host.StepSeconds(0.25f);
        Assert.Equal(Color.Clear.ToVector(), tint.Color);
        Assert.True(copyTint.Color.W > 0.3f);
        Assert.True(copyAnimator.Transform.LocalScale.X > 1.3f);
        Assert.Equal(Vector3.One, animator.Transform.LocalScale);
    }
}
