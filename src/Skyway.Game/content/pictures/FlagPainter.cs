using Skyway.Engine.Rendering;
using Skyway.Game.content.drawing;

namespace Skyway.Game.content.pictures;

/// <summary>Profile flags of invented nations: a design from <see cref="FlagDesigns"/> on a
/// rounded 3 : 2 cloth with soft folds and a thin dark edge.</summary>
public static class FlagPainter
{
    public const int Width = 192, Height = 128;

    public static Texture Draw(int index, string name)
    {
        var r = new Raster(Width, Height);
        var cloth = Shapes.RoundRect(2f, 2f, Width - 4f, Height - 4f, 10f);
        r.ClipTo(cloth);
        FlagDesigns.All[index](r);
        // Folds: light and shade running down the cloth.
        r.Shade((x, _) =>
        {
            float fold = MathF.Sin(x / (float)Width * MathF.Tau * 1.5f + 0.6f);
            return fold > 0f ? new Color(1f, 1f, 1f, fold * 0.16f) : new Color(0f, 0f, 0f, -fold * 0.16f);
        });
        r.Fill(Shapes.Rect(0f, 0f, Width, Height * 0.45f), Paint.Vertical(new Color(1f, 1f, 1f, 0.18f), new Color(1f, 1f, 1f, 0f), 0f, Height * 0.45f));
        r.ClipTo(null);
        r.Fill(cloth.Grown(1f) - cloth.Grown(-1f), Rgb.Hex(0x1A1A2E, 0.8f));
        return r.ToTexture(name);
    }
}
