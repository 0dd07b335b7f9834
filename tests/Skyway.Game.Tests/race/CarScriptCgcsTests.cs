/*
 * Tests the plain wheel-collider controller on a simulated car, without the race around it. Plain
 * builds a host whose scene holds the car body, its four wheels and their models, with or without
 * ground. Each test then sets the Horizontal and Vertical axes, steps the host and reads the
 * result from the wheel colliders, the rigid body or the wheel models.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Game.race;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.race;

public class CarScriptCgcsTests
{
    /// <summary>A wheel-collider car body carrying the plain controller, wired as a scene would, standing at <paramref name="position"/>.</summary>
    private static (HeadlessHost Host, CarScriptCgcs Car) Plain(Vector3 position, bool ground = true)
    {
        // The car is created inside the scene callback and handed out through this variable, which
        // is why it starts as null and is returned with a null-forgiving mark.
        CarScriptCgcs? car = null;
        var host = TestHost.Loaded(s =>
        {
            if (ground) Fixture.Ground(s, 400f);
            var parts = CarFactory.BuildBody(s, "car", position, Quaternion.Identity);
            var marker = parts.Root.CreateChild("CenterOfMass");
            marker.Transform.LocalPosition = new Vector3(0f, 0.2f, -0.3f);
            car = parts.Root.AddComponent<CarScriptCgcs>();
            car.t_CenterOfMass = marker.Transform;
            // Colliders and models must be wired in the same order, since the controller and the
            // tests pair them by index; entries 0 and 1 are the front wheels.
            for (int i = 0; i < 4; i++)
            {
                car.wheelCollider[i] = parts.Wheels[i];
                car.wheelMesh[i] = parts.WheelModels[i];
            }
        });
        return (host, car!);
    }

    /// <summary>
    /// Steering is 45 degrees times the horizontal axis and torque 500 times the vertical one: 0.5
    /// and 1 give 22.5 and 500.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 45f, 0f)]
    [InlineData(-1f, 0f, -45f, 0f)]
    [InlineData(0f, -1f, 0f, -500f)]
    [InlineData(0.5f, 1f, 22.5f, 500f)]
    public void The_axes_set_the_front_steer_angle_and_every_wheel_s_torque(float horizontal, float vertical, float steer, float torque)
    {
        var (host, car) = Plain(Vector3.Zero);
        host.SetAxis("Horizontal", horizontal);
        host.SetAxis("Vertical", vertical);
        host.Step(3);
        for (int i = 0; i < 4; i++)
        {
            // The rear wheels must stay straight whatever the axis says, while the torque goes to
            // all four.
            Assert.Equal(i < 2 ? steer : 0f, car.wheelCollider[i]!.SteerAngle, 4);
            Assert.Equal(torque, car.wheelCollider[i]!.MotorTorque, 4);
        }
    }

    [Fact]
    public void The_centre_of_mass_moves_to_the_marker_before_the_first_frame()
    {
        var (host, car) = Plain(Vector3.Zero);
        host.Step();
        Assert.Equal(new Vector3(0f, 0.2f, -0.3f), car.GetComponent<Skyway.Engine.Physics.Rigidbody>()!.CenterOfMass);
    }

    [Fact]
    public void Released_axes_let_the_car_roll_freely_and_full_reverse_brakes_it()
    {
        var (host, car) = Plain(Vector3.Zero);
        var body = car.GetComponent<Skyway.Engine.Physics.Rigidbody>()!;
        // Lets the car settle on its suspension first, so the speed set next is not disturbed by
        // the drop.
        host.StepSeconds(0.5f);
        // The car faces negative Z, so -Velocity.Z is its forward speed, here 10 m/s.
        body.Velocity = new Vector3(0f, 0f, -10f);
        host.StepSeconds(2f);
        // Two seconds without input may cost at most 1 m/s; a controller that braked on a released
        // axis would fail here.
        Assert.InRange(-body.Velocity.Z, 9f, 10.1f);
        host.SetAxis("Vertical", -1f);
        host.StepSeconds(2f);
        Assert.True(-body.Velocity.Z < 8f, $"still {-body.Velocity.Z:0.0} m/s");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_wheel_models_take_the_simulated_wheels_pose_every_frame_on_the_ground_and_in_the_air(bool ground)
    {
        // Starts 30 units up when there is no ground, so the car is in free fall for the whole
        // run.
        var (host, car) = Plain(new Vector3(0f, ground ? 0f : 30f, 0f), ground);
        host.SetAxis("Horizontal", 0.7f);
        host.SetAxis("Vertical", 1f);
        for (int frame = 0; frame < 40; frame++)
        {
            host.Step();
            for (int i = 0; i < 4; i++)
            {
                car.wheelCollider[i]!.GetWorldPose(out var position, out var rotation);
                Assert.True(Vector3.Distance(position, car.wheelMesh[i]!.Position) < 1e-4f);
                // A quaternion and its negative describe the same rotation, hence the absolute
                // value of the dot product.
                Assert.True(MathF.Abs(Quaternion.Dot(rotation, car.wheelMesh[i]!.Rotation)) > 0.9999f);
            }
        }
        // Hanging in the air the wheels drop to the end of their travel; on the ground they are pressed up.
        var wheel = car.wheelCollider[2]!;
        // The distance from the collider's own position to the model is how far the suspension has
        // extended.
        float drop = Vector3.Distance(wheel.Transform.Position, car.wheelMesh[2]!.Position);
        if (ground) Assert.InRange(drop, 0f, wheel.SuspensionDistance * 0.9f);
        else Assert.Equal(wheel.SuspensionDistance, drop, 3);
    }
}
