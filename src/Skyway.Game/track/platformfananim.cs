using System.Numerics;

namespace Skyway.Game.track;

/// <summary>A platform fan: turns −<c>speed</c> degrees per frame about its own Y.</summary>
public sealed class platformfananim() : FrameSpeedRotator(Vector3.UnitY, -1f, perSecond: false, defaultSpeed: 10f);
