namespace Skyway.Engine.Rendering;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureFilter
{
    /// <summary>Nearest pixel: crisp pixel art, digits, flags.</summary>
    Point,
    Bilinear,
    /// <summary>Bilinear between mip levels: ground and course textures seen at a slant.</summary>
    Trilinear,
}
