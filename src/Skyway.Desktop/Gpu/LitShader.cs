using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Gpu;

/// <summary>
/// One directional light, hemispheric ambient and distance fog; per pixel, or per vertex for the
/// low-quality path. Uniform locations are looked up once.
/// </summary>
public sealed class LitShader : IDisposable
{
    private readonly int _lightDir, _lightColor, _ambient, _viewPos, _fogColor, _fogDensity, _unlit, _uvTransform, _emission;
    private readonly int _shadowMap, _lightVP, _shadowOn, _shadowTexel;

    private LitShader(string vertex, string fragment)
    {
        Shader = LoadShaderFromMemory(vertex, fragment);
        if (!IsShaderValid(Shader)) throw new InvalidOperationException("the lit shader did not compile");
        _lightDir = GetShaderLocation(Shader, "lightDir");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _ambient = GetShaderLocation(Shader, "ambient");
        _viewPos = GetShaderLocation(Shader, "viewPos");
        _fogColor = GetShaderLocation(Shader, "fogColor");
        _fogDensity = GetShaderLocation(Shader, "fogDensity");
        _unlit = GetShaderLocation(Shader, "unlit");
        _uvTransform = GetShaderLocation(Shader, "uvTransform");
        _emission = GetShaderLocation(Shader, "emission");
        _shadowMap = GetShaderLocation(Shader, "shadowMap");
        _lightVP = GetShaderLocation(Shader, "lightVP");
        _shadowOn = GetShaderLocation(Shader, "shadowOn");
        _shadowTexel = GetShaderLocation(Shader, "shadowTexel");
        Material = LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>A material on this shader; the renderer sets its albedo texture and colour per draw.</summary>
    public Material Material;

    public static LitShader PerPixel() => new(ShaderSources.LitPixelVertex, ShaderSources.LitPixelFragment);

    public static LitShader PerVertex() => new(ShaderSources.LitVertexVertex, ShaderSources.LitVertexFragment);

    public void SetLighting(in SceneLighting l)
    {
        SetShaderValue(Shader, _lightDir, l.LightDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightColor, l.LightColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambient, l.Ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _viewPos, l.ViewPosition, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogColor, l.FogColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogDensity, l.FogDensity, ShaderUniformDataType.Float);
    }

    /// <summary>Turns the sun's shadow map on or off for the frame's draws; its depth picture is bound
    /// to texture unit <see cref="Rendering.ShadowMap.Slot"/>. The per-vertex path has none.</summary>
    public void SetShadow(bool on, Matrix4x4 lightViewProjection, float texel)
    {
        if (_shadowOn < 0) return;
        SetShaderValue(Shader, _shadowOn, on ? 1f : 0f, ShaderUniformDataType.Float);
        if (!on) return;
        SetShaderValue(Shader, _shadowMap, Rendering.ShadowMap.Slot, ShaderUniformDataType.Int);
        SetShaderValueMatrix(Shader, _lightVP, lightViewProjection);
        SetShaderValue(Shader, _shadowTexel, texel, ShaderUniformDataType.Float);
    }

    /// <summary>Sets what the material adds beyond its colour and texture; call before its draws.</summary>
    public unsafe void SetSurface(Texture2D texture, Color color, Vector2 tiling, Vector2 offset, Vector3 emission, bool unlit)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        SetShaderValue(Shader, _uvTransform, new Vector4(tiling, offset.X, offset.Y), ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public unsafe void Dispose()
    {
        // The material's maps are ours; the shader is unloaded once, here.
        Material.Shader = default;
        MemFree(Material.Maps);
        UnloadShader(Shader);
    }
}
