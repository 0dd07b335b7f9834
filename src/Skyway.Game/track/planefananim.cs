using System.Numerics;

namespace Skyway.Game.track;

/// <summary>Turns 100° per frame about its own Z.</summary>
public sealed class planefananim() : FrameRotator(Vector3.UnitZ, 100f);
