namespace Skyway.Desktop.Gpu;

/// <summary>
/// Tiling value noise for the sky's clouds, made once at start-up: the sky shader reads it twice
/// per pixel instead of summing noise octaves itself, which is what the sky cost on a software GL.
/// </summary>
public static class CloudNoise
{
    /// <summary>A <paramref name="size"/> × <paramref name="size"/> grey picture (RGBA8) that wraps seamlessly on both axes.</summary>
    public static byte[] Make(int size, int seed = 5)
    {
        var sum = new float[size * size];
        float amplitude = 0.5f, total = 0;
        for (int cells = 4; cells <= size / 4 && cells <= 64; cells *= 2)
        {
            var lattice = new float[cells * cells];
            var random = new Random(seed + cells);
            for (int i = 0; i < lattice.Length; i++) lattice[i] = random.NextSingle();
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++) sum[y * size + x] += amplitude * Sample(lattice, cells, (float)x * cells / size, (float)y * cells / size);
            }
            total += amplitude;
            amplitude *= 0.5f;
        }
        var rgba = new byte[size * size * 4];
        for (int i = 0; i < sum.Length; i++)
        {
            byte v = (byte)Math.Clamp(MathF.Round(sum[i] / total * 255f), 0, 255);
            rgba[4 * i] = rgba[4 * i + 1] = rgba[4 * i + 2] = v;
            rgba[4 * i + 3] = 255;
        }
        return rgba;
    }

    private static float Sample(float[] lattice, int cells, float x, float y)
    {
        int x0 = (int)x, y0 = (int)y;
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        float At(int ix, int iy) => lattice[(iy % cells) * cells + ix % cells];
        float top = Lerp(At(x0, y0), At(x0 + 1, y0), fx);
        float bottom = Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
