using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.garage;
using Skyway.Game.Tests.Vehicles;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.garage;

/// <summary>Each car of the catalogue, built and tuned as its figures say, driven on flat ground:
/// its stat bars must tell what it really does.</summary>
public sealed class StatsDrivingTests
{
    public static TheoryData<int> Cars => new(Enumerable.Range(0, CarCatalogue.Cars.Count));

    [Theory]
    [MemberData(nameof(Cars))]
    public void Speed_and_acceleration_bars_match_the_sprint_and_the_top_speed_reached(int index)
    {
        var figures = CarCatalogue.Cars[index].Figures;
        var stats = CarCatalogue.Cars[index].Stats;
        var (car, driver, host) = Drive(figures);

        driver.Input = new DriveInput(0f, 1f);
        float sprint = host.Run(20f, () => car.SpeedKmh >= 100f);
        host.Run(40f, () => car.SpeedKmh >= figures.TopSpeedKmh * 0.99f);
        host.StepSeconds(3f);

        Assert.Equal(stats.acceleration, CarStats.AccelerationBar(sprint), 0.03f);
        Assert.Equal(stats.speed, CarStats.SpeedBar(car.SpeedKmh), 0.02f);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void The_grip_bar_matches_the_cornering_force_held_at_full_lock(int index)
    {
        const float kmh = 60f;
        float degreesPerSecond = TurnRate(CarCatalogue.Cars[index].Figures, kmh);
        float held = kmh / 3.6f * degreesPerSecond * (MathF.PI / 180f) / CarStats.Gravity;

        Assert.Equal(CarCatalogue.Cars[index].Stats.grip, CarStats.GripBar(held), 0.06f);
    }

    [Fact]
    public void A_longer_handling_bar_means_a_car_that_really_turns_tighter()
    {
        var cars = CarCatalogue.Cars;
        var turn = cars.Select(c => TurnRate(c.Figures, CarStats.HandlingSpeedKmh)).ToArray();
        for (int a = 0; a < cars.Count; a++)
        for (int b = 0; b < cars.Count; b++)
        {
            if (cars[a].Stats.handling < cars[b].Stats.handling + 0.08f) continue;
            Assert.True(turn[a] > turn[b],
                $"{cars[a].Name} shows handling {cars[a].Stats.handling:0.00} over {cars[b].Name}'s {cars[b].Stats.handling:0.00} but turns at {turn[a]:0.0}°/s against {turn[b]:0.0}°/s");
        }
    }

    private static (CarController Car, ScriptedDriver Driver, HeadlessHost Host) Drive(CarFigures figures)
    {
        CarController? car = null;
        var host = Track.Host(s =>
        {
            Fixture.Ground(s, 3000f);
            car = CarFactory.Build(s, "car", Vector3.Zero, Quaternion.Identity, figures.ToSetup());
            figures.ApplyTo(car);
        });
        var driver = ScriptedDriver.On(car!);
        driver.TopSpeed = figures.TopSpeedKmh;
        host.StepSeconds(0.5f);
        return (car!, driver, host);
    }

    /// <summary>Steady yaw rate at full lock while holding <paramref name="kmh"/>, degrees per second.</summary>
    private static float TurnRate(CarFigures figures, float kmh)
    {
        var (car, driver, host) = Drive(figures);
        driver.Input = new DriveInput(0f, 1f);
        host.Run(20f, () => car.SpeedKmh >= kmh);
        car.Driver = new Cruise(kmh);
        host.StepSeconds(3f);
        var before = car.Transform.Forward;
        host.StepSeconds(1f);
        return MathF.Abs(Rotations.YawBetween(before, car.Transform.Forward));
    }

    /// <summary>Full lock to the right, throttle only while below <paramref name="kmh"/>.</summary>
    private sealed class Cruise(float kmh) : ICarDriver
    {
        public float TopSpeed => kmh;

        public DriveInput Drive(CarController car, float dt) => new(1f, car.SpeedKmh < kmh ? 1f : 0f);
    }
}
