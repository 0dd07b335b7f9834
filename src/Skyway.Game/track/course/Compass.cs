using System.Numerics;

namespace Skyway.Game.track.course;

/// <summary>Directions of a heading, for the shipped courses and the players' own: degrees about +Y, 0 faces −Z (the way a course starts), positive turns left.</summary>
public static class Compass
{
    public static Vector3 Forward(float heading)
    {
        float r = Rad(heading);
        return new Vector3(-MathF.Sin(r), 0f, -MathF.Cos(r));
    }

    public static Vector3 Right(float heading)
    {
        float r = Rad(heading);
        return new Vector3(MathF.Cos(r), 0f, -MathF.Sin(r));
    }

    /// <summary>The heading of a level direction.</summary>
    public static float HeadingOf(Vector3 direction) => MathF.Atan2(-direction.X, -direction.Z) * 180f / MathF.PI;

    public static float Rad(float degrees) => degrees * MathF.PI / 180f;
}
