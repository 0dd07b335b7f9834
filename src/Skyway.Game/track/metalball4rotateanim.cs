using System.Numerics;

namespace Skyway.Game.track;

/// <summary>Turns −3° per frame about its own Z.</summary>
public sealed class metalball4rotateanim() : FrameRotator(Vector3.UnitZ, -3f);
