namespace Skyway.Game.garage;

/// <summary>
/// The ten player cars, by car index: the garage's prices and the figures every car drives with.
/// </summary>
/// <remarks>
/// Car 0 is free. A win pays 400 to 499 coins and a finished career mode 3000 more, so a career
/// earns about 7,500 coins a mode; the prices rise so that a new car can be bought every few wins
/// and the last one about when the fifth mode is done (all nine cost 32,200).
/// </remarks>
public static class CarCatalogue
{
    public static readonly IReadOnlyList<GarageCar> Cars =
    [
        new("Hatchback", 0, new() { TopSpeedKmh = 140, MotorTorque = 2000, EnginePowerKW = 110, MassKg = 1100, Grip = 1.3f, HighSpeedSteerAngle = 8.5f, WheelBase = 2.6f }),
        new("Van", 800, new() { TopSpeedKmh = 135, MotorTorque = 3000, EnginePowerKW = 170, MassKg = 1700, Grip = 1.25f, HighSpeedSteerAngle = 9, WheelBase = 3.0f }),
        new("Pickup", 1200, new() { TopSpeedKmh = 150, MotorTorque = 3400, EnginePowerKW = 210, MassKg = 1800, Grip = 1.3f, HighSpeedSteerAngle = 9, WheelBase = 3.0f }),
        new("Buggy", 1800, new() { TopSpeedKmh = 150, MotorTorque = 2500, EnginePowerKW = 170, MassKg = 900, Grip = 1.45f, HighSpeedSteerAngle = 12, WheelBase = 2.4f }),
        new("Roadster", 2500, new() { TopSpeedKmh = 165, MotorTorque = 2600, EnginePowerKW = 210, MassKg = 1100, Grip = 1.45f, HighSpeedSteerAngle = 11, WheelBase = 2.4f }),
        new("Muscle car", 3200, new() { TopSpeedKmh = 185, MotorTorque = 4200, EnginePowerKW = 330, MassKg = 1550, Grip = 1.3f, HighSpeedSteerAngle = 8, WheelBase = 2.8f }),
        new("Rally car", 4000, new() { TopSpeedKmh = 175, MotorTorque = 3000, EnginePowerKW = 260, MassKg = 1250, Grip = 1.6f, HighSpeedSteerAngle = 12, WheelBase = 2.5f }),
        new("Sports coupé", 5000, new() { TopSpeedKmh = 195, MotorTorque = 3400, EnginePowerKW = 320, MassKg = 1350, Grip = 1.5f, HighSpeedSteerAngle = 11, WheelBase = 2.6f }),
        new("Supercar", 6200, new() { TopSpeedKmh = 210, MotorTorque = 4300, EnginePowerKW = 420, MassKg = 1400, Grip = 1.65f, HighSpeedSteerAngle = 10, WheelBase = 2.6f }),
        new("Hyper car", 7500, new() { TopSpeedKmh = 225, MotorTorque = 5000, EnginePowerKW = 550, MassKg = 1450, Grip = 1.75f, HighSpeedSteerAngle = 10.5f, WheelBase = 2.7f }),
    ];
}
