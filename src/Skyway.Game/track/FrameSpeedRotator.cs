using System.Numerics;

namespace Skyway.Game.track;

/// <summary>A <see cref="SpeedRotator"/> that turns every rendered frame (a per-frame speed is per 1/60 s of real time).</summary>
public abstract class FrameSpeedRotator(Vector3 axis, float factor, bool perSecond, float defaultSpeed = 0f)
    : SpeedRotator(axis, factor, perSecond, defaultSpeed)
{
    protected override void Update() => Turn();
}
