namespace Skyway.Vehicles;

/// <summary>What a driver asks of a car for one fixed step.</summary>
/// <param name="Steer">−1 full left … 1 full right.</param>
/// <param name="Throttle">1 full ahead … −1 full brake, then reverse once the car has stopped.</param>
/// <param name="Handbrake">Locks the rear wheels and loosens their grip, for a slide.</param>
public readonly record struct DriveInput(float Steer, float Throttle, bool Handbrake = false)
{
    /// <summary>No driver: brakes held, wheels straight.</summary>
    public static DriveInput Parked => new(0f, 0f, true);
}
