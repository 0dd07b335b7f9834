using Skyway.Engine.Platform;
using Skyway.Engine.Rendering;

namespace Skyway.Game.services;

/// <summary>Rendering quality by the machine's memory, and whether placement videos are offered.</summary>
public static class DeviceTier
{
    /// <summary>Below this many MB: the lowest tier; placement videos need more than this.</summary>
    public const int SmallMemoryMB = 1200;

    /// <summary>Up to and including this many MB: the middle tier.</summary>
    public const int MiddleMemoryMB = 2048;

    public const float LowTierAspect = 1.7777778f;

    public static bool ShowsPlacementVideos(int memoryMB) => memoryMB > SmallMemoryMB;

    /// <summary>Below 1200 MB: textures at an eighth, no per-pixel lights, 854 × 480 full screen and
    /// <paramref name="camera"/> (if any) at 16:9; up to 2048 MB: textures at a quarter, no
    /// per-pixel lights; above that nothing changes.</summary>
    public static void Apply(int memoryMB, QualitySettings quality, ScreenSettings screen, Camera? camera)
    {
        if (memoryMB < SmallMemoryMB)
        {
            quality.GlobalTextureLimit = 3;
            quality.PixelLightCount = 0;
            screen.SetResolution(854, 480, fullScreen: true);
            camera?.Aspect = LowTierAspect;
        }
        else if (memoryMB <= MiddleMemoryMB)
        {
            quality.GlobalTextureLimit = 2;
            quality.PixelLightCount = 0;
        }
    }
}
