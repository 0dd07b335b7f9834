namespace Skyway.Vehicles;

/// <summary>
/// Where the chase camera sits and looks, in metres about the car's origin (on the ground under
/// the middle of its body). A view behind the car trails the car's heading; an on-board view is fixed
/// to the car's body.
/// </summary>
/// <param name="Distance">How far behind the car's origin the camera sits (negative: ahead of it, on board).</param>
/// <param name="Height">How high above the car's origin it sits.</param>
/// <param name="LookHeight">The height of the point it looks at.</param>
/// <param name="LookAhead">How far ahead of the car's origin that point lies.</param>
/// <param name="OnBoard">Fixed to the car's body, turning and tilting with it.</param>
public readonly record struct ChaseView(float Distance, float Height, float LookHeight, float LookAhead, bool OnBoard = false)
{
    /// <summary>Close behind and a little above an ordinary car, looking over it down the road.</summary>
    public static readonly ChaseView Default = new(7f, 2.1f, 1f, 6f);
}
