using System.Numerics;

namespace Skyway.Game.track;

/// <summary>Turns 2° per frame about its own X.</summary>
public sealed class rodboxrotatelvl12() : FrameRotator(Vector3.UnitX, 2f);
