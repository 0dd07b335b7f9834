using System.Numerics;

namespace Skyway.Game.track;

/// <summary>Turns −5° per frame about its own Z.</summary>
public sealed class scififananim() : FrameRotator(Vector3.UnitZ, -5f);
