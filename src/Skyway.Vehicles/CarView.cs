using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Vehicles;

/// <summary>
/// A car as a driver outside the game sees it, read-only: whether it is on the course, where it is,
/// which way it points, how fast it goes and turns. Two views are equal when they show the same car.
/// </summary>
public readonly record struct CarView
{
    private readonly SceneObject? _car;

    public CarView(SceneObject? car) => _car = car;

    /// <summary>Shown on the course (a car is hidden while it waits to respawn).</summary>
    public bool Shown => _car is { IsDestroyed: false, ActiveInHierarchy: true };

    /// <summary>Shown, with the controller that drives it.</summary>
    public bool Drivable => Shown && _car!.GetComponent<CarController>() is not null;

    public Vector3 Position => Pose.Position;

    public Vector3 Forward => Pose.Forward;

    /// <summary>What the speedometer shows, km/h (negative in reverse).</summary>
    public float SpeedKmh => Controller.SpeedKmh;

    /// <summary>How fast it turns about its own up, degrees per second (positive right).</summary>
    public float YawRate => -Vector3.Dot(Controller.Body!.AngularVelocity, Pose.Up) * (180f / MathF.PI);

    private Transform Pose => (_car ?? throw new InvalidOperationException("no car in view")).Transform;

    private CarController Controller => _car?.GetComponent<CarController>() ?? throw new InvalidOperationException("the car in view has no controller");
}
