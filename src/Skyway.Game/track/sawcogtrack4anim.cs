using System.Numerics;

namespace Skyway.Game.track;

/// <summary>Turns 0.5° per frame about its own Z.</summary>
public sealed class sawcogtrack4anim() : FrameRotator(Vector3.UnitZ, 0.5f);
