using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Text;

/// <summary>One raylib font atlas (a typeface rasterised at one size) with its advances looked up once.</summary>
public sealed unsafe class FontFace : IGlyphMetrics
{
    private const int TableSize = 0x250;
    private readonly float[] _advances = new float[TableSize];

    public FontFace(Font font, bool owned)
    {
        Font = font;
        Owned = owned;
        for (int c = 0; c < TableSize; c++) _advances[c] = BaseAdvance(c);
    }

    public Font Font { get; }

    /// <summary>False for raylib's own default font, which is not ours to unload.</summary>
    public bool Owned { get; }

    /// <summary>Spacing between glyphs as a share of the size.</summary>
    public const float Spacing = 0.0f;

    public float Advance(int codepoint, float size)
    {
        float baseAdvance = (uint)codepoint < TableSize ? _advances[codepoint] : BaseAdvance(codepoint);
        return baseAdvance * size / Font.BaseSize + Spacing * size;
    }

    /// <summary>Draws <paramref name="count"/> codepoints from <paramref name="start"/> with the pen's top-left at <paramref name="position"/>.</summary>
    public void Draw(int[] codepoints, int start, int count, Vector2 position, float size, Color color)
    {
        if (count <= 0) return;
        fixed (int* p = codepoints) DrawTextCodepoints(Font, p + start, count, position, size, Spacing * size, color);
    }

    private float BaseAdvance(int codepoint)
    {
        int index = GetGlyphIndex(Font, codepoint);
        var glyph = Font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
    }
}
