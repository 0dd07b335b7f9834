namespace Skyway.Engine.Rendering;

/// <summary>How a texture continues past UV 0…1.</summary>
public enum TextureWrap
{
    Repeat,
    Clamp,
}
