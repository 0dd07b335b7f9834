using Skyway.Engine.Rendering;

namespace Skyway.Game.content.drawing;

/// <summary>Colours written as 0xRRGGBB, as an artist's palette gives them.</summary>
public static class Rgb
{
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary><paramref name="color"/> moved towards white (amount &gt; 0) or black (amount &lt; 0).</summary>
    public static Color Shade(Color color, float amount) =>
        Color.Lerp(color, amount > 0f ? Color.White : Color.Black, Math.Abs(amount)).WithAlpha(color.A);
}
