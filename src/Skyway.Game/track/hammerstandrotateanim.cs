using System.Numerics;

namespace Skyway.Game.track;

/// <summary>Turns −2° per frame about its own Z.</summary>
public sealed class hammerstandrotateanim() : FrameRotator(Vector3.UnitZ, -2f);
