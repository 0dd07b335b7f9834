using Raylib_cs;

namespace Skyway.Desktop.UI;

/// <summary>The GPU texture of a sprite's picture, uploaded on first use.</summary>
public interface ISpriteTextures
{
    bool TryGet(Skyway.Engine.Rendering.Texture? picture, out Texture2D texture);
}
