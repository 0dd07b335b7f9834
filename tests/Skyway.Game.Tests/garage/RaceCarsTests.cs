/*
 * Builds the race's cars and checks that the garage's bars describe them truly. Read collects a
 * car's figures from its live components, CarStats.From turns them into bars by the same
 * calculation the catalogue tests use, and the result must equal the catalogue entry of the same
 * index.
 */
using Skyway.Engine.Physics;
using Skyway.Game.garage;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.garage;

public sealed class RaceCarsTests
{
    [Fact]
    public void The_race_s_cars_drive_as_the_garage_s_bars_say()
    {
        using var game = new RaceFixture().Launch("free");
        var cars = game.Race._cars;
        Assert.Equal(GarageCatalogue.Cars.Count, cars.Length);

        for (int i = 0; i < cars.Length; i++)
        {
            var controller = cars[i].GetComponent<CarController>()!;
            var built = Read(controller);
            var shown = GarageCatalogue.Cars[i].Stats;
            var real = CarStats.From(built);
            // The bars are compared without tolerance, so a tuning value changed in only one
            // place, the catalogue or the built car, shows as soon as it moves a bar.
            Assert.Equal((shown.speed, shown.handling, shown.acceleration, shown.grip), (real.speed, real.handling, real.acceleration, real.grip));
        }
    }

    /// <summary>The figures a built car really has: its controller's tuning, its body's mass and its wheels.</summary>
    private static CarFigures Read(CarController car)
    {
        var front = car.wheelColliders[0]!;
        // Wheel 0 stands for the front axle and wheel 2 for the rear. Cars face -Z, so the rear
        // wheel has the larger Z, and rear minus front gives a positive wheelbase.
        var rear = car.wheelColliders[2]!;
        return new CarFigures
        {
            TopSpeedKmh = car.topSpeed,
            MotorTorque = car.motorTorque,
            EnginePowerKW = car.enginePower,
            MassKg = car.GetComponent<Rigidbody>()!.Mass,
            Grip = front.SidewaysFriction,
            ForwardGrip = front.ForwardFriction,
            MaxSteerAngle = car.maxSteerAngle,
            HighSpeedSteerAngle = car.highSpeedSteerAngle,
            Downforce = car.downforce,
            WheelRadius = front.Radius,
            WheelBase = rear.Transform.LocalPosition.Z - front.Transform.LocalPosition.Z,
        };
    }
}
