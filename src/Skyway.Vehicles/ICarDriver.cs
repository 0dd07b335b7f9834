namespace Skyway.Vehicles;

/// <summary>Something other than the player that drives a <see cref="CarController"/> (the AI driver, a test script).</summary>
public interface ICarDriver
{
    /// <summary>The input for the coming fixed step of <paramref name="dt"/> seconds.</summary>
    DriveInput Drive(CarController car, float dt);

    /// <summary>Top speed in km/h while this driver drives; it replaces the car's own.</summary>
    float TopSpeed { get; }
}
