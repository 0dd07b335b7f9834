using System.Numerics;
using Raylib_cs;
using Skyway.Desktop.Gpu;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Rendering;

/// <summary>
/// An off-screen picture the size of the window that the 3D view is drawn into, then copied to
/// the window through the edge smoothing pass; the UI is drawn over it afterwards, sharp.
/// </summary>
public sealed class SmoothedTarget : IDisposable
{
    /// <summary>The environment setting that decides instead of the driver: "on" or "off".</summary>
    public const string Setting = "SKYWAY_SMOOTH_EDGES";

    private readonly EdgeSmoothShader _smooth = new();
    private RenderTexture2D _target;

    /// <summary>Whether edges are smoothed on <paramref name="renderer"/>: on a graphics card yes; on a
    /// driver that draws on the CPU no, since there the pass costs a fifth of the frame.
    /// <paramref name="setting"/> "on" or "off" decides instead; else the player's <paramref name="chosen"/>
    /// quality, when it says.</summary>
    public static bool Wanted(string? renderer, string? setting, bool? chosen = null) => setting?.Trim().ToLowerInvariant() switch
    {
        "on" => true,
        "off" => false,
        _ => chosen ?? !GlDriver.IsSoftware(renderer),
    };

    /// <summary>The choice for the open window; a smoothed target when it is yes, else null.</summary>
    public static SmoothedTarget? ForWindow(out string? renderer, bool? chosen = null)
    {
        renderer = GlDriver.RendererName();
        return Wanted(renderer, Environment.GetEnvironmentVariable(Setting), chosen) ? new SmoothedTarget() : null;
    }

    /// <summary>Starts drawing into the picture, made anew when the window's size changed.</summary>
    public void Begin(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            Unload();
            _target = LoadRenderTexture(width, height);
            SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            SetTextureWrap(_target.Texture, TextureWrap.Clamp);
            _smooth.SetSize(width, height);
        }
        BeginTextureMode(_target);
    }

    /// <summary>Ends drawing into the picture and copies it, smoothed, over the whole window, with bright
    /// things glowing by <paramref name="glow"/> (0: no glow).</summary>
    public void Present(float glow = 0f)
    {
        EndTextureMode();
        _smooth.SetGlow(glow);
        var texture = _target.Texture;
        BeginShaderMode(_smooth.Shader);
        // Pictures drawn off-screen are stored bottom row first.
        DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Color.White);
        EndShaderMode();
    }

    private void Unload()
    {
        if (_target.Id != 0) UnloadRenderTexture(_target);
        _target = default;
    }

    public void Dispose()
    {
        Unload();
        _smooth.Dispose();
    }
}
