/*
 * Paints the three signs through one shared Draw, which layers a vertical gradient, an edge
 * pattern and outlined text. The public methods differ only in wording, colours and pattern, and
 * each call renders a new texture.
 */
using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.content.drawing;
using static Skyway.Game.content.drawing.Shapes;

namespace Skyway.Game.content.pictures;

/// <summary>The wide signs across the start gate, the finish gate and the checkpoint arches.</summary>
public static class BannerPainter
{
    public const int Width = 512, Height = 128;

    public static Texture Start() => Draw("BannerStart", "START", Rgb.Hex(0x1565C0), Rgb.Hex(0x42A5F5), checkerEnds: true);

    public static Texture Finish() => Draw("BannerFinish", "FINISH", Rgb.Hex(0xC62828), Rgb.Hex(0xFF5252), checkerEnds: true);

    public static Texture Checkpoint() => Draw("BannerCheckpoint", "CHECKPOINT", Rgb.Hex(0x212121), Rgb.Hex(0x424242), checkerEnds: false);

    private static Texture Draw(string name, string text, Color dark, Color light, bool checkerEnds)
    {
        var r = new Raster(Width, Height);
        r.Fill(Paint.Vertical(light, dark, 0f, Height));
        if (checkerEnds)
        {
            for (int cy = 0; cy < 4; cy++)
                for (int cx = 0; cx < 2; cx++)
                {
                    // The parity of column plus row alternates the colours, and the same cell is
                    // drawn at both ends in one fill.
                    var colour = ((cx + cy) & 1) == 0 ? Rgb.Hex(0xFFFFFF) : Rgb.Hex(0x111111);
                    r.Fill(Rect(cx * 32f, cy * 32f, 32f, 32f) | Rect(Width - 64f + cx * 32f, cy * 32f, 32f, 32f), colour);
                }
        }
        else
        {
            // Hazard stripes along the top and bottom edges.
            for (int i = -2; i < Width / 24 + 2; i++)
            {
                // Stripes are 24 wide every 48 and lean right by the full height, which is why the
                // index starts below zero: i = -2 begins at x -96 but reaches x 32 at the bottom.
                float x = i * 48f;
                var stripe = Polygon(new(x, 0f), new(x + 24f, 0f), new(x + 24f + Height, Height), new(x + Height, Height));
                r.Fill(stripe & (Rect(0f, 0f, Width, 16f) | Rect(0f, Height - 16f, Width, 16f)), Rgb.Hex(0xFFC400));
            }
        }
        float room = Width - (checkerEnds ? 128f : 0f) - 56f;
        // Measuring at height 1 gives width per unit of height, so the division yields the height
        // that just fills the room. A text measuring 8 in the 456 pixels without checkers gets 57;
        // shorter texts stop at 76.
        float height = Math.Min(76f, room / StrokeFont.Measure(text, 1f, 0.2f)), stroke = height * 0.2f;
        var field = new StrokeField(Width, Height, stroke * 0.5f + 8f);
        StrokeFont.DrawCentred(field, text, new Vector2(Width * 0.5f, Height * 0.5f), height, 0.2f);
        r.FillOutlined(field.Stroke(stroke), Rgb.Hex(0xFFFFFF), Rgb.Hex(0x101018), 5f, new Vector2(3f, 4f));
        var texture = r.ToTexture(name);
        texture.Mipmaps = true;
        return texture;
    }
}
