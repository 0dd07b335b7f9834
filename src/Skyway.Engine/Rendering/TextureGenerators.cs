namespace Skyway.Engine.Rendering;

/// <summary>Generic pictures that the game's textures are drawn on top of. Same arguments, same pixels.</summary>
public static class TextureGenerators
{
    public static Texture Solid(int width, int height, Color32 color, string name = "Solid")
    {
        var texture = new Texture(width, height, name: name);
        Array.Fill(texture.Pixels, color);
        return texture;
    }

    /// <summary>Squares of <paramref name="cell"/> pixels, <paramref name="a"/> in the top-left one.</summary>
    public static Texture Checker(int width, int height, int cell, Color32 a, Color32 b, string name = "Checker")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cell, 1);
        var texture = new Texture(width, height, name: name);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture[x, y] = ((x / cell + y / cell) & 1) == 0 ? a : b;
        return texture;
    }

    /// <summary>From <paramref name="from"/> on the first row (or column) to <paramref name="to"/> on the last.</summary>
    public static Texture Gradient(int width, int height, Color32 from, Color32 to,
        GradientDirection direction = GradientDirection.Vertical, string name = "Gradient")
    {
        var texture = new Texture(width, height, name: name);
        int steps = (direction == GradientDirection.Vertical ? height : width) - 1;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int step = direction == GradientDirection.Vertical ? y : x;
                texture[x, y] = Color32.Lerp(from, to, steps == 0 ? 0f : (float)step / steps);
            }
        }
        return texture;
    }

    /// <summary>Smooth value noise blended between <paramref name="low"/> and <paramref name="high"/>
    /// (asphalt, snow, sand, rock). The lattice has one point every <paramref name="cell"/> pixels;
    /// each further octave halves the cell and the weight. The noise wraps round the edges, so a texture whose sides are multiples of the cell tiles.</summary>
    public static Texture ValueNoise(int width, int height, int cell, Color32 low, Color32 high,
        int octaves = 3, int seed = 1, string name = "Noise")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cell, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(octaves, 1);
        var texture = new Texture(width, height, name: name);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float sum = 0f, weight = 1f, total = 0f;
                int size = cell;
                for (int o = 0; o < octaves; o++)
                {
                    sum += weight * Sample(x, y, size, width, height, seed + o * 7919);
                    total += weight;
                    weight *= 0.5f;
                    size = Math.Max(1, size / 2);
                }
                texture[x, y] = Color32.Lerp(low, high, sum / total);
            }
        }
        return texture;
    }

    // Noise at pixel (x, y) on a lattice of `size` pixels that wraps after width × height pixels.
    private static float Sample(int x, int y, int size, int width, int height, int seed)
    {
        int columns = Math.Max(1, (width + size - 1) / size), rows = Math.Max(1, (height + size - 1) / size);
        float fx = (float)x / size, fy = (float)y / size;
        int x0 = (int)fx, y0 = (int)fy;
        float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
        float top = Lerp(Lattice(x0 % columns, y0 % rows, seed), Lattice((x0 + 1) % columns, y0 % rows, seed), tx);
        float bottom = Lerp(Lattice(x0 % columns, (y0 + 1) % rows, seed), Lattice((x0 + 1) % columns, (y0 + 1) % rows, seed), tx);
        return Lerp(top, bottom, ty);
    }

    // A fixed pseudo-random value 0…1 for each lattice point.
    private static float Lattice(int x, int y, int seed)
    {
        uint h = (uint)x * 374761393u + (uint)y * 668265263u + (uint)seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
