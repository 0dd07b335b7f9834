/*
 * Runs a car through headless physics scenes and checks what it does: speed and braking, steering,
 * falling, being struck, jumping and repeatability. Most scenes come from Straight, which lays a
 * road along −Z and lets a test add ramps or obstacles before the host is returned. A
 * ScriptedDriver then supplies the input, and the test steps the host for a fixed time or until a
 * condition holds, reading the car's pose and grounded wheels afterwards.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Game.track;
using Skyway.Vehicles;

namespace Skyway.Vehicles.Tests;

public class DrivingTests
{
    /// <summary>
    /// The road begins 10 m behind the car and ends at z = −length, so positions along the course
    /// read directly as negative Z. The extra callback runs last, when road and car already exist.
    /// </summary>
    private static HeadlessHost Straight(float length = 300f, float height = 0f, float width = 12f, Action<Scene>? extra = null) =>
        TestHost.Loaded(s =>
        {
            Track.Road(s, "road", new Vector3(0f, height, 10f), new Vector3(0f, height, -length), width);
            Track.Car(s, "car", new Vector3(0f, height, 0f));
            extra?.Invoke(s);
        });

    [Fact]
    public void Full_throttle_passes_100_kmh_within_8_s_and_full_brake_then_stops_the_car_on_the_road()
    {
        var host = Straight();
        var car = host.Find("car");
        // Lets the car settle on its wheels before the throttle opens, so the drop is not part of
        // the timed run.
        host.StepSeconds(0.5f);
        var driver = ScriptedDriver.On(car, new DriveInput(0f, 1f));
        float toHundred = host.Run(8f, () => car.SpeedKmh >= 100f);
        Assert.True(car.SpeedKmh >= 100f, $"only {car.SpeedKmh:0} km/h after 8 s");
        Assert.True(car.EngineRpm > car.minEngineRpm);

        driver.Input = new DriveInput(0f, -1f);
        // Braking starts just past 100 km/h, about 27.8 m/s, so the 1.5 to 5 s allowed below means
        // an average of roughly 18 down to 5.4 m/s².
        float braking = host.Run(6f, () => car.SpeedKmh < 2f);
        Assert.True(car.SpeedKmh < 2f, $"still {car.SpeedKmh:0} km/h after 6 s of braking ({toHundred:0.0} s to 100)");
        Assert.InRange(braking, 1.5f, 5f); // brakes that bite, but not a wall
        Assert.Equal(4, car.GroundedWheels);
        Assert.InRange(MathF.Abs(car.Transform.Position.X), 0f, 1f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Steering_turns_the_car_towards_the_side_steered(float steer)
    {
        var host = TestHost.Loaded(s =>
        {
            Fixture.Ground(s, 400f);
            Track.Car(s, "car", Vector3.Zero);
        });
        var car = host.Find("car");
        var driver = ScriptedDriver.On(car, new DriveInput(0f, 0.6f));
        host.StepSeconds(2f);
        var heading = car.Transform.Forward;
        driver.Input = new DriveInput(steer, 0.4f);
        host.StepSeconds(1.5f);
        float turned = Rotations.YawBetween(heading, car.Transform.Forward);
        // Multiplying by steer folds both cases into one test: −50° with steer −1 gives 50, while
        // a turn to the wrong side gives a negative number and fails.
        Assert.True(turned * steer > 45f, $"turned {turned:0}°");
        Assert.True(car.Transform.Up.Y > 0.95f);
    }

    [Fact]
    public void A_car_driving_off_the_end_of_an_elevated_road_falls()
    {
        var host = Straight(length: 80f, height: 20f, width: 8f);
        var car = host.Find("car");
        ScriptedDriver.On(car, new DriveInput(0f, 1f));
        host.StepSeconds(3f);
        // Checked while the car should still be on the road, so that a fall over the side is not
        // mistaken for driving off the end.
        Assert.True(car.Transform.Position.Y > 19.5f && car.GroundedWheels == 4, "left the road before its end");
        host.StepSeconds(5f);
        Assert.True(car.Transform.Position.Y < 0f, $"still at {car.Transform.Position}");
    }

    [Fact]
    public void A_kinematic_rotating_bar_knocks_a_standing_car_off_a_narrow_road()
    {
        var host = Straight(length: 60f, height: 10f, width: 4f, extra: s =>
        {
            var pivot = s.CreateObject("hammer");
            // On the road 6 m ahead of the car, the arm lying along −X; a quarter turn swings it
            // round to point at the car, striking it side-on.
            pivot.Transform.Position = new Vector3(0f, 10.8f, -16f);
            pivot.AddComponent<Rigidbody>().IsKinematic = true;
            var arm = pivot.CreateChild("arm");
            // The offset is half the arm's length, so the arm reaches from the pivot to 8 m out,
            // past the car 6 m away.
            arm.Transform.LocalPosition = new Vector3(-4f, 0f, 0f);
            arm.AddComponent<BoxCollider>().Size = new Vector3(8f, 0.8f, 0.6f);
            pivot.AddComponent<ProvingSpinner>().degreesPerSecond = 90f;
        });
        var car = host.Find("car");
        car.Transform.Position = new Vector3(0f, 10f, -10f);
        // At 90 °/s the arm has turned only 27° by now, so this shows the car standing on the road
        // before the blow.
        host.StepSeconds(0.3f);
        Assert.True(car.Transform.Position.Y > 9.8f);
        host.StepSeconds(3f);
        var p = car.Transform.Position;
        // The road is 4 m wide, so x > 2 is past its edge, on the side the arm sweeps towards.
        Assert.True(p.Y < 5f && p.X > 2f, $"still at {p}");
    }

    [Fact]
    public void A_car_that_leaves_a_steep_ramp_straight_lands_on_its_wheels_and_drives_on()
    {
        // A 27° kicker at 120 km/h throws the nose up hard enough to flip a car that gets no help in the air.
        var host = Straight(length: 700f, width: 14f, extra: s =>
        {
            var ramp = s.CreateObject("ramp");
            ramp.Transform.Position = new Vector3(0f, 1f, -300f);
            ramp.AddComponent<WedgeCollider>().Size = new Vector3(10f, 2f, 4f);
        });
        var car = host.Find("car");
        ScriptedDriver.On(car, new DriveInput(0f, 1f)).TopSpeed = 120f;
        float highest = 0f, lowestUp = 1f;
        // The stop condition also samples the car, so the extremes cover the whole run and not
        // just its end.
        host.Run(30f, () =>
        {
            highest = MathF.Max(highest, car.Transform.Position.Y);
            lowestUp = MathF.Min(lowestUp, car.Transform.Up.Y);
            return car.Transform.Position.Z < -500f || car.Transform.Position.Y < -2f;
        });
        Assert.True(highest > 5f, $"never jumped (highest {highest:0.0} m)");
        // An up.y of 0.7 is a tilt of about 45°. The Z check also rejects a run that ended by
        // falling or by running out of time.
        Assert.True(car.Transform.Position.Z < -500f && lowestUp > 0.7f, $"ended at {car.Transform.Position}, tipped to up.y {lowestUp:0.00}");
        Assert.Equal(4, car.GroundedWheels);
        Assert.True(car.Transform.Up.Y > 0.97f && MathF.Abs(car.Transform.Position.X) < 3f);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(-5f)]
    public void A_ramp_taken_a_few_degrees_off_line_does_not_set_the_car_spinning_and_it_holds_its_heading_in_the_air(float offLine)
    {
        // A course ramp (13°, 2 m high), met at 90 km/h with the car 5° across it and still turning a little.
        var host = Straight(length: 700f, width: 30f, extra: s =>
        {
            var ramp = s.CreateObject("ramp");
            // The ramp is turned rather than the car, which can then approach straight down the
            // road.
            ramp.Transform.SetPositionAndRotation(new Vector3(0f, 1f, -250f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, offLine * MathF.PI / 180f));
            ramp.AddComponent<WedgeCollider>().Size = new Vector3(12f, 2f, 8.7f);
        });
        var car = host.Find("car");
        var driver = ScriptedDriver.On(car, new DriveInput(0f, 1f));
        driver.TopSpeed = 90f;
        // NaN means "not yet": takeOff and landing are each written once, and later steps leave
        // them alone.
        float peak = 0f, takeOff = float.NaN, landing = float.NaN;
        bool flew = false;
        host.Run(30f, () =>
        {
            var p = car.Transform.Position;
            // The slight steer lasts from just before the ramp until take-off. After that the
            // wheel is centred, so any turn in the air comes from the car's own motion.
            driver.Input = new DriveInput(p.Z < -232f && float.IsNaN(takeOff) ? MathF.Sign(offLine) * 0.05f : 0f, 1f);
            if (p.Z < -240f && float.IsNaN(landing)) peak = MathF.Max(peak, MathF.Abs(car.Body!.AngularVelocity.Y) * 180f / MathF.PI);
            float heading = Rotations.YawBetween(-Vector3.UnitZ, car.Transform.Forward);
            if (car.GroundedWheels == 0 && float.IsNaN(takeOff) && p.Z < -245f) takeOff = heading;
            // Height is required as well as free wheels, so a small hop at the foot of the ramp
            // does not count as a flight and cannot trigger a landing.
            if (car.GroundedWheels == 0 && p.Y > 1.5f) flew = true;
            if (flew && car.GroundedWheels >= 2 && float.IsNaN(landing)) landing = heading;
            // Drives on well past the landing before stopping, unless the car falls off the road
            // first.
            return !float.IsNaN(landing) && p.Z < -330f || p.Y < -2f;
        });
        Assert.True(flew, "never left the ground");
        Assert.True(peak < 40f, $"yaw rate reached {peak:0} °/s off the ramp");
        // If either heading was never recorded the difference is NaN, the comparison is false and
        // the test fails.
        Assert.True(MathF.Abs(landing - takeOff) < 1.5f, $"turned from {takeOff:0.0}° to {landing:0.0}° in the air");
    }

    [Fact]
    public void The_same_scripted_drive_twice_ends_in_the_same_pose()
    {
        // Builds a new host and scene on each call, so the second drive inherits nothing from the
        // first. Ramp, crate and handbrake bring flight, contact and sliding into the comparison.
        static (Vector3, Quaternion) Drive()
        {
            var host = Straight(length: 400f, extra: s =>
            {
                var ramp = s.CreateObject("ramp");
                ramp.Transform.Position = new Vector3(0f, 0.5f, -60f);
                ramp.AddComponent<WedgeCollider>().Size = new Vector3(8f, 1f, 5f);
                Fixture.Crate(s, "crate", new Vector3(2f, 0.5f, -120f), mass: 50f);
            });
            var car = host.Find("car");
            var driver = ScriptedDriver.On(car, new DriveInput(0f, 1f));
            host.StepSeconds(4f);
            driver.Input = new DriveInput(0.3f, 0.5f, Handbrake: true);
            host.StepSeconds(1f);
            driver.Input = new DriveInput(-0.2f, -1f);
            host.StepSeconds(3f);
            return (car.Transform.Position, car.Transform.Rotation);
        }
        var first = Drive();
        var second = Drive();
        // Compared without tolerance: a difference in the last bit of one coordinate is enough to
        // fail.
        Assert.Equal(first, second);
    }
}
