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

    /// <summary>Smooth the 3D view's edges: true or false, or null to let the renderer decide by the
    /// graphics driver (yes on a graphics card, no on a driver that draws on the CPU).</summary>
    public bool? EdgeSmoothing { get; set; }

    /// <summary>Draw the soft shadows under cars and moving pieces.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>Draw the land under the courses and the scenery placed on it in place of the plain
    /// ground; false keeps the plain look.</summary>
    public bool RichWorld { get; set; } = true;

    /// <summary>How far the rich world's scenery is drawn, as a share of its own reach (1: as far as the fog
    /// lets it show), or null to let the renderer decide by the graphics driver (less on a CPU driver).</summary>
    public float? SceneryShare { get; set; }

    /// <summary>Cast real shadows from a shadow map: true or false, or null to let the renderer decide
    /// by the graphics driver (as <see cref="EdgeSmoothing"/>). Off with <see cref="Shadows"/> off.</summary>
    public bool? ShadowMap { get; set; }

    /// <summary>Draw particles (rain, snow, sparks, dust).</summary>
    public bool Particles { get; set; } = true;

    /// <summary>Farthest distance drawn, in metres; 0 leaves it to each camera's far clip.</summary>
    public float DrawDistance
    {
        get;
        set => field = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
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
