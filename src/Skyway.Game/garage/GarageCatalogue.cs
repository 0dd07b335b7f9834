namespace Skyway.Game.garage;

/// <summary>
/// The ten player cars, by car index (the order of the car bodies): the garage's prices and the
/// figures every car drives with.
/// </summary>
/// <remarks>
/// Car 0 is free. A win pays 400 to 499 coins and a finished career mode 3000 more, so a career
/// earns about 7,500 coins a mode; the prices rise so that a new car can be bought every few wins
/// and the last one about when the fifth mode is done (all nine cost 32,200). Each dearer car is
/// quicker on the whole, in its own way: the muscle car pulls hard and turns wide, the buggy and
/// the rally car turn tight and hold on, the van hides a big engine and is quick only in a straight line.
/// </remarks>
public static class GarageCatalogue
{
    public static readonly IReadOnlyList<GarageCar> Cars =
    [
        new("Comet", "sports coupé", 0, new() { TopSpeedKmh = 150, MotorTorque = 2300, EnginePowerKW = 130, MassKg = 1250, Grip = 1.35f, HighSpeedSteerAngle = 9, WheelRadius = 0.33f, WheelBase = 2.6f }),
        new("Bulldog", "muscle car", 800, new() { TopSpeedKmh = 170, MotorTorque = 3800, EnginePowerKW = 230, MassKg = 1600, Grip = 1.25f, HighSpeedSteerAngle = 8, WheelRadius = 0.35f, WheelBase = 2.85f }),
        new("Dune Hopper", "buggy", 1200, new() { TopSpeedKmh = 150, MotorTorque = 2200, EnginePowerKW = 150, MassKg = 900, Grip = 1.45f, HighSpeedSteerAngle = 12, WheelRadius = 0.46f, WheelBase = 2.55f }),
        new("Ranger", "pickup", 1800, new() { TopSpeedKmh = 170, MotorTorque = 4800, EnginePowerKW = 270, MassKg = 1750, Grip = 1.45f, MaxSteerAngle = 36, HighSpeedSteerAngle = 9, WheelRadius = 0.42f, WheelBase = 2.9f }),
        new("Pip", "hatchback", 2500, new() { TopSpeedKmh = 170, MotorTorque = 2200, EnginePowerKW = 170, MassKg = 1000, Grip = 1.5f, HighSpeedSteerAngle = 11, WheelRadius = 0.31f, WheelBase = 2.45f }),
        new("Viper X", "supercar", 3200, new() { TopSpeedKmh = 195, MotorTorque = 3800, EnginePowerKW = 320, MassKg = 1350, Grip = 1.6f, MaxSteerAngle = 36, HighSpeedSteerAngle = 11.5f, WheelRadius = 0.34f, WheelBase = 2.7f }),
        new("Gravel King", "rally car", 4000, new() { TopSpeedKmh = 180, MotorTorque = 3300, EnginePowerKW = 290, MassKg = 1250, Grip = 1.65f, MaxSteerAngle = 37, HighSpeedSteerAngle = 12, WheelRadius = 0.34f, WheelBase = 2.55f }),
        new("Cargo", "van", 5000, new() { TopSpeedKmh = 215, MotorTorque = 5200, EnginePowerKW = 420, MassKg = 1700, Grip = 1.7f, MaxSteerAngle = 37, HighSpeedSteerAngle = 10, WheelRadius = 0.36f, WheelBase = 2.95f }),
        new("Breeze", "roadster", 6200, new() { TopSpeedKmh = 210, MotorTorque = 3600, EnginePowerKW = 380, MassKg = 1150, Grip = 1.7f, MaxSteerAngle = 36, HighSpeedSteerAngle = 11, WheelRadius = 0.32f, WheelBase = 2.45f }),
        new("Zenith", "hyper car", 7500, new() { TopSpeedKmh = 225, MotorTorque = 5000, EnginePowerKW = 550, MassKg = 1450, Grip = 1.8f, MaxSteerAngle = 38, HighSpeedSteerAngle = 13, WheelRadius = 0.35f, WheelBase = 2.75f }),
    ];
}
