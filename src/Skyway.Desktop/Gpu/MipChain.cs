using System.Runtime.InteropServices;
using Raylib_cs;
using Skyway.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Gpu;

/// <summary>
/// Textures uploaded with every mip level made on the CPU, each the box average of the one above.
/// </summary>
/// <remarks>
/// The driver's own mipmap generation draws each level into the texture. Mesa's llvmpipe then
/// goes on treating the texture as a render target of its idle frames, and binding it to sample
/// from later makes the driver finish all the drawing queued so far first: a wait in the middle
/// of every frame that uses it. Levels uploaded as pictures never count as drawn into.
/// </remarks>
public static class MipChain
{
    /// <summary>Mip levels of a <paramref name="width"/> × <paramref name="height"/> picture, down to 1 × 1.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        return levels;
    }

    /// <summary>The RGBA8 <paramref name="top"/> level followed by every smaller level (each halved as
    /// <see cref="Texture.Downscaled"/> halves), as the GPU lays them out one after the other.</summary>
    public static byte[] Build(ReadOnlySpan<byte> top, int width, int height)
    {
        if (top.Length != width * height * 4) throw new ArgumentException($"{top.Length} bytes for {width} × {height} RGBA", nameof(top));
        var chain = new List<byte>(top.Length * 4 / 3 + 4);
        chain.AddRange(top);
        var level = new Texture(width, height, MemoryMarshal.Cast<byte, Color32>(top).ToArray());
        while (level.Width > 1 || level.Height > 1)
        {
            level = level.Downscaled(1);
            chain.AddRange(level.Rgba8);
        }
        return [.. chain];
    }

    /// <summary>Uploads an RGBA8 picture with its whole mip chain.</summary>
    public static unsafe Texture2D Upload(ReadOnlySpan<byte> rgba, int width, int height)
    {
        byte[] chain = Build(rgba, width, height);
        fixed (byte* data = chain)
            return LoadTextureFromImage(new Image { Data = data, Width = width, Height = height, Mipmaps = LevelCount(width, height), Format = PixelFormat.UncompressedR8G8B8A8 });
    }
}
