using System.Numerics;

namespace Skyway.CourseGen;

/// <summary>Directions of a heading (degrees about +Y; 0 faces -Z, positive turns left).</summary>
public static class Geometry
{
    public static Vector3 Forward(float heading)
    {
        float r = heading * MathF.PI / 180f;
        return new Vector3(-MathF.Sin(r), 0f, -MathF.Cos(r));
    }

    public static Vector3 Right(float heading)
    {
        float r = heading * MathF.PI / 180f;
        return new Vector3(MathF.Cos(r), 0f, -MathF.Sin(r));
    }

    public static float Rad(float degrees) => degrees * MathF.PI / 180f;
}
