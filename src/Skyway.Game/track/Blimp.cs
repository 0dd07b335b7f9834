using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Game.track;

/// <summary>An airship over the course: its propellers show still, or blurred and spinning while the engines run.</summary>
public sealed class Blimp : Behaviour
{
    public SceneObject prop1 = null!, prop2 = null!;
    public SceneObject prop1Blured = null!, prop2Blured = null!;
    public bool engenOn;

    protected override void Update()
    {
        prop1.SetActive(!engenOn);
        prop2.SetActive(!engenOn);
        prop1Blured.SetActive(engenOn);
        prop2Blured.SetActive(engenOn);
        if (!engenOn) return;
        float degrees = 1000f * Clock.DeltaTime;
        prop1Blured.Transform.Rotate(Vector3.UnitX, degrees);
        prop2Blured.Transform.Rotate(Vector3.UnitX, degrees);
    }
}
