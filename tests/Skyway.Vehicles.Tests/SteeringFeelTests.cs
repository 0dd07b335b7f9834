using System.Numerics;
using Skyway.Engine.Input;
using Skyway.Proof;
using Skyway.Vehicles;

namespace Skyway.Vehicles.Tests;

public class SteeringFeelTests
{
    // A held key in the free car turns it as hard as three quarters of its tyres' grip and no harder
    // (and at 10 m/s no faster than its walking-pace cap of 50 °/s): between 0.85 and 1.3 g sideways
    // at each speed (so 48–73 °/s at 10 m/s, 24–37 °/s at 20 and 16–24 °/s at 30, downforce adding
    // grip with speed),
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
    public void A_steering_key_moves_the_wheel_as_a_lag_on_game_time_the_same_way_in_and_out()
    {
        const float share = 1f - 1f / MathF.E;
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
            float rise = host.Run(2f, () => car.SteerPosition >= share);
            Assert.InRange(rise, car.keySteerLag - 0.025f, car.keySteerLag + 0.025f);
            host.Run(2f, () => car.SteerPosition > 0.995f);
            float from = car.SteerPosition;
            host.ReleaseKey(Key.RightArrow);
            float fall = host.Run(2f, () => car.SteerPosition <= from * (1f - share));
            Assert.InRange(fall, car.keySteerLag - 0.025f, car.keySteerLag + 0.025f);
            host.Run(2f, () => MathF.Abs(car.SteerPosition) < 1e-3f);

            // The other key swings straight through centre to the other side.
            host.HoldKey(Key.LeftArrow);
            host.Run(2f, () => car.SteerPosition <= -0.995f);
            Assert.InRange(car.SteerPosition, -1f, -0.995f);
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
