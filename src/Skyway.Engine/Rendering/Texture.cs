using System.Runtime.InteropServices;

namespace Skyway.Engine.Rendering;

/// <summary>
/// An RGBA8 picture made in code. Row 0 is the top row; pixel (x, y) is at <c>y * Width + x</c>.
/// </summary>
/// <remarks>A renderer uploads a texture once per <see cref="Id"/> and again only when
/// <see cref="Version"/> moves: whoever edits <see cref="Pixels"/> in place calls <see cref="MarkChanged"/>.</remarks>
public sealed class Texture
{
    private static int s_lastId;

    public Texture(int width, int height, Color32[]? pixels = null, string name = "Texture")
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"texture {name} must be at least 1 × 1");
        if (pixels is not null && pixels.Length != width * height)
            throw new ArgumentException($"texture {name}: {pixels.Length} pixels for {width} × {height}", nameof(pixels));
        Width = width;
        Height = height;
        Name = name;
        Pixels = pixels ?? new Color32[width * height];
        Id = Interlocked.Increment(ref s_lastId);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Color32[] Pixels { get; }

    /// <summary>Unique per texture in the process, for a renderer's upload cache.</summary>
    public int Id { get; }

    /// <summary>Bumped by <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    public TextureWrap Wrap { get; set; } = TextureWrap.Repeat;
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>The renderer builds a mip chain for it (and the quality texture limit can drop its top levels).</summary>
    public bool Mipmaps { get; set; } = true;

    /// <summary>The pixels as RGBA8 bytes, without a copy.</summary>
    public ReadOnlySpan<byte> Rgba8 => MemoryMarshal.AsBytes(Pixels.AsSpan());

    public Color32 this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    public void MarkChanged() => Version++;

    /// <summary>A copy halved <paramref name="levels"/> times (each side at least 1 pixel), every
    /// pixel the average of the block it covers: what dropping top mip levels leaves.</summary>
    public Texture Downscaled(int levels)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(levels);
        int w = Math.Max(1, Width >> levels), h = Math.Max(1, Height >> levels);
        var pixels = new Color32[w * h];
        for (int y = 0; y < h; y++)
        {
            int y0 = y * Height / h, y1 = (y + 1) * Height / h;
            for (int x = 0; x < w; x++)
            {
                int x0 = x * Width / w, x1 = (x + 1) * Width / w;
                pixels[y * w + x] = Average(x0, x1, y0, y1);
            }
        }
        return new Texture(w, h, pixels, Name) { Wrap = Wrap, Filter = Filter, Mipmaps = Mipmaps };
    }

    private Color32 Average(int x0, int x1, int y0, int y1)
    {
        int r = 0, g = 0, b = 0, a = 0, count = (x1 - x0) * (y1 - y0);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var p = Pixels[y * Width + x];
                r += p.R; g += p.G; b += p.B; a += p.A;
            }
        }
        int half = count / 2;
        return new Color32((byte)((r + half) / count), (byte)((g + half) / count), (byte)((b + half) / count), (byte)((a + half) / count));
    }
}
