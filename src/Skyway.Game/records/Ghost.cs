using System.Numerics;

namespace Skyway.Game.records;

/// <summary>The best run of a course as read from its ghost file: the car it was driven in and the
/// car's pose at every fixed step from go to the finish.</summary>
public sealed record Ghost(string Course, int Car, Vector3[] Positions, Quaternion[] Rotations)
{
    public int Steps => Positions.Length;
}
