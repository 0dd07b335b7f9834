using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Game.lab;

/// <summary>Turns its object about the vertical axis, like a showroom stand.</summary>
public sealed class Turntable : Behaviour
{
    public float DegreesPerSecond = 30f;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Clock.DeltaTime, Space.World);
}
