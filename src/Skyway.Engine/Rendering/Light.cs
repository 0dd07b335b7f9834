using System.Numerics;

namespace Skyway.Engine.Rendering;

/// <summary>A directional light (sun or moon): parallel rays along its object's Forward.</summary>
public sealed class Light : RegisteredBehaviour
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Where the light travels, in world space (from the light towards the scene).</summary>
    public Vector3 Direction => Transform.Forward;

    internal override void Join(RenderRegistry registry) => registry.Add(this);

    internal override void Leave(RenderRegistry registry) => registry.Remove(this);
}
