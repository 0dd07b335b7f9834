using System.Numerics;

namespace Skyway.Engine.Rendering;

/// <summary>A component whose colour (R, G, B, A as X, Y, Z, W, 0…1) an animator can drive:
/// a UI graphic, a flash overlay. Same shape as the UI graphics' own <c>Color</c>.</summary>
public interface IColorTarget
{
    Vector4 Color { get; set; }
}
