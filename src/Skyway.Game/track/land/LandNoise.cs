namespace Skyway.Game.track.land;

/// <summary>Smooth value noise over the plane, the same for a seed on every machine: the land's relief
/// and colour patches, and the scatter of its scenery.</summary>
public readonly struct LandNoise(int seed)
{
    /// <summary>Noise 0…1 with one lattice point every <paramref name="scale"/> metres.</summary>
    public float At(float x, float z, float scale)
    {
        float u = x / scale, v = z / scale;
        int x0 = (int)MathF.Floor(u), z0 = (int)MathF.Floor(v);
        float fx = Smooth(u - x0), fz = Smooth(v - z0);
        float a = Lattice(x0, z0), b = Lattice(x0 + 1, z0), c = Lattice(x0, z0 + 1), d = Lattice(x0 + 1, z0 + 1);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fz);
    }

    /// <summary>Several octaves of <see cref="At"/>, each half the size and weight of the one before: 0…1.</summary>
    public float Fractal(float x, float z, float scale, int octaves = 4)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += new LandNoise(seed + o * 7919).At(x, z, scale) * weight;
            total += weight;
            weight *= 0.5f;
            scale *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>Sharp crests where the noise crosses its middle: ridges and peaks, 0…1.</summary>
    public float Ridged(float x, float z, float scale, int octaves = 4)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            float n = 1f - MathF.Abs(new LandNoise(seed + o * 104729).At(x, z, scale) * 2f - 1f);
            sum += n * n * weight;
            total += weight;
            weight *= 0.5f;
            scale *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>A fixed fraction 0…1 for a whole-number place: the scatter's own dice.</summary>
    public float Hash(int x, int z) => Lattice(x, z);

    private float Lattice(int x, int z)
    {
        uint h = (uint)(x * 374761393 + z * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777215f;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
