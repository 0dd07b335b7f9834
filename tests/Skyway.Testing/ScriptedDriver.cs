/*
 * Feeds a car fixed input through its driver slot.
 */
using Skyway.Vehicles;

namespace Skyway.Testing;

/// <summary>A test driver holding whatever input it is given.</summary>
public sealed class ScriptedDriver : ICarDriver
{
    /// <summary>
    /// Tests may replace this between steps; Drive returns the value held when it is called.
    /// </summary>
    public DriveInput Input;

    public float TopSpeed { get; set; } = 180f;

    public DriveInput Drive(CarController car, float dt) => Input;

    public static ScriptedDriver On(CarController car, DriveInput input = default)
    {
        var driver = new ScriptedDriver { Input = input };
        car.Driver = driver;
        return driver;
    }
}
