using System.Numerics;

namespace Skyway.Game.track;

/// <summary>A fan: turns −<c>speed</c> degrees per second of game time about its own Y, so it slows in slow motion.</summary>
public sealed class fananim() : FrameSpeedRotator(Vector3.UnitY, -1f, perSecond: true, defaultSpeed: 10f);
