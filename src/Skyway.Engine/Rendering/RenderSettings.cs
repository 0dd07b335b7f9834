using Skyway.Engine.Core;

namespace Skyway.Engine.Rendering;

/// <summary>Scene-wide look: the sky, the ambient light and the fog. One per scene; starts as a clear day.</summary>
public sealed class RenderSettings : ISceneSystem
{
    /// <summary>The settings of <paramref name="scene"/>, made on first use.</summary>
    public static RenderSettings Of(Scene scene) => scene.GetOrAddSystem(static _ => new RenderSettings());

    public SkyboxKind Skybox { get; set; } = SkyboxKind.Day;

    /// <summary>Light that reaches every surface from all sides.</summary>
    public Color AmbientColor { get; set; } = new(0.4f, 0.4f, 0.45f);

    public Color FogColor { get; set; } = new(0.6f, 0.65f, 0.7f);

    /// <summary>Exponential fog density per world unit; 0 for no fog.</summary>
    public float FogDensity { get; set; }
}
