using Raylib_cs;
using Skyway.Desktop.Text;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Tests.Text;

public sealed class FontSetTests
{
    // The space gets a blank picture of its width from raylib. The no-break space gets nothing at all
    // from raylib's loader, whatever the font; no text of the game holds one.
    private const int Space = ' ', NoBreakSpace = 0xA0;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public unsafe void The_UI_font_comes_from_the_content_beside_the_program_and_holds_every_letter_the_UI_draws(bool bold)
    {
        string path = bold ? FontSet.BoldPath : FontSet.RegularPath;
        Assert.StartsWith(Path.Combine(AppContext.BaseDirectory, "content", "fonts"), path);
        byte[] file = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, file[..4]); // a TrueType font, not a stand-in
        Assert.True(File.Exists(Path.Combine(FontSet.Folder, "LICENSE-DejaVu.txt")), "the font travels with its licence");

        // raylib's own loader, as the window uses it, minus the upload to the graphics card.
        int[] codepoints = [.. FontSet.UiCodepoints];
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = LoadFontData(data, file.Length, 32, wanted, codepoints.Length, FontType.Default);
        Assert.True(glyphs != null);
        try
        {
            var missing = new List<string>();
            for (int i = 0; i < codepoints.Length; i++)
            {
                if (codepoints[i] == NoBreakSpace) continue;
                var glyph = glyphs[i];
                bool drawn = glyph.Image.Data != null && glyph.Image.Width > 0 && glyph.Image.Height > 0;
                if (glyph.AdvanceX <= 0 || !(drawn || codepoints[i] == Space)) missing.Add($"U+{codepoints[i]:X4}");
            }
            Assert.Empty(missing);
        }
        finally
        {
            UnloadFontData(glyphs, codepoints.Length);
        }
    }
}
