/*
 * Checks that objects moved in fixed steps are drawn smoothly at other frame rates. Position holds
 * the simulated pose, which changes only in steps, and DrawPosition the one to show, which lies
 * between the last two steps. Tests run frames of a chosen length through RunFrame and compare how
 * far each pose advances. Jumps must not be blended, and children must follow the drawn pose of
 * their parent.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Engine.Tests.Core;

namespace Skyway.Engine.Tests.Physics;

public class StepPosesTests
{
    /// <summary>
    /// Units per second. At 50 steps a second, each step moves an object by 0.4.
    /// </summary>
    private const float Speed = 20f;

    private static (HeadlessHost Host, Rigidbody Body) Flying()
    {
        var host = TestHost.Loaded(s =>
        {
            var body = Fixture.Crate(s, "crate", new Vector3(0f, 50f, 0f));
            // Without gravity, and high above the origin, nothing changes the speed, so an even
            // advance per frame is the right answer.
            body.UseGravity = false;
            body.Velocity = new Vector3(Speed, 0f, 0f);
        });
        return (host, host.Get<Rigidbody>("crate"));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    public void A_body_at_constant_speed_is_drawn_advancing_evenly_every_frame_although_it_steps_at_50_Hz(int hz)
    {
        var (host, body) = Flying();
        float dt = 1f / hz;
        // A first second runs unmeasured, so the poses being blended are well past the start.
        for (int i = 0; i < hz; i++) host.RunFrame(dt);
        float drawn = body.Transform.DrawPosition.X, stepped = body.Transform.Position.X;
        float evenest = float.MaxValue, roughest = 0f, steppedRoughest = 0f;
        for (int i = 0; i < 2 * hz; i++)
        {
            host.RunFrame(dt);
            float d = body.Transform.DrawPosition.X - drawn, s = body.Transform.Position.X - stepped;
            drawn += d;
            stepped += s;
            evenest = MathF.Min(evenest, d);
            roughest = MathF.Max(roughest, d);
            // At 60 Hz an even advance is 0.333 a frame, but the stepped pose moves by whole
            // multiples of 0.4 or not at all. This keeps its largest departure from even.
            steppedRoughest = MathF.Max(steppedRoughest, MathF.Abs(s - Speed * dt));
        }
        Assert.InRange(evenest, Speed * dt * 0.99f, Speed * dt * 1.01f);
        Assert.InRange(roughest, Speed * dt * 0.99f, Speed * dt * 1.01f);
        // The simulated pose itself jumps by whole steps, which is what drawing must hide.
        Assert.True(steppedRoughest > Speed * dt * 0.1f);
        // Drawn no further on than the step it came from.
        Assert.InRange(body.Transform.Position.X - body.Transform.DrawPosition.X, 0f, Speed * GameClock.FixedDeltaTime + 1e-3f);
    }

    [Fact]
    public void A_moved_body_is_drawn_where_it_was_put_without_sliding_there_and_its_children_come_with_it()
    {
        var (host, body) = Flying();
        var wheel = body.SceneObject.CreateChild("wheel");
        wheel.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        for (int i = 0; i < 30; i++) host.RunFrame(1f / 75f);
        var between = body.Transform.DrawPosition - body.Transform.Position;
        // The drawn pose must lag behind the simulated one here, or the checks on the jump would
        // prove nothing.
        Assert.True(between.X < -0.01f);
        Assert.Equal(body.Transform.DrawPosition + new Vector3(0f, -1f, 0f), wheel.Transform.DrawPosition);

        body.Transform.Position = new Vector3(500f, 50f, 0f);
        Assert.Equal(new Vector3(500f, 50f, 0f), body.Transform.DrawPosition);
        // Longer than the 0.02 s step, so at least one step runs after the move. In this time the
        // body flies on by about 0.67, well inside the range.
        host.RunFrame(1f / 30f);
        // After the step that took the jump over, it is drawn from there on, never between there and the old place.
        Assert.InRange(body.Transform.DrawPosition.X, 500f, 502f);
    }

    /// <summary>Moved a step's worth in each fixed step, as a replay moves it.</summary>
    private sealed class Replayed : Behaviour
    {
        public int Steps;

        protected override void FixedUpdate()
        {
            Steps++;
            Transform.Position = new Vector3(Speed * GameClock.FixedDeltaTime * Steps, 0f, 0f);
            // Called after the position is set, as it keeps that pose for drawing. The first pose
            // is marked as not continuous, so the object isn't drawn sliding in from where it was
            // created.
            Transform.KeepStepPose(continuous: Steps > 1);
        }
    }

    [Fact]
    public void An_object_moved_pose_by_pose_in_the_fixed_steps_is_drawn_between_them_as_a_body_is()
    {
        Replayed replay = null!;
        using var host = TestHost.Loaded(s => replay = s.CreateObject("ghost").AddComponent<Replayed>());
        float dt = 1f / 75f;
        // These 0.4 s take the object past its first, unblended pose before measuring begins.
        for (int i = 0; i < 30; i++) host.RunFrame(dt);
        var t = replay.Transform;
        float drawn = t.DrawPosition.X;
        for (int i = 0; i < 75; i++)
        {
            host.RunFrame(dt);
            Assert.InRange(t.DrawPosition.X - drawn, Speed * dt * 0.99f, Speed * dt * 1.01f);
            // The drawn pose may trail the stepped one by at most one step, 0.4, and must never
            // run ahead of it.
            Assert.InRange(t.Position.X - t.DrawPosition.X, 0f, Speed * GameClock.FixedDeltaTime + 1e-3f);
            drawn = t.DrawPosition.X;
        }
    }
}
