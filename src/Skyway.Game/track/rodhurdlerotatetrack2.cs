using System.Numerics;

namespace Skyway.Game.track;

/// <summary>Turns 3° per frame about its own X.</summary>
public sealed class rodhurdlerotatetrack2() : FrameRotator(Vector3.UnitX, 3f);
