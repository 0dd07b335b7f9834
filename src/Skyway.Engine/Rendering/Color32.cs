using System.Runtime.InteropServices;

namespace Skyway.Engine.Rendering;

/// <summary>An 8-bit RGBA colour, laid out as four bytes so a pixel array is RGBA8 as it stands.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);
    public static Color32 Black => new(0, 0, 0);
    public static Color32 Clear => new(0, 0, 0, 0);

    /// <summary>Straight blend from <paramref name="a"/> (t = 0) to <paramref name="b"/> (t = 1); t is clamped.</summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color32(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));
    }

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
