using System.Numerics;
using System.Runtime.CompilerServices;
using Skyway.Engine.Rendering;

namespace Skyway.Game.content.drawing;

/// <summary>
/// A picture being painted: shapes filled with anti-aliased edges and composited over what is
/// already there. Coordinates are pixels, y down, pixel (x, y) covering x … x + 1.
/// </summary>
public sealed class Raster
{
    // Premultiplied RGBA, so stacked translucent shapes blend without fringes.
    private readonly float[] _rgba;
    private float[]? _clip;
    private readonly float[] _cover;
    private const int Block = 8;

    public Raster(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
        _cover = new float[(width + 2) * (height + 2)];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Paints <paramref name="shape"/>; its edge is blended over one pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Paint paint)
    {
        var (x0, y0, x1, y1) = Cover(shape);
        int span = x1 - x0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                float cover = _cover[(y - y0) * span + x - x0];
                if (cover > 0f) Blend(x, y, paint.At(x + 0.5f, y + 0.5f), cover);
            }
        }
    }

    /// <summary>Paints every pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Paint paint)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                Blend(x, y, paint.At(x + 0.5f, y + 0.5f), 1f);
    }

    /// <summary>Paints every pixel with its own colour (noise, patterns).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Shade(Func<int, int, Color> colorAt)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                Blend(x, y, colorAt(x, y), 1f);
    }

    /// <summary>From now on only the inside of <paramref name="shape"/> is painted (null: everywhere).</summary>
    public void ClipTo(Shape? shape)
    {
        if (shape is not { } s)
        {
            _clip = null;
            return;
        }
        var clip = new float[Width * Height];
        var (x0, y0, x1, y1) = Cover(s);
        int span = x1 - x0;
        for (int y = y0; y < y1; y++)
            Array.Copy(_cover, (y - y0) * span, clip, y * Width + x0, span);
        _clip = clip;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Color32[] ToPixels()
    {
        var pixels = new Color32[Width * Height];
        for (int p = 0; p < pixels.Length; p++)
        {
            float a = _rgba[p * 4 + 3];
            if (a <= 0f) continue;
            float scale = 255f / a;
            pixels[p] = new Color32(ToByte(_rgba[p * 4] * scale), ToByte(_rgba[p * 4 + 1] * scale), ToByte(_rgba[p * 4 + 2] * scale), ToByte(a * 255f));
        }
        return pixels;
    }

    /// <summary>A clamped, smoothly filtered texture for the UI or a sign.</summary>
    public Texture ToTexture(string name) =>
        new(Width, Height, ToPixels(), name) { Wrap = TextureWrap.Clamp, Filter = TextureFilter.Bilinear };

    // Coverage of the shape's box (clipped to the picture) into _cover, row by row. Blocks whose
    // centre is far from the edge are filled or skipped whole: every shape here is a distance that
    // never overstates how far the edge is, so a block of radius r is uniform once |d| > r + 1.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (int X0, int Y0, int X1, int Y1) Cover(Shape shape)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(shape.Min.X) - 1), y0 = Math.Max(0, (int)MathF.Floor(shape.Min.Y) - 1);
        int x1 = Math.Min(Width, (int)MathF.Ceiling(shape.Max.X) + 1), y1 = Math.Min(Height, (int)MathF.Ceiling(shape.Max.Y) + 1);
        if (x1 <= x0 || y1 <= y0) return (0, 0, 0, 0);
        int span = x1 - x0;
        const float far = Block * 0.7072f + 1.5f;
        for (int by = y0; by < y1; by += Block)
        {
            for (int bx = x0; bx < x1; bx += Block)
            {
                int ex = Math.Min(bx + Block, x1), ey = Math.Min(by + Block, y1);
                float d = shape.Distance(new Vector2((bx + ex) * 0.5f, (by + ey) * 0.5f));
                for (int y = by; y < ey; y++)
                {
                    int row = (y - y0) * span - x0;
                    for (int x = bx; x < ex; x++)
                        _cover[row + x] = d > far ? 0f : d < -far ? 1f : Math.Clamp(0.5f - shape.Distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                }
            }
        }
        return (x0, y0, x1, y1);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(v + 0.5f, 0f, 255f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Blend(int x, int y, Color color, float cover)
    {
        int p = y * Width + x;
        float a = color.A * cover * (_clip?[p] ?? 1f);
        if (a <= 0f) return;
        int i = p * 4;
        float keep = 1f - a;
        _rgba[i] = color.R * a + _rgba[i] * keep;
        _rgba[i + 1] = color.G * a + _rgba[i + 1] * keep;
        _rgba[i + 2] = color.B * a + _rgba[i + 2] * keep;
        _rgba[i + 3] = a + _rgba[i + 3] * keep;
    }
}
