using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Game.menu;

/// <summary>Turns the menu's show car slowly on its platform, on real time so a paused clock
/// left behind by a race does not stop it.</summary>
public sealed class Turntable : Behaviour
{
    public float degreesPerSecond = 12f;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, degreesPerSecond * Clock.UnscaledDeltaTime, Space.World);
}
