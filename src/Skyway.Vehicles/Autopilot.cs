namespace Skyway.Vehicles;

/// <summary>Lets the AI driver drive the player's car (tests, and the program's --autopilot option).</summary>
public static class Autopilot
{
    /// <summary>Puts an enabled <see cref="AIDriver"/> on <paramref name="car"/> (reusing one already
    /// there) on <paramref name="path"/>, or on the scene's "RacingLine" when none is given; it keeps
    /// the car's own top speed.</summary>
    public static AIDriver Engage(CarController car, WaypointPath? path = null)
    {
        var ai = car.GetComponent<AIDriver>() ?? car.SceneObject.AddComponent<AIDriver>();
        ai.Enabled = false;
        if (path is not null) ai.path = path;
        ai.topSpeed = car.topSpeed;
        ai.Enabled = true;
        return ai;
    }
}
