using System.Numerics;

namespace Skyway.Game.track;

/// <summary>Turns −2° per frame about its own Y.</summary>
public sealed class windmillanim() : FrameRotator(Vector3.UnitY, -2f);
