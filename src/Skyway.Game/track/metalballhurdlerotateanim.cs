using System.Numerics;

namespace Skyway.Game.track;

/// <summary>Turns −3° per frame about its own Y.</summary>
public sealed class metalballhurdlerotateanim() : FrameRotator(Vector3.UnitY, -3f);
