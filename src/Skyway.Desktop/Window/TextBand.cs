using System.Numerics;
using Raylib_cs;
using Skyway.Desktop.Text;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Window;

/// <summary>One line of codepoints on a rounded band centred across the window: the frame counter
/// and the player's note. Draws without building strings.</summary>
public static class TextBand
{
    /// <param name="top">Top of the band, pixels.</param>
    /// <param name="padX">Room left and right of the text; the band is <paramref name="padY"/> taller than the text above and below.</param>
    public static void Draw(FontFace face, int[] codepoints, int count, float size, float top, float padX, float padY, Color band, Color text)
    {
        float width = 0;
        for (int i = 0; i < count; i++) width += face.Advance(codepoints[i], size);
        var box = new Rectangle((GetScreenWidth() - width) / 2 - padX, top, width + 2 * padX, size + 2 * padY);
        DrawRectangleRounded(box, 0.5f, 8, band);
        face.Draw(codepoints, 0, count, new Vector2(box.X + padX, box.Y + padY), size, text);
    }
}
