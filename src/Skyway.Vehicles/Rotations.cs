using System.Numerics;

namespace Skyway.Vehicles;

/// <summary>Rotation helpers in the engine's convention (forward = −Z, up = +Y).</summary>
public static class Rotations
{
    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-10f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(f, up);
        if (r.LengthSquared() < 1e-10f) r = Vector3.Cross(f, MathF.Abs(f.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(r, f);
        // Row vectors: the rows are where X, Y and Z go.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0f, u.X, u.Y, u.Z, 0f, -f.X, -f.Y, -f.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Signed angle in degrees from <paramref name="from"/> to <paramref name="to"/> seen from above; positive turns right.</summary>
    public static float YawBetween(Vector3 from, Vector3 to)
    {
        float a = MathF.Atan2(from.X, -from.Z);
        float b = MathF.Atan2(to.X, -to.Z);
        float d = (b - a) * (180f / MathF.PI);
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
