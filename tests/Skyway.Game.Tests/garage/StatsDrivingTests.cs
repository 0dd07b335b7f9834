using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.garage;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.garage;

/// <summary>Each car of the catalogue, built and tuned as the race builds it from its figures, driven on flat ground:
/// its stat bars must tell what it really does.</summary>
public sealed class StatsDrivingTests
{
    public static TheoryData<int> Cars => new(Enumerable.Range(0, GarageCatalogue.Cars.Count));

    [Theory]
    [MemberData(nameof(Cars))]
    public void Speed_and_acceleration_bars_match_the_sprint_and_the_top_speed_reached(int index)
    {
        var figures = GarageCatalogue.Cars[index].Figures;
        var stats = GarageCatalogue.Cars[index].Stats;
        var (car, driver, host) = Drive(index);

        driver.Input = new DriveInput(0f, 1f);
        float sprint = host.Run(20f, () => car.SpeedKmh >= 100f);
        host.Run(40f, () => car.SpeedKmh >= figures.TopSpeedKmh * 0.99f);
        host.StepSeconds(3f);

        Assert.Equal(stats.acceleration, CarStats.AccelerationBar(sprint), 0.03f);
        Assert.Equal(stats.speed, CarStats.SpeedBar(car.SpeedKmh), 0.02f);
    }

    [Fact]
    public void Grip_bars_rank_the_cars_as_the_cornering_force_they_really_hold_at_full_lock()
    {
        var cars = GarageCatalogue.Cars;
        var held = cars.Select((_, i) =>
        {
            var (degreesPerSecond, kmh) = Corner(i, CarStats.GripSpeedKmh);
            return kmh / 3.6f * degreesPerSecond * (MathF.PI / 180f) / CarStats.Gravity;
        }).ToArray();

        // The front tyres give out first, so a car holds a little less than its tyres' grip: about
        // the same share for every car, a wider track keeping a little more.
        var share = cars.Select((c, i) => held[i] / CarStats.CorneringGrip(c.Figures, CarStats.GripSpeedKmh)).ToArray();
        Assert.True(share.Max() / share.Min() < 1.08f, $"cars keep from {share.Min():0.00} to {share.Max():0.00} of their grip");
        AssertSameOrder(cars, c => c.Stats.grip, held, 0.02f, "grip", "holds");
    }

    [Fact]
    public void A_longer_handling_bar_means_a_car_that_really_turns_tighter()
    {
        var cars = GarageCatalogue.Cars;
        var turn = cars.Select((_, i) => Corner(i, CarStats.HandlingSpeedKmh).DegreesPerSecond).ToArray();
        AssertSameOrder(cars, c => c.Stats.handling, turn, 0.08f, "handling", "turns at");
    }

    /// <summary>Wherever one car's bar is longer than another's by <paramref name="margin"/> or more, its
    /// measure is higher too; and wherever its measure is higher by 5 % or more, so is its bar.</summary>
    private static void AssertSameOrder(IReadOnlyList<GarageCar> cars, Func<GarageCar, float> bar, float[] measured, float margin, string what, string verb)
    {
        for (int a = 0; a < cars.Count; a++)
            for (int b = 0; b < cars.Count; b++)
            {
                string pair = $"{cars[a].Name} shows {what} {bar(cars[a]):0.00} against {cars[b].Name}'s {bar(cars[b]):0.00} and {verb} {measured[a]:0.00} against {measured[b]:0.00}";
                if (bar(cars[a]) >= bar(cars[b]) + margin) Assert.True(measured[a] > measured[b], pair);
                if (measured[a] >= measured[b] * 1.05f) Assert.True(bar(cars[a]) > bar(cars[b]), pair);
            }
    }

    private static (CarController Car, ScriptedDriver Driver, HeadlessHost Host) Drive(int index)
    {
        var figures = GarageCatalogue.Cars[index].Figures;
        CarController? car = null;
        var host = TestHost.Loaded(s =>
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

    /// <summary>Steady yaw rate at full lock while holding <paramref name="kmh"/>, degrees per second, and the speed really held.</summary>
    private static (float DegreesPerSecond, float Kmh) Corner(int index, float kmh)
    {
        var (car, driver, host) = Drive(index);
        driver.Input = new DriveInput(0f, 1f);
        host.Run(20f, () => car.SpeedKmh >= kmh);
        car.Driver = new Cruise(kmh);
        host.StepSeconds(3f);
        var before = car.Transform.Forward;
        float speed = 0f;
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            speed += car.SpeedKmh / 60f;
        }
        return (MathF.Abs(Rotations.YawBetween(before, car.Transform.Forward)), speed);
    }

    /// <summary>Full lock to the right, throttle while below <paramref name="kmh"/>.</summary>
    private sealed class Cruise(float kmh) : ICarDriver
    {
        public float TopSpeed => kmh;

        public DriveInput Drive(CarController car, float dt) => new(1f, car.SpeedKmh < kmh ? 1f : 0f);
    }
}
