using System.Numerics;

namespace Skyway.Engine.Rendering;

/// <summary>A colour with float channels 0…1 (values above 1 are allowed for emission).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    /// <summary>Straight blend from <paramref name="a"/> (t = 0) to <paramref name="b"/> (t = 1); t is clamped.</summary>
    public static Color Lerp(Color a, Color b, float t) =>
        FromVector(Vector4.Lerp(a.ToVector(), b.ToVector(), Math.Clamp(t, 0f, 1f)));

    public static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>Same colour with another alpha.</summary>
    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The 8-bit form, channels clamped to 0…1 and rounded.</summary>
    public Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
