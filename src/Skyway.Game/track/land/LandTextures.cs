using Skyway.Engine.Core;
using Skyway.Engine.Rendering;

namespace Skyway.Game.track.land;

/// <summary>The land's own pictures, drawn once per process and shared.</summary>
public static class LandTextures
{
    private static readonly Lazy<Texture> LazyNightWindows = new(NightWindows);

    /// <summary>A dark facade with about a third of its windows lit warm: the night's buildings, drawn unlit so they glow.</summary>
    public static Texture NightFacade => LazyNightWindows.Value;

    private static Texture NightWindows()
    {
        const int size = 128, cell = 16;
        var t = new Texture(size, size, name: "Night Windows");
        var rng = new RandomSource(21);
        for (int cy = 0; cy < size / cell; cy++)
            for (int cx = 0; cx < size / cell; cx++)
            {
                double roll = rng.Fraction;
                var glass = roll < 0.3 ? new Color32(255, 214, 130) : roll < 0.38 ? new Color32(170, 210, 255) : new Color32(22, 26, 40);
                for (int y = 0; y < cell; y++)
                    for (int x = 0; x < cell; x++)
                    {
                        bool wall = x < 4 || x > cell - 4 || y < 5 || y > cell - 3;
                        t[cx * cell + x, cy * cell + y] = wall ? new Color32(14, 15, 22) : glass;
                    }
            }
        return t;
    }
}
