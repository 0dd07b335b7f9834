using System.Numerics;

namespace Skyway.Game.track;

/// <summary>A turntable: turns <c>speed</c> degrees per second of game time about its own Y, in
/// the physics step, so the cars on it are carried at the same rate as the simulation.</summary>
public sealed class RotationCirle() : SpeedRotator(Vector3.UnitY, 1f, perSecond: true)
{
    protected override bool TurnsInStep => true;

    protected override void FixedUpdate() => Turn();
}
