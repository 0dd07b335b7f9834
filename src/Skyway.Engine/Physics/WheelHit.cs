using System.Numerics;

namespace Skyway.Engine.Physics;

/// <summary>A wheel's contact with the ground in the last fixed step.</summary>
/// <param name="Point">Contact point, world space.</param>
/// <param name="Normal">Ground normal at the contact.</param>
/// <param name="Collider">The ground's collider.</param>
/// <param name="Force">Suspension force, newtons.</param>
/// <param name="ForwardSlip">Speed of the contact patch along the wheel's heading, m/s.</param>
/// <param name="SidewaysSlip">Sideways speed of the contact patch, m/s.</param>
public readonly record struct WheelHit(Vector3 Point, Vector3 Normal, Collider Collider, float Force, float ForwardSlip, float SidewaysSlip);
