using System.Numerics;

namespace Skyway.Desktop.Gpu;

/// <summary>The frame's light, ambient and fog, as the lit shaders take them.</summary>
public struct SceneLighting
{
    /// <summary>The way the sun's light travels (unit length).</summary>
    public Vector3 LightDirection;

    /// <summary>Light colour times intensity.</summary>
    public Vector3 LightColor;

    public Vector3 Ambient;
    public Vector3 FogColor;
    public float FogDensity;
    public Vector3 ViewPosition;
}
