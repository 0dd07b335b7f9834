using System.Numerics;
using Skyway.Engine.UI;

namespace Skyway.Desktop.Text;

/// <summary>Where each line of a text block goes in its rectangle, by the label's alignment.</summary>
public static class TextPlacement
{
    /// <summary>Line height as a share of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>Top-left corner of line <paramref name="index"/> of <paramref name="lineCount"/>.</summary>
    public static Vector2 LineOrigin(CanvasRect rect, TextAnchor anchor, float lineWidth, int index, int lineCount, float size)
    {
        float lineHeight = size * LineSpacing;
        // The last line needs only the glyph height, not a whole line step below it.
        float blockHeight = (lineCount - 1) * lineHeight + size;
        int column = (int)anchor % 3;
        int row = (int)anchor / 3;
        float x = column switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - lineWidth) * 0.5f,
            _ => rect.Right - lineWidth,
        };
        float top = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) * 0.5f,
            _ => rect.Bottom - blockHeight,
        };
        return new Vector2(x, top + index * lineHeight);
    }
}
