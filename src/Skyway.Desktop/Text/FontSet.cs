using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Text;

/// <summary>
/// The UI's typefaces, DejaVu Sans and DejaVu Sans Bold from <c>content/fonts</c> beside the
/// program, rasterised at a few sizes as they are first needed, so text is drawn from an atlas close
/// to its size on screen. A font file gone from the content falls back to raylib's own font.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>The shipped fonts' folder.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    public static string RegularPath => Path.Combine(Folder, "DejaVuSans.ttf");

    public static string BoldPath => Path.Combine(Folder, "DejaVuSans-Bold.ttf");

    private static readonly int[] s_sizes = [16, 24, 32, 44, 60, 84, 120];
    private static readonly int[] s_codepoints = Codepoints();

    private readonly FontFace?[] _regular = new FontFace?[s_sizes.Length];
    private readonly FontFace?[] _bold = new FontFace?[s_sizes.Length];
    private FontFace? _fallback;

    /// <summary>The face to draw <paramref name="pixelSize"/> text with.</summary>
    public FontFace Get(bool bold, float pixelSize)
    {
        int slot = 0;
        while (slot < s_sizes.Length - 1 && s_sizes[slot] < pixelSize) slot++;
        var faces = bold ? _bold : _regular;
        return faces[slot] ??= Load(bold ? BoldPath : RegularPath, s_sizes[slot]);
    }

    private FontFace Load(string path, int size)
    {
        if (File.Exists(path))
        {
            var font = LoadFontEx(path, size, s_codepoints, s_codepoints.Length);
            if (IsFontValid(font))
            {
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new FontFace(font, owned: true);
            }
        }
        return _fallback ??= new FontFace(GetFontDefault(), owned: false);
    }

    /// <summary>Latin letters with accents, and the symbols the game's texts use.</summary>
    public static IReadOnlyList<int> UiCodepoints => s_codepoints;

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 0x180; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x25B6, 0x25C0, 0x25B2, 0x25BC, 0x2715]);
        return [.. list];
    }

    public void Dispose()
    {
        foreach (var face in _regular.Concat(_bold))
            if (face is { Owned: true }) UnloadFont(face.Font);
    }
}
