using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Game.editing;

/// <summary>The ray through a pixel of the window from a camera that fills it, as the window draws it.</summary>
public static class PickRay
{
    public static (Vector3 Origin, Vector3 Direction) Through(Camera camera, Vector2 pixel, Vector2 windowSize)
    {
        float w = Math.Max(1f, windowSize.X), h = Math.Max(1f, windowSize.Y);
        float aspect = camera.AspectFor(w / h);
        float tan = MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));
        float x = (pixel.X / w * 2f - 1f) * tan * aspect;
        float y = (1f - pixel.Y / h * 2f) * tan;
        var t = camera.Transform;
        var direction = Vector3.Normalize(t.Forward + t.Right * x + t.Up * y);
        return (t.Position, direction);
    }
}
