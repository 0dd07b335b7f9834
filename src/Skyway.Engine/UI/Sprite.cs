using Skyway.Engine.Rendering;

namespace Skyway.Engine.UI;

/// <summary>
/// A picture an <see cref="Image"/> shows: a texture and its size in pixels (for keeping its aspect).
/// </summary>
public sealed class Sprite(string name, Texture? texture, int width, int height)
{
    /// <summary>A sprite showing the whole of <paramref name="texture"/>.</summary>
    public Sprite(string name, Texture texture) : this(name, texture, texture.Width, texture.Height) { }

    public string Name { get; } = name;
    public Texture? Texture { get; } = texture;
    public int Width { get; } = width;
    public int Height { get; } = height;

    public override string ToString() => Name;
}
