namespace Skyway.Engine.Platform;

/// <summary>Rendering quality that the game lowers on small machines; the renderer reads it.</summary>
public sealed class QualitySettings
{
    private int _textureLimit;
    private int _pixelLightCount = 4;

    /// <summary>Top mip levels dropped from every texture (0 = full size, 1 = half, 2 = quarter, …).</summary>
    public int GlobalTextureLimit
    {
        get => _textureLimit;
        set => Set(ref _textureLimit, value);
    }

    /// <summary>Most lights lit per pixel; 0 lights everything per vertex (or by ambient alone).</summary>
    public int PixelLightCount
    {
        get => _pixelLightCount;
        set => Set(ref _pixelLightCount, value);
    }

    /// <summary>Bumped on every change, so the renderer re-uploads textures only when the limit moved.</summary>
    public int Version { get; private set; }

    private void Set(ref int field, int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        if (field == value) return;
        field = value;
        Version++;
    }
}
