/*
 * Paints the sky by running a procedural fragment shader over a cube that surrounds the eye. The
 * constructor compiles the shader, looks up its uniforms and ties shader and cloud texture
 * together in one material; Draw then sends the colours and draws the cube with it. Creation,
 * drawing and disposal all need the window's GL context to be alive.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Gpu;

/// <summary>Draws the procedural sky behind everything: a cube around the eye, no depth.</summary>
public sealed class SkyShader : IDisposable
{
    private readonly Shader _shader;
    private readonly Mesh _cube;
    private Material _material;
    private readonly Texture2D _cloudMap;
    private readonly int _zenith, _horizon, _ground, _sunDir, _sunColor, _glow, _stars, _clouds, _cloudColor, _time, _sunGlow;

    public SkyShader()
    {
        _shader = LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        if (!IsShaderValid(_shader)) throw new InvalidOperationException("the sky shader did not compile");
        _zenith = GetShaderLocation(_shader, "zenith");
        _horizon = GetShaderLocation(_shader, "horizon");
        _ground = GetShaderLocation(_shader, "ground");
        _sunDir = GetShaderLocation(_shader, "sunDir");
        _sunColor = GetShaderLocation(_shader, "sunColor");
        _glow = GetShaderLocation(_shader, "glowColor");
        _stars = GetShaderLocation(_shader, "stars");
        _clouds = GetShaderLocation(_shader, "clouds");
        _cloudColor = GetShaderLocation(_shader, "cloudColor");
        _time = GetShaderLocation(_shader, "time");
        _sunGlow = GetShaderLocation(_shader, "sunGlow");
        // Corners lie at ±1, so a vertex position doubles as a view direction. The size does not
        // affect the picture: the fragment shader normalises the direction and the vertex shader
        // pins depth to the far plane.
        _cube = GenMeshCube(2, 2, 2);
        _cloudMap = LoadClouds();
        _material = LoadMaterialDefault();
        _material.Shader = _shader;
        // DrawMesh binds the albedo map to texture0, the sampler the clouds are read from, so it
        // needs no location of its own.
        SetMaterialTexture(ref _material, MaterialMapIndex.Albedo, _cloudMap);
    }

    /// <summary>Draws <paramref name="sky"/> at the far plane; call inside 3D mode after the opaque
    /// surfaces, so only the pixels they leave open are shaded.</summary>
    /// <param name="lightDirection">The way sunlight travels; the sun sits opposite.</param>
    /// <param name="sunGlow">How much the air round the sun and the horizon under it glow (the rich world's; 0 for none).</param>
    public void Draw(in SkyColors sky, Vector3 lightDirection, float time, float sunGlow = 0f)
    {
        SetShaderValue(_shader, _sunGlow, sunGlow, ShaderUniformDataType.Float);
        SetShaderValue(_shader, _zenith, sky.Zenith, ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _horizon, sky.Horizon, ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _ground, sky.Ground, ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _sunDir, lightDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _sunColor, sky.Sun, ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _glow, sky.Glow, ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _stars, sky.Stars, ShaderUniformDataType.Float);
        SetShaderValue(_shader, _clouds, sky.Clouds, ShaderUniformDataType.Float);
        SetShaderValue(_shader, _cloudColor, sky.CloudColor, ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _time, time, ShaderUniformDataType.Float);
        // The eye is inside the cube and sees only its back faces, which culling would drop.
        Rlgl.DisableBackfaceCulling();
        // Depth is still tested, so nearer surfaces hide the sky, but the sky leaves no depth of
        // its own.
        Rlgl.DisableDepthMask();
        DrawMesh(_cube, _material, Matrix4x4.Identity);
        // Both switches are global GL state and would otherwise carry over into later draws.
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static Texture2D LoadClouds()
    {
        const int size = 256;
        var texture = MipChain.Upload(CloudNoise.Make(size), size, size);
        // Trilinear filtering blends between mip levels, so it relies on the uploaded chain: 9
        // levels for 256 × 256.
        SetTextureFilter(texture, TextureFilter.Trilinear);
        // Cloud coordinates drift with time and leave 0..1, so the picture has to wrap.
        SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    public unsafe void Dispose()
    {
        UnloadTexture(_cloudMap);
        UnloadMesh(_cube);
        // The material's parts are released one by one, as UnloadMaterial would also unload the
        // shader and cloud texture, which are freed here themselves.
        _material.Shader = default;
        MemFree(_material.Maps);
        UnloadShader(_shader);
    }
}
