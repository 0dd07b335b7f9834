namespace Skyway.Game.garage;

/// <summary>The four stat bars of one car in the garage, each a fill fraction from 0 to 1.</summary>
public sealed class VehicleInfo
{
    public float speed;
    public float handling;
    public float acceleration;
    public float grip;
}
