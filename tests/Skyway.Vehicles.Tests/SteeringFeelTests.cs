using System.Numerics;
using Skyway.Engine.Input;
using Skyway.Proof;
using Skyway.Vehicles;

namespace Skyway.Vehicles.Tests;

public class SteeringFeelTests
{
    // A held key in the free car turns it as hard as three quarters of its tyres' grip and no harder:
    // between 0.85 and 1.3 g sideways at each speed (so 48–73 °/s at 10 m/s, 24–37 °/s at 20 and
    // 16–24 °/s at 30, downforce adding grip with speed),
    // steadily (no overshoot past the steady rate), and it straightens within 0.3 s of letting go
    // without swinging back.
    [Theory]
    [InlineData(10f)]
    [InlineData(20f)]
    [InlineData(30f)]
    public void A_held_key_turns_the_car_at_a_steady_rate_within_its_band_and_it_settles_at_once_when_let_go(float speed)
    {
        var r = SteeringTrial.Run(speed);
        float g = speed * r.YawRate * (MathF.PI / 180f) / 9.81f;
        Assert.InRange(g, 0.85f, 1.3f);
        Assert.True(r.PeakYawRate < r.YawRate * 1.1f, $"peak {r.PeakYawRate:0.0} °/s against a steady {r.YawRate:0.0} °/s");
        Assert.InRange(r.SettleSeconds, 0f, 0.3f);
        Assert.True(r.Wobble < 2f, $"swung back at {r.Wobble:0.0} °/s");
    }

    [Fact]
    public void The_handbrake_tightens_a_held_turn()
    {
        var plain = SteeringTrial.Run(15f, holdSeconds: 1f);
        var tight = SteeringTrial.Run(15f, holdSeconds: 1f, handbrake: true);
        Assert.True(tight.YawRate > plain.YawRate * 1.2f, $"{tight.YawRate:0} °/s with the handbrake against {plain.YawRate:0} °/s");
    }

    [Fact]
    public void A_steering_key_ramps_in_over_its_time_on_game_time_and_springs_back_to_centre()
    {
        foreach (float scale in new[] { 1f, 0.25f })
        {
            var host = TestHost.Loaded(s =>
            {
                Fixture.Ground(s, 400f);
                Track.Car(s, "car", Vector3.Zero);
            });
            var car = host.Find("car");
            host.StepSeconds(0.5f);
            host.Clock.TimeScale = scale;
            host.HoldKey(Key.RightArrow);
            float ramp = host.Run(2f, () => car.SteerPosition >= 1f);
            Assert.InRange(ramp, car.keySteerTime - 0.03f, car.keySteerTime + 0.04f);
            host.ReleaseKey(Key.RightArrow);
            float back = host.Run(2f, () => car.SteerPosition == 0f);
            Assert.InRange(back, car.keyReturnTime - 0.03f, car.keyReturnTime + 0.04f);

            // The other key swings straight through centre to the other side.
            host.HoldKey(Key.LeftArrow);
            host.Run(2f, () => car.SteerPosition <= -1f);
            Assert.Equal(-1f, car.SteerPosition);
            host.ReleaseKey(Key.LeftArrow);
        }
    }

    [Fact]
    public void A_stick_steers_as_it_stands_and_keeps_the_car_s_own_lock()
    {
        var host = TestHost.Loaded(s =>
        {
            Fixture.Ground(s, 2000f);
            Track.Car(s, "car", Vector3.Zero);
        });
        var car = host.Find("car");
        ScriptedDriver.On(car, new DriveInput(0f, 1f));
        host.Run(20f, () => car.SpeedKmh > 90f);
        car.Driver = null;
        host.SetAxis("Vertical", 0.3f);
        host.SetAxis("Horizontal", 0.5f);
        host.StepSeconds(0.5f);
        Assert.Equal(0.5f, car.SteerPosition, 3);
        float speed = car.SpeedKmh / 3.6f;
        Assert.True(car.CurrentMaxSteerAngle > car.SteerLock(speed) * 1.5f,
            $"a stick's lock {car.CurrentMaxSteerAngle:0.0}° should stay the car's own, wider than a key's {car.SteerLock(speed):0.0}°");
    }
}
