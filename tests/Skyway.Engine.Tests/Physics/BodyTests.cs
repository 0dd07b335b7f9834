/*
 * Checks rigid bodies, colliders and ray casts by running small scenes. Each test builds its
 * objects in the callback given to TestHost.Loaded, changes a body or transform, advances the host
 * and then reads transforms, velocities or ray hits. Frames come at about 60 a second and physics
 * at 50 steps a second, so a single frame may pass without a physics step; where a change must
 * have reached the physics world, tests run two or more. Expected values are mostly ranges, since
 * the simulation runs in discrete steps.
 */
using System.Numerics;
using Skyway.Engine.Physics;

namespace Skyway.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_dropped_crate_comes_to_rest_on_the_floor_and_its_transform_follows()
    {
        var host = TestHost.Loaded(s =>
        {
            Fixture.Floor(s);
            Fixture.Crate(s, "crate", new Vector3(0f, 3f, 0f));
        });
        var crate = host.Get<Rigidbody>("crate");
        host.StepSeconds(3f);
        // The crate's centre rests half a unit above the floor's top at 0. The range leaves more
        // room below 0.5 than above, for slight sinking into the floor.
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(crate.Velocity.Length() < 0.05f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void Physics_runs_on_game_time_so_slow_motion_slows_a_fall(float timeScale)
    {
        var host = TestHost.Loaded(s => Fixture.Crate(s, "crate", new Vector3(0f, 100f, 0f)));
        var crate = host.Get<Rigidbody>("crate");
        // At a scale of 0.25, one second of game time needs four times the frames: between 236 and
        // 244 instead of 59 to 61. The fall stays near 4.9, half of 9.81 times one second squared.
        host.Clock.TimeScale = timeScale;
        int frames = 0;
        // The small margin keeps rounding in the summed time from costing an extra frame.
        while (host.Clock.Time < 1.0 - 1e-6) { host.Step(); frames++; }
        // Same drop for the same game time, whatever the real time it took.
        Assert.InRange(100f - crate.Transform.Position.Y, 4.7f, 5.1f);
        Assert.InRange(frames, 59 / timeScale, 61 / timeScale);
    }

    [Fact]
    public void Setting_the_transform_moves_a_body_and_keeps_its_velocity()
    {
        var host = TestHost.Loaded(s => Fixture.Crate(s, "crate", Vector3.Zero));
        var crate = host.Get<Rigidbody>("crate");
        crate.UseGravity = false;
        crate.Velocity = new Vector3(5f, 0f, 0f);
        host.StepSeconds(0.5f);
        crate.Transform.Position = new Vector3(100f, 20f, 0f);
        host.Step(6);
        // Six frames are about 0.1 s, in which a speed of 5 adds about 0.5 to the new X of 100. A
        // body that lost its velocity would stay at 100 and fail.
        Assert.InRange(crate.Transform.Position.X, 100.3f, 100.8f);
        Assert.Equal(20f, crate.Transform.Position.Y, 3);
        Assert.Equal(5f, crate.Velocity.X, 2);
    }

    [Fact]
    public void Turning_kinematic_after_a_move_holds_the_body_at_the_new_place_without_sweeping_there()
    {
        var host = TestHost.Loaded(s =>
        {
            Fixture.Floor(s, 200f, 200f);
            Fixture.Crate(s, "car", new Vector3(0f, 0.5f, 0f), mass: 1000f);
            // Stands between the car's old place at X 0 and its new one at X 50, to show whether
            // the move pushes anything on the way.
            Fixture.Crate(s, "bystander", new Vector3(25f, 0.5f, 0f));
        });
        var car = host.Get<Rigidbody>("car");
        var bystander = host.Get<Rigidbody>("bystander");
        host.StepSeconds(0.5f);
        // A respawn: the car is put on its marker, then held still.
        car.Transform.SetPositionAndRotation(new Vector3(50f, 3f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f));
        // The order is the point here: the body is moved while dynamic and turned kinematic before
        // any step runs. The pending move must count as a jump, not as a kinematic path to travel
        // in one step.
        car.IsKinematic = true;
        host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(50f, 3f, 0f), car.Transform.Position);
        Assert.True(bystander.Velocity.Length() < 0.01f, "the car swept through the course on its way");
        // Released, the car must drop from Y 3 to the floor and stay near X 50, which shows that
        // no sideways speed was left over from the jump.
        car.IsKinematic = false;
        host.StepSeconds(1.5f);
        Assert.InRange(car.Transform.Position.Y, 0.4f, 0.55f);
        Assert.InRange(car.Transform.Position.X, 49.9f, 50.1f);
    }

    [Fact]
    public void A_static_collider_sits_on_its_centre_and_follows_its_transform()
    {
        // The box is 1 high and its centre is lowered by 0.5, so its top lies level with the
        // object's own origin. The ray heights below therefore equal the object's Y: first 0, then
        // 5.
        var host = TestHost.Loaded(s => Fixture.Box(s, "floor", Vector3.Zero, new Vector3(40f, 1f, 40f)).GetComponent<BoxCollider>()!.Center = new Vector3(0f, -0.5f, 0f));
        var world = PhysicsWorld.Of(host.ActiveScene!);
        var floor = host.ActiveScene!.Find("floor")!;
        Assert.True(world.Raycast(new Vector3(1f, 20f, 1f), -Vector3.UnitY, 50f, out var hit));
        Assert.Equal(0f, hit.Point.Y, 3);
        floor.Transform.Position = new Vector3(0f, 5f, 0f);
        // A static collider has no body to move it, so the physics world needs a step to take over
        // the changed transform.
        host.Step(2);
        Assert.True(world.Raycast(new Vector3(1f, 20f, 1f), -Vector3.UnitY, 50f, out hit));
        Assert.Equal(5f, hit.Point.Y, 3);
        Assert.Null(hit.Rigidbody);
    }

    [Fact]
    public void A_copied_level_collides_where_it_is_placed_and_its_inactive_template_takes_part_in_nothing()
    {
        var host = TestHost.Loaded(s =>
        {
            // Templates wait under an inactive holder; a copy placed at the root is active.
            var holder = s.CreateObject("templates");
            holder.SetActive(false);
            var template = holder.CreateChild("level");
            var road = template.CreateChild("road");
            road.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
            road.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
            var bar = template.CreateChild("bar");
            bar.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            bar.AddComponent<Rigidbody>().IsKinematic = true;
            bar.AddComponent<BoxCollider>();
        });
        var scene = host.ActiveScene!;
        var world = PhysicsWorld.Of(scene);
        // The template lies under an inactive holder, so it is looked up with FindAnywhere. The
        // copy is placed at the root and becomes active.
        var copy = scene.Instantiate(scene.FindAnywhere("level")!, new Vector3(100f, 0f, 0f), Quaternion.Identity);
        host.Step(2);
        // The road reaches from X 95 to 105, so a ray at 103 hits it clear of the bar, which is
        // centred at 100. Comparing with the copy's own child rules out a hit that still refers to
        // the template.
        Assert.True(world.Raycast(new Vector3(103f, 10f, 0f), -Vector3.UnitY, 20f, out var hit));
        Assert.Same(copy.FindChild("road"), hit.Collider.SceneObject);
        Assert.True(world.Raycast(new Vector3(100f, 10f, 0f), -Vector3.UnitY, 20f, out var barHit));
        Assert.Same(copy.FindChild("bar")!.GetComponent<Rigidbody>(), barHit.Rigidbody);
        // The same ray at the template's place must find nothing, or inactive objects would block
        // the course unseen.
        Assert.False(world.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out _));
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(2f, 1.3f)]
    public void Drag_slows_a_body_by_its_rate_per_second(float drag, float speedAfterOneSecond)
    {
        var host = TestHost.Loaded(s => Fixture.Crate(s, "puck", Vector3.Zero));
        var puck = host.Get<Rigidbody>("puck");
        puck.UseGravity = false;
        puck.Drag = drag;
        puck.Velocity = new Vector3(10f, 0f, 0f);
        host.StepSeconds(1f);
        // A rate of 2 per second leaves 10 times e^-2, about 1.35, after one second. Fifty steps
        // that each keep 96% leave about 1.30. The tolerance of 0.15 accepts both.
        Assert.Equal(speedAfterOneSecond, puck.Velocity.X, 0.15f);
    }

    [Fact]
    public void Colliders_below_a_body_make_one_compound_with_its_centre_of_mass_between_them()
    {
        var host = TestHost.Loaded(s =>
        {
            Fixture.Floor(s);
            var rb = s.CreateObject("dumbbell").AddComponent<Rigidbody>();
            rb.Transform.Position = new Vector3(0f, 2f, 0f);
            rb.Mass = 20f;
            // The ends are placed unevenly on purpose. Two equal boxes at -1 and 3 balance at 1,
            // so a centre of mass left at the body's origin would be noticed.
            foreach (float x in new[] { -1f, 3f })
                rb.SceneObject.CreateChild($"end{x}").AddComponent<BoxCollider>().Transform.LocalPosition = new Vector3(x, 0f, 0f);
        });
        var body = host.Get<Rigidbody>("dumbbell");
        host.Step();
        var ends = new List<BoxCollider>();
        body.SceneObject.GetComponentsInChildren(ends);
        Assert.All(ends, e => Assert.Same(body, e.AttachedRigidbody));
        Assert.Equal(new Vector3(1f, 0f, 0f), body.CenterOfMass);
        host.StepSeconds(2f);
        // Both ends rest on the floor: the body fell as one piece and stayed level.
        Assert.All(ends, e => Assert.InRange(e.Transform.Position.Y, 0.45f, 0.55f));
    }

    [Fact]
    public void A_set_centre_of_mass_moves_the_point_the_body_turns_about()
    {
        var host = TestHost.Loaded(s =>
        {
            var rb = Fixture.Crate(s, "plank", Vector3.Zero);
            rb.GetComponent<BoxCollider>()!.Size = new Vector3(4f, 0.2f, 1f);
            rb.UseGravity = false;
            // The box spans X -2 to 2, so this puts the centre of mass at its very end, far from
            // the one its shape would give.
            rb.CenterOfMass = new Vector3(2f, 0f, 0f);
        });
        var plank = host.Get<Rigidbody>("plank");
        host.Step();
        Assert.Equal(new Vector3(2f, 0f, 0f), plank.WorldCenterOfMass);
        plank.AngularVelocity = new Vector3(0f, 1f, 0f);
        // At one radian per second, this time makes a quarter turn.
        host.StepSeconds(MathF.PI / 2f);
        // A quarter turn about x = 2 carries the origin from (0,0,0) to about (2, 0, 2).
        Assert.InRange(Vector3.Distance(plank.Transform.Position, new Vector3(2f, 0f, 2f)), 0f, 0.15f);
    }

    [Fact]
    public void Ray_casts_skip_the_given_body_and_triggers_unless_asked()
    {
        var host = TestHost.Loaded(s =>
        {
            Fixture.Floor(s);
            Fixture.Box(s, "zone", new Vector3(0f, 3f, 0f), new Vector3(4f, 2f, 4f), trigger: true);
            Fixture.Crate(s, "car", new Vector3(0f, 6f, 0f)).UseGravity = false;
        });
        var world = PhysicsWorld.Of(host.ActiveScene!);
        var car = host.Get<Rigidbody>("car");
        var from = new Vector3(0f, 6f, 0f);
        // The ray starts at the car's own centre, so without an ignored body the car itself is the
        // first hit.
        Assert.True(world.Raycast(from, -Vector3.UnitY, 20f, out var own));
        Assert.Equal("car", own.Collider.SceneObject.Name);
        Assert.True(world.Raycast(from, -Vector3.UnitY, 20f, out var floor, ignore: car));
        Assert.Equal("floor", floor.Collider.SceneObject.Name);
        Assert.Equal(6f, floor.Distance, 3);
        // The zone spans Y 2 to 4, above the floor. It is the nearest hit once triggers count; the
        // cast before it passed straight through.
        Assert.True(world.Raycast(from, -Vector3.UnitY, 20f, out var zone, ignore: car, hitTriggers: true));
        Assert.Equal("zone", zone.Collider.SceneObject.Name);
        // A length of 5 ends at Y 1, past the zone but short of the floor, so there is no hit to
        // report.
        Assert.False(world.Raycast(from, -Vector3.UnitY, 5f, out _, ignore: car));
    }

    /// <summary>
    /// The ways a bad number can enter a body: directly as velocity, through a force, or through
    /// the transform of a dynamic or a kinematic body.
    /// </summary>
    public enum Poison { Velocity, Force, DynamicTransform, KinematicTransform }

    [Theory]
    [InlineData(Poison.Velocity)]
    [InlineData(Poison.Force)]
    [InlineData(Poison.DynamicTransform)]
    [InlineData(Poison.KinematicTransform)]
    public void A_body_gone_non_finite_is_reset_to_its_last_good_pose_with_a_log_line_and_the_others_go_on(Poison poison)
    {
        var host = TestHost.Loaded(s =>
        {
            Fixture.Floor(s);
            Fixture.Crate(s, "bad", new Vector3(0f, 0.5f, 0f));
            // Leans on the bad crate, so the two are in contact and a NaN could spread from one to
            // the other through the solver.
            Fixture.Crate(s, "good", new Vector3(0.6f, 1.6f, 0f));
        });
        var bad = host.Get<Rigidbody>("bad");
        var good = host.Get<Rigidbody>("good");
        host.StepSeconds(1f);
        // Taken after a second of settling and just before the poison, so it stands for the last
        // good pose.
        var before = bad.Transform.Position;
        switch (poison)
        {
            case Poison.Velocity: bad.Velocity = new Vector3(float.NaN, 0f, 0f); break;
            case Poison.Force: bad.AddForce(new Vector3(0f, float.PositiveInfinity, 0f)); break;
            case Poison.DynamicTransform: bad.Transform.Position = new Vector3(float.NaN, 0f, 0f); break;
            case Poison.KinematicTransform:
                bad.IsKinematic = true;
                bad.Transform.Position = new Vector3(0f, float.NegativeInfinity, 0f);
                break;
        }
        host.StepSeconds(1f);
        Assert.True(host.Log.Contains("Rigidbody 'bad' had a non-finite position or velocity; reset to its last good pose."));
        // The reset must return to the settled pose, not merely to some finite one.
        Assert.InRange(Vector3.Distance(before, bad.Transform.Position), 0f, 0.05f);
        Assert.True(IsFinite(good.Transform.Position) && IsFinite(good.Velocity) && IsFinite(bad.Velocity));
        // Finite is not enough: a Y above 0.4 also shows that the good crate didn't fall through
        // the floor.
        Assert.True(good.Transform.Position.Y > 0.4f);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
