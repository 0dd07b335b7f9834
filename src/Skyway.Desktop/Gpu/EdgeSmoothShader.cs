using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Gpu;

/// <summary>
/// Smooths the jagged edges of a finished picture in one screen-sized pass: where the brightness
/// changes sharply it blends a few samples along the edge, elsewhere it copies the pixel; at night
/// it adds a gentle glow round what is bright.
/// </summary>
/// <remarks>It stands in for multisampling, which on a software GL driver doubles the frame's cost.</remarks>
public sealed class EdgeSmoothShader : IDisposable
{
    private readonly int _texel, _glow;
    private float _glowSet = -1f;

    public EdgeSmoothShader()
    {
        Shader = LoadShaderFromMemory(null, ShaderSources.EdgeSmoothFragment);
        if (!IsShaderValid(Shader)) throw new InvalidOperationException("the edge smoothing shader did not compile");
        _texel = GetShaderLocation(Shader, "texel");
        _glow = GetShaderLocation(Shader, "glow");
    }

    public Shader Shader { get; }

    /// <summary>Tells the shader the size of the picture it reads.</summary>
    public void SetSize(int width, int height) =>
        SetShaderValue(Shader, _texel, new Vector2(1f / Math.Max(1, width), 1f / Math.Max(1, height)), ShaderUniformDataType.Vec2);

    /// <summary>How strongly bright things glow (0: not at all).</summary>
    public void SetGlow(float glow)
    {
        if (glow == _glowSet) return;
        _glowSet = glow;
        SetShaderValue(Shader, _glow, glow, ShaderUniformDataType.Float);
    }

    public void Dispose() => UnloadShader(Shader);
}
