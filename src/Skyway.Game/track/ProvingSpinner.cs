using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Game.track;

/// <summary>Turns the proving ground's bar about its Y axis, in game time, through its transform alone.</summary>
public sealed class ProvingSpinner : Behaviour
{
    public float degreesPerSecond = 60f;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, degreesPerSecond * Clock.DeltaTime);
}
