using System.Numerics;

namespace Skyway.Game.track;

/// <summary>A ring of tubes: turns <c>speed</c> × 0.1 degrees per frame about its own Z.</summary>
public sealed class circletubehurdleanim() : FrameSpeedRotator(Vector3.UnitZ, 0.1f, perSecond: false);
