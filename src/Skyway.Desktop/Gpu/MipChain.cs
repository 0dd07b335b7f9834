using Raylib_cs;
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

    /// <summary>The RGBA8 <paramref name="top"/> level followed by every smaller level, as the GPU lays them out one after the other.</summary>
    public static byte[] Build(ReadOnlySpan<byte> top, int width, int height)
    {
        if (top.Length != width * height * 4) throw new ArgumentException($"{top.Length} bytes for {width} × {height} RGBA", nameof(top));
        int total = 0;
        for (int level = 0, w = width, h = height; level < LevelCount(width, height); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += w * h * 4;
        var chain = new byte[total];
        top.CopyTo(chain);
        int source = 0, sw = width, sh = height;
        while (sw > 1 || sh > 1)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            int target = source + sw * sh * 4;
            Halve(chain.AsSpan(source, sw * sh * 4), sw, sh, chain.AsSpan(target, dw * dh * 4), dw, dh);
            (source, sw, sh) = (target, dw, dh);
        }
        return chain;
    }

    /// <summary>Uploads an RGBA8 picture with its whole mip chain.</summary>
    public static unsafe Texture2D Upload(ReadOnlySpan<byte> rgba, int width, int height)
    {
        byte[] chain = Build(rgba, width, height);
        fixed (byte* data = chain)
            return LoadTextureFromImage(new Image { Data = data, Width = width, Height = height, Mipmaps = LevelCount(width, height), Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    // Each target pixel is the rounded average of the source block it covers (2 × 2, or a row
    // or column of 2 once one side is down to a pixel; odd sides give the last block a third).
    private static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int dw, int dh)
    {
        for (int y = 0; y < dh; y++)
        {
            int y0 = y * sh / dh, y1 = (y + 1) * sh / dh;
            for (int x = 0; x < dw; x++)
            {
                int x0 = x * sw / dw, x1 = (x + 1) * sw / dw;
                int r = 0, g = 0, b = 0, a = 0, count = (x1 - x0) * (y1 - y0);
                for (int sy = y0; sy < y1; sy++)
                {
                    for (int sx = x0; sx < x1; sx++)
                    {
                        int i = (sy * sw + sx) * 4;
                        r += src[i];
                        g += src[i + 1];
                        b += src[i + 2];
                        a += src[i + 3];
                    }
                }
                int o = (y * dw + x) * 4, half = count / 2;
                dst[o] = (byte)((r + half) / count);
                dst[o + 1] = (byte)((g + half) / count);
                dst[o + 2] = (byte)((b + half) / count);
                dst[o + 3] = (byte)((a + half) / count);
            }
        }
    }
}
