using System.Numerics;

namespace Skyway.Game.track;

/// <summary>Turns 0.05° per frame about its own Z.</summary>
public sealed class roundcirclered1anim() : FrameRotator(Vector3.UnitZ, 0.05f);
