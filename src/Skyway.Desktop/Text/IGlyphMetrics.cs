namespace Skyway.Desktop.Text;

/// <summary>How wide a font's glyphs are, for laying text out.</summary>
public interface IGlyphMetrics
{
    /// <summary>The pen advance of <paramref name="codepoint"/> at <paramref name="size"/> pixels, spacing included.</summary>
    float Advance(int codepoint, float size);
}
