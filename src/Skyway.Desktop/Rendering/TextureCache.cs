using Raylib_cs;
using Skyway.Desktop.Gpu;
using Skyway.Desktop.UI;
using Skyway.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineFilter = Skyway.Engine.Rendering.TextureFilter;
using EngineWrap = Skyway.Engine.Rendering.TextureWrap;
using Texture = Skyway.Engine.Rendering.Texture;

namespace Skyway.Desktop.Rendering;

/// <summary>
/// Engine textures on the GPU. The quality texture limit drops top mip levels: a mipmapped
/// texture is uploaded halved that many times (UI pictures, which have no mipmaps, stay sharp).
/// </summary>
public sealed class TextureCache : ISpriteTextures, IDisposable
{
    private readonly GpuCache<Texture2D> _cache = new(UnloadTexture);
    private int _limit;

    /// <summary>raylib's 1 × 1 white texture, for surfaces without one.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Applies the quality texture limit; a change uploads every texture again.</summary>
    public void SetLimit(int topLevelsDropped)
    {
        if (topLevelsDropped == _limit) return;
        _limit = topLevelsDropped;
        _cache.Clear();
    }

    public bool TryGet(Texture? picture, out Texture2D texture)
    {
        if (picture is null)
        {
            texture = default;
            return false;
        }
        texture = Get(picture);
        return true;
    }

    public Texture2D Get(Texture texture)
    {
        if (_cache.TryGet(texture.Id, texture.Version, out var gpu)) return gpu;
        gpu = Upload(texture.Mipmaps && _limit > 0 ? texture.Downscaled(_limit) : texture);
        _cache.Add(texture.Id, texture.Version, gpu);
        return gpu;
    }

    public void EndFrame() => _cache.EndFrame();

    private static unsafe Texture2D Upload(Texture texture)
    {
        Texture2D gpu;
        if (texture.Mipmaps)
        {
            gpu = MipChain.Upload(texture.Rgba8, texture.Width, texture.Height);
        }
        else
        {
            fixed (Color32* pixels = texture.Pixels)
                gpu = LoadTextureFromImage(new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
        SetTextureFilter(gpu, texture.Filter switch
        {
            EngineFilter.Point => Raylib_cs.TextureFilter.Point,
            EngineFilter.Trilinear when texture.Mipmaps => Raylib_cs.TextureFilter.Trilinear,
            _ => Raylib_cs.TextureFilter.Bilinear,
        });
        SetTextureWrap(gpu, texture.Wrap == EngineWrap.Clamp ? Raylib_cs.TextureWrap.Clamp : Raylib_cs.TextureWrap.Repeat);
        return gpu;
    }

    public void Dispose() => _cache.Clear();
}
