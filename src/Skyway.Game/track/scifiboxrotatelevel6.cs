using System.Numerics;

namespace Skyway.Game.track;

/// <summary>Turns 3° per frame about its own Y.</summary>
public sealed class scifiboxrotatelevel6() : FrameRotator(Vector3.UnitY, 3f);
