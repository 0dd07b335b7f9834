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
    /// (asphalt, snow, sand, rock): <see cref="NoiseField"/> as colours.</summary>
    public static Texture ValueNoise(int width, int height, int cell, Color32 low, Color32 high,
        int octaves = 3, int seed = 1, string name = "Noise")
    {
        var field = NoiseField(width, height, cell, octaves, seed);
        var texture = new Texture(width, height, name: name);
        for (int i = 0; i < field.Length; i++) texture.Pixels[i] = Color32.Lerp(low, high, field[i]);
        return texture;
    }

    /// <summary>Smooth value noise 0…1, one value per pixel, row by row. The lattice has one point
    /// every <paramref name="cell"/> pixels; each further octave halves the cell and the weight.
    /// The noise wraps round the edges, so a field whose sides are multiples of the cell tiles.</summary>
    public static float[] NoiseField(int width, int height, int cell, int octaves = 3, int seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cell, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(octaves, 1);
        var field = new float[width * height];
        float weight = 1f, total = 0f;
        int size = cell;
        for (int o = 0; o < octaves; o++)
        {
            AddOctave(field, width, height, size, seed + o * 7919, weight);
            total += weight;
            weight *= 0.5f;
            size = Math.Max(1, size / 2);
        }
        for (int i = 0; i < field.Length; i++) field[i] /= total;
        return field;
    }

    // Adds one octave: the lattice is made once, and each column's corners and blend once per octave.
    private static void AddOctave(float[] field, int width, int height, int size, int seed, float weight)
    {
        int columns = Math.Max(1, (width + size - 1) / size), rows = Math.Max(1, (height + size - 1) / size);
        var lattice = new float[columns * rows];
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
                lattice[y * columns + x] = Lattice(x, y, seed);
        var left = new int[width];
        var right = new int[width];
        var blend = new float[width];
        for (int x = 0; x < width; x++)
        {
            float fx = (float)x / size;
            int x0 = (int)fx;
            left[x] = x0 % columns;
            right[x] = (x0 + 1) % columns;
            blend[x] = Smooth(fx - x0);
        }
        for (int y = 0; y < height; y++)
        {
            float fy = (float)y / size;
            int y0 = (int)fy;
            float ty = Smooth(fy - y0);
            int top = y0 % rows * columns, bottom = (y0 + 1) % rows * columns, row = y * width;
            for (int x = 0; x < width; x++)
            {
                float upper = Lerp(lattice[top + left[x]], lattice[top + right[x]], blend[x]);
                float lower = Lerp(lattice[bottom + left[x]], lattice[bottom + right[x]], blend[x]);
                field[row + x] += weight * Lerp(upper, lower, ty);
            }
        }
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
