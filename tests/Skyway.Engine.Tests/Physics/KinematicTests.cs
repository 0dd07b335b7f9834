/*
 * Checks kinematic bodies, which game code moves through their transforms. Moves of ordinary size
 * must push what they meet, while a move too large for one step must count as a jump with no
 * velocity. The scenes use a long arm whose collider hangs below a kinematic pivot, so turning the
 * pivot sweeps the arm around. Physics has to work out the body's motion from the transform
 * changes it finds at each step.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;

namespace Skyway.Engine.Tests.Physics;

public class KinematicTests
{
    /// <summary>Turns its object about Y by game code alone, per frame or per fixed step, like the course's rotators.</summary>
    private sealed class FrameSpinner : Behaviour
    {
        public float DegreesPerSecond;
        /// <summary>
        /// Frames and physics steps don't line up, so one step may find the turn of two frames and
        /// the next that of one. The push must work all the same.
        /// </summary>
        protected override void Update() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Clock.DeltaTime);
    }

    private sealed class StepSpinner : Behaviour
    {
        public float DegreesPerSecond;
        protected override void FixedUpdate() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Clock.DeltaTime);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bar_turned_through_its_transform_knocks_a_crate_off_a_narrow_road(bool perFixedStep)
    {
        var host = TestHost.Loaded(s =>
        {
            Fixture.Box(s, "road", new Vector3(0f, -0.5f, 0f), new Vector3(3f, 1f, 40f));
            Fixture.Crate(s, "crate", new Vector3(0f, 0.5f, -4f), mass: 50f);
            var pivot = s.CreateObject("hammer");
            pivot.Transform.Position = new Vector3(0f, 0.6f, 0f);
            pivot.AddComponent<Rigidbody>().IsKinematic = true;
            var arm = pivot.CreateChild("arm");
            arm.Transform.LocalPosition = new Vector3(3f, 0f, 0f); // along +X, turning towards the crate at −Z
            // The arm reaches 6 out from the pivot, enough to hit the crate 4 away. The road is
            // only 1.5 wide on either side, so a firm knock sends the crate over the edge.
            arm.AddComponent<BoxCollider>().Size = new Vector3(6f, 0.6f, 0.4f);
            if (perFixedStep) pivot.AddComponent<StepSpinner>().DegreesPerSecond = 120f;
            else pivot.AddComponent<FrameSpinner>().DegreesPerSecond = 120f;
        });
        var crate = host.Get<Rigidbody>("crate");
        host.StepSeconds(0.5f);
        // At 120 degrees per second the arm has turned 60 degrees by now, and the crate stands at
        // 90.
        Assert.InRange(crate.Transform.Position.Y, 0.4f, 0.6f); // standing before the bar comes round
        host.StepSeconds(4f);
        Assert.True(crate.Transform.Position.Y < -2f, $"crate still at {crate.Transform.Position}");
    }

    [Theory]
    [InlineData(0f, 170f)]   // turns piled up while the game stood nearly still
    [InlineData(60f, 0f)]    // placed elsewhere in one go
    public void A_kinematic_body_moved_too_far_for_one_step_jumps_there_and_flings_nothing(float moveX, float turnDegrees)
    {
        var host = TestHost.Loaded(s =>
        {
            Fixture.Floor(s, 200f, 200f);
            var pivot = s.CreateObject("bar");
            pivot.Transform.Position = new Vector3(0f, 0.6f, 0f);
            pivot.AddComponent<Rigidbody>().IsKinematic = true;
            var arm = pivot.CreateChild("arm");
            arm.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
            arm.AddComponent<BoxCollider>().Size = new Vector3(6f, 0.6f, 0.4f);
            // Lies halfway along the 60-unit move, where a sweeping bar would strike it.
            Fixture.Crate(s, "crate", new Vector3(30f, 0.5f, 0f));
            Fixture.Crate(s, "nearby", new Vector3(-2.5f, 0.5f, 1.5f));
        });
        var bar = host.Get<Rigidbody>("bar");
        host.StepSeconds(0.5f);
        bar.Transform.Position += new Vector3(moveX, 0f, 0f);
        bar.Transform.Rotate(Vector3.UnitY, turnDegrees);
        host.Step(2);
        // Taken as motion within one 0.02 s step, the 60 units would mean a speed of 3000, and 170
        // degrees about 148 radians per second. Both velocities must read as zero instead.
        Assert.True(bar.Velocity.Length() < 1e-3f && bar.AngularVelocity.Length() < 1e-3f);
        host.StepSeconds(1f);
        Assert.True(host.Get<Rigidbody>("crate").Velocity.Length() < 0.5f);
        Assert.True(host.Get<Rigidbody>("nearby").Velocity.Length() < 5f);
    }

    [Fact]
    public void A_kinematic_body_ends_each_step_on_its_transform_and_ignores_gravity_and_forces()
    {
        var host = TestHost.Loaded(s =>
        {
            var rb = Fixture.Crate(s, "lift", Vector3.Zero);
            rb.IsKinematic = true;
        });
        var lift = host.Get<Rigidbody>("lift");
        for (int i = 1; i <= 30; i++)
        {
            lift.Transform.Position = new Vector3(0f, i * 0.1f, 0f);
            // The force is applied again in each frame, so even a small response would add up and
            // show in X.
            lift.AddForce(new Vector3(1000f, 0f, 0f));
            host.Step();
        }
        // The lift is no longer moved, so its velocity, taken from the transform's motion, must
        // return to zero. Two frames make sure that a physics step sees it at rest.
        host.Step(2);
        Assert.Equal(new Vector3(0f, 3f, 0f), lift.Transform.Position);
        Assert.True(lift.Velocity.Length() < 1e-3f);
    }
}
