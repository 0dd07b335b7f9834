using System.Numerics;

namespace Skyway.Game.track;

/// <summary>Turns −1° per frame about its own Z.</summary>
public sealed class scififanhurdlerotatelevel9() : FrameRotator(Vector3.UnitZ, -1f);
