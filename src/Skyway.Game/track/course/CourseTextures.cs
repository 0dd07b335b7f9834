using Skyway.Engine.Core;
using Skyway.Engine.Rendering;

namespace Skyway.Game.track.course;

/// <summary>The pictures the courses are dressed in, drawn once per process and shared (never edited).</summary>
public static class CourseTextures
{
    private static readonly Lazy<Texture> LazyAsphalt = new(() => TextureGenerators.ValueNoise(128, 128, 8, new(70, 70, 74), new(112, 112, 116), seed: 3, name: "Asphalt"));
    private static readonly Lazy<Texture> LazyStripes = new(() => Stripes(64, new(250, 196, 20), new(30, 30, 30), "Stripes"));
    private static readonly Lazy<Texture> LazyRail = new(() => Stripes(64, new(230, 40, 40), new(245, 245, 245), "Rail"));
    private static readonly Lazy<Texture> LazyWindows = new(Windows);
    private static readonly Lazy<Texture> LazyRock = new(() => TextureGenerators.ValueNoise(128, 128, 16, new(95, 88, 80), new(150, 142, 132), octaves: 4, seed: 7, name: "Rock"));
    private static readonly Lazy<Texture> LazySnowRock = new(() => TextureGenerators.ValueNoise(128, 128, 16, new(200, 210, 226), new(250, 252, 255), seed: 12, name: "Mountain Snow"));
    private static readonly Lazy<Texture> LazyWetRock = new(() => TextureGenerators.ValueNoise(128, 128, 16, new(78, 88, 94), new(132, 140, 144), seed: 13, name: "Mountain Wet"));
    private static readonly Lazy<Texture> LazyGrain = new(() => TextureGenerators.ValueNoise(64, 64, 8, new(200, 200, 200), new(255, 255, 255), seed: 11, name: "Grain"));
    private static readonly Lazy<Texture> LazyChecker = new(() => TextureGenerators.Checker(64, 64, 16, new(20, 20, 20), new(240, 240, 240), "FinishChecker"));

    /// <summary>Grey asphalt noise; tinted per theme.</summary>
    public static Texture Asphalt => LazyAsphalt.Value;

    /// <summary>Yellow and black hazard stripes (ramps, obstacles).</summary>
    public static Texture Stripes45 => LazyStripes.Value;

    /// <summary>Red and white kerb stripes (rails, barriers).</summary>
    public static Texture Rail => LazyRail.Value;

    /// <summary>A facade of windows, some lit; tinted per theme.</summary>
    public static Texture WindowFacade => LazyWindows.Value;

    /// <summary>Rough stone (mountains, rocks).</summary>
    public static Texture Rock => LazyRock.Value;

    /// <summary>Snow-covered stone: the snowy courses' mountains.</summary>
    public static Texture SnowRock => LazySnowRock.Value;

    /// <summary>Dark wet stone: the rainy courses' mountains.</summary>
    public static Texture WetRock => LazyWetRock.Value;

    /// <summary>The mountains' stone in <paramref name="theme"/>.</summary>
    public static Texture MountainOf(string theme) => theme switch
    {
        CourseThemes.Snowy => SnowRock,
        CourseThemes.Rainy => WetRock,
        _ => Rock,
    };

    /// <summary>A light grain that takes any tint (snow, sand, grass, fabric).</summary>
    public static Texture Grain => LazyGrain.Value;

    /// <summary>The chequered finish line.</summary>
    public static Texture FinishChecker => LazyChecker.Value;

    private static Texture Stripes(int size, Color32 a, Color32 b, string name)
    {
        var t = new Texture(size, size, name: name);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t[x, y] = ((x + y) / (size / 4) & 1) == 0 ? a : b;
        return t;
    }

    private static Texture Windows()
    {
        const int size = 128, cell = 16;
        var t = new Texture(size, size, name: "Windows");
        var rng = new RandomSource(5);
        for (int cy = 0; cy < size / cell; cy++)
            for (int cx = 0; cx < size / cell; cx++)
            {
                bool lit = rng.Fraction < 0.45;
                var glass = lit ? new Color32(255, 226, 150) : new Color32(60, 70, 90);
                for (int y = 0; y < cell; y++)
                    for (int x = 0; x < cell; x++)
                    {
                        bool frame = x < 3 || x > cell - 4 || y < 4 || y > cell - 3;
                        t[cx * cell + x, cy * cell + y] = frame ? new Color32(150, 150, 160) : glass;
                    }
            }
        return t;
    }
}
