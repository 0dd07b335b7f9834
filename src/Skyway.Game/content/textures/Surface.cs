using Skyway.Engine.Rendering;

namespace Skyway.Game.content.textures;

/// <summary>
/// A square tiling surface (a power of two a side) being painted: noise fields that wrap round the edges, and a per-pixel
/// colour function that turns them into the final texture.
/// </summary>
public sealed class Surface(int size)
{
    public int Size { get; } = size;

    /// <summary>Smooth noise 0…1 that tiles, one lattice point every <paramref name="cell"/> pixels
    /// (a divisor of the size), with finer octaves on top.</summary>
    public float[] Noise(int cell, int octaves, int seed) => TextureGenerators.NoiseField(Size, Size, cell, octaves, seed);

    /// <summary>A fixed pseudo-random 0…1 per pixel: grain, speckles, sparkle.</summary>
    public static float Grain(int x, int y, int seed)
    {
        uint h = (uint)x * 73856093u ^ (uint)y * 19349663u ^ (uint)seed * 83492791u;
        h = (h ^ (h >> 15)) * 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFF) / 65535f;
    }

    /// <summary>The finished tiling texture, filtered for surfaces seen at a slant.</summary>
    public Texture Paint(string name, Func<int, int, Color> colorAt)
    {
        var pixels = new Color32[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                pixels[y * Size + x] = colorAt(x, y).ToColor32();
        return new Texture(Size, Size, pixels, name) { Wrap = TextureWrap.Repeat, Filter = TextureFilter.Trilinear };
    }

    public float At(float[] field, int x, int y) => field[(y & (Size - 1)) * Size + (x & (Size - 1))];
}
