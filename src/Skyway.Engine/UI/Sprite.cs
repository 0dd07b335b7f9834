namespace Skyway.Engine.UI;

/// <summary>
/// A picture an <see cref="Image"/> shows: a texture and its size in pixels (for keeping its aspect).
/// </summary>
/// <remarks><see cref="Texture"/> holds the renderer's texture data (a
/// <c>Skyway.Engine.Rendering.Texture</c>); it is typed loosely so that UI does not depend on
/// rendering.</remarks>
public sealed class Sprite(string name, object? texture, int width, int height)
{
    public string Name { get; } = name;
    public object? Texture { get; } = texture;
    public int Width { get; } = width;
    public int Height { get; } = height;

    public override string ToString() => Name;
}
