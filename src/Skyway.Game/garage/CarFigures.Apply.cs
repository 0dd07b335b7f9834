using Skyway.Vehicles;

namespace Skyway.Game.garage;

public sealed partial record CarFigures
{
    /// <summary>The car's build with these figures' mass, wheels and top speed, on the body's other dimensions.</summary>
    public CarSetup ToSetup(CarSetup? body = null) => (body ?? new CarSetup()) with
    {
        Mass = MassKg,
        WheelRadius = WheelRadius,
        WheelBase = WheelBase,
        TopSpeed = TopSpeedKmh,
    };

    /// <summary>Tunes a built car's engine, steering and tyres; call while building the scene, before the car wakes.</summary>
    public void ApplyTo(CarController car)
    {
        car.topSpeed = TopSpeedKmh;
        car.motorTorque = MotorTorque;
        car.enginePower = EnginePowerKW;
        car.maxSteerAngle = MaxSteerAngle;
        car.highSpeedSteerAngle = HighSpeedSteerAngle;
        car.downforce = Downforce;
        foreach (var wheel in car.wheelColliders)
        {
            if (wheel is null) continue;
            wheel.ForwardFriction = ForwardGrip;
            wheel.SidewaysFriction = Grip;
        }
    }
}
