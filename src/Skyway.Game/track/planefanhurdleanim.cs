using System.Numerics;

namespace Skyway.Game.track;

/// <summary>A propeller hurdle: turns <c>speed</c> degrees per frame about its own Z.</summary>
public sealed class planefanhurdleanim() : FrameSpeedRotator(Vector3.UnitZ, 1f, perSecond: false);
