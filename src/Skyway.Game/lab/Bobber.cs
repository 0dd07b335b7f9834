using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Game.lab;

/// <summary>Lifts its object up and down (to show a shadow blob fading with height).</summary>
public sealed class Bobber : Behaviour
{
    public float Height = 3f;
    public float Period = 4f;
    private Vector3 _base;

    protected override void Start() => _base = Transform.LocalPosition;

    protected override void Update()
    {
        float phase = (float)(Clock.Time % Period / Period);
        Transform.LocalPosition = _base + Vector3.UnitY * (Height * (0.5f - 0.5f * MathF.Cos(phase * MathF.Tau)));
    }
}
