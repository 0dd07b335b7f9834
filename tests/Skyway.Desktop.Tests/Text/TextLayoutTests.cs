/*
 * Checks text layout in two stages: TextLayout splits a string into codepoints and measured lines,
 * and TextPlacement finds where a line starts inside a rectangle. Made-up glyph metrics stand in
 * for a real font, so expected widths can be worked out by hand. One TextLayout can be built again
 * and again, and each Build replaces the previous result.
 */
using System.Numerics;
using Skyway.Desktop.Text;
using Skyway.Engine.UI;

namespace Skyway.Desktop.Tests.Text;

public sealed class TextLayoutTests
{
    /// <summary>Every glyph is as wide as the size, so widths count characters.</summary>
    private sealed class Monospace : IGlyphMetrics
    {
        public float Advance(int codepoint, float size) => size;
    }

    /// <summary>
    /// Builds at size 1, where a glyph is one unit wide and maxChars is therefore a number of
    /// characters.
    /// </summary>
    private static string[] Lines(string text, float maxChars)
    {
        var layout = new TextLayout();
        layout.Build(text, 1, maxChars, new Monospace());
        return [.. layout.Lines.ToArray().Select(l => string.Concat(layout.Codepoints.Slice(l.Start, l.Count).ToArray().Select(char.ConvertFromUtf32)))];
    }

    /// <summary>
    /// A word longer than the line is cut between characters: 15 letters at 6 per line give 6, 6
    /// and 3. A blank line is kept as a line, and "\r\n" counts as one break that leaves no
    /// character behind.
    /// </summary>
    [Theory]
    [InlineData("Play", 100, new[] { "Play" })]
    [InlineData("Free drive", 100, new[] { "Free drive" })]
    [InlineData("Free drive", 6, new[] { "Free", "drive" })]
    [InlineData("Not enough coins to buy", 10, new[] { "Not enough", "coins to", "buy" })]
    [InlineData("Congratulations", 6, new[] { "Congra", "tulati", "ons" })]
    [InlineData("Level 1\nCity", 100, new[] { "Level 1", "City" })]
    [InlineData("a\n\nb", 100, new[] { "a", "", "b" })]
    [InlineData("", 100, new[] { "" })]
    [InlineData("win\r\n400", 100, new[] { "win", "400" })]
    public void Text_breaks_at_newlines_and_wraps_at_spaces(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void Wrapped_lines_measure_without_the_space_they_broke_at()
    {
        var layout = new TextLayout();
        // Six glyphs fit in 60. "ab cdef" would need 70, so the line breaks at the space, and so
        // does "cdef gh".
        layout.Build("ab cdef gh", 10, 60, new Monospace());
        Assert.Equal([20f, 40f, 20f], layout.Lines.ToArray().Select(l => l.Width));
        Assert.Equal(40f, layout.Width);
        Assert.Equal(30f, layout.WidthTo(1, 3, 10, new Monospace()));
    }

    [Fact]
    public void Characters_outside_the_basic_plane_are_one_codepoint()
    {
        var layout = new TextLayout();
        // The car emoji takes two UTF-16 units, so the string's length is 7 but 6 codepoints are
        // expected.
        layout.Build("car \U0001F697!", 1, float.PositiveInfinity, new Monospace());
        Assert.Equal(["c", "a", "r", " ", "\U0001F697", "!"], layout.Codepoints.ToArray().Select(char.ConvertFromUtf32));
    }

    [Fact]
    public void A_longer_text_reuses_and_grows_the_same_layout()
    {
        var layout = new TextLayout();
        layout.Build(new string('x', 500), 1, 10, new Monospace());
        Assert.Equal(50, layout.LineCount);
        layout.Build("short", 1, 10, new Monospace());
        // 500 characters gave 50 lines; the counts must drop to the new text's and not keep the
        // larger ones.
        Assert.Equal(1, layout.LineCount);
        Assert.Equal(5, layout.CodepointCount);
    }

    /// <summary>Capitals as wide as the widest of the UI's bold face (W, M) and more: 1.2 of the size.</summary>
    private sealed class WideCapitals : IGlyphMetrics
    {
        public float Advance(int codepoint, float size) => codepoint == ' ' ? size * 0.35f : size * 1.2f;
    }

    /// <summary>
    /// At size 10 a letter or the ellipsis is 12 wide and a space 3.5. The 25 letters need exactly
    /// 300; at 299 there is room for 24 glyphs, 23 letters and the ellipsis. In the 60 case the
    /// space before the cut is dropped too, so the ellipsis follows the word directly.
    /// </summary>
    [Theory]
    [InlineData("Ada", 300f, "Ada")]
    [InlineData("WMWMWMWMWMWMWMWMWMWMWMWMW", 300f, "WMWMWMWMWMWMWMWMWMWMWMWMW")]
    [InlineData("WMWMWMWMWMWMWMWMWMWMWMWMW", 299f, "WMWMWMWMWMWMWMWMWMWMWMW…")]
    [InlineData("WMWMWMWMWMWMWMWMWMWMWMWMW", 120f, "WMWMWMWMW…")]
    [InlineData("Kip Dalloway", 60f, "Kip…")]
    [InlineData("Player001\nsecond line", 400f, "Player001")]
    [InlineData("WWW", 10f, "…")]
    public void A_clipped_text_keeps_to_one_line_within_the_width_and_ends_in_an_ellipsis(string text, float width, string expected)
    {
        var layout = new TextLayout();
        var metrics = new WideCapitals();
        layout.BuildClipped(text, 10f, width, metrics);
        Assert.Equal(1, layout.LineCount);
        Assert.Equal(expected, string.Concat(layout.Codepoints.ToArray().Select(char.ConvertFromUtf32)));
        // The lone ellipsis is 12 wide against a limit of 10. It is kept although it does not fit,
        // so the width check leaves it out.
        if (expected != "…") Assert.True(layout.Width <= width, $"{layout.Width} fits {width}");
    }

    /// <summary>
    /// Across, centre is 100 + (200 - 80) / 2 = 160 and right is 300 - 80 = 220. Down, middle is 50
    /// + (100 - 44) / 2 = 78 and lower is 150 - 44 = 106.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100, 50)]
    [InlineData(TextAnchor.UpperCenter, 160, 50)]
    [InlineData(TextAnchor.UpperRight, 220, 50)]
    [InlineData(TextAnchor.MiddleLeft, 100, 78)]
    [InlineData(TextAnchor.MiddleCenter, 160, 78)]
    [InlineData(TextAnchor.LowerRight, 220, 106)]
    public void Lines_sit_in_their_rectangle_by_alignment(TextAnchor anchor, float x, float y)
    {
        // Rect 100..300 × 50..150; two lines of size 20 (24 apart, block 44 high), 80 wide.
        var origin = TextPlacement.LineOrigin(new CanvasRect(100, 50, 200, 100), anchor, 80, 0, 2, 20);
        Assert.Equal(new Vector2(x, y), origin);
        var second = TextPlacement.LineOrigin(new CanvasRect(100, 50, 200, 100), anchor, 80, 1, 2, 20);
        Assert.Equal(y + 24, second.Y);
    }
}
