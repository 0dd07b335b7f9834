using System.Numerics;

namespace Skyway.Game.track;

/// <summary>A rotating box: turns −<c>speed</c> degrees per second of game time about its own Z.</summary>
public sealed class rotatingboxanim() : FrameSpeedRotator(Vector3.UnitZ, -1f, perSecond: true, defaultSpeed: 10f);
