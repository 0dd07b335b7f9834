using System.Numerics;
using Raylib_cs;
using Skyway.Desktop.Text;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Window;

/// <summary>The <c>--fps</c> counter in the window's top-right corner, drawn without building strings.</summary>
public sealed class FrameCounter(FontSet fonts)
{
    private readonly int[] _codepoints = new int[16];

    public void Draw()
    {
        int count = Format(GetFPS(), _codepoints);
        float scale = MathF.Max(1, GetScreenHeight() / 720f);
        float size = 18 * scale;
        var face = fonts.Get(bold: true, size);
        float width = 0;
        for (int i = 0; i < count; i++) width += face.Advance(_codepoints[i], size);
        var box = new Rectangle(GetScreenWidth() - width - 28 * scale, 10 * scale, width + 18 * scale, size + 10 * scale);
        DrawRectangleRounded(box, 0.5f, 8, new Color(10, 14, 24, 170));
        face.Draw(_codepoints, 0, count, new Vector2(box.X + 9 * scale, box.Y + 5 * scale), size, new Color(140, 255, 160, 255));
    }

    /// <summary>Writes "N FPS" into <paramref name="into"/>; returns the codepoint count.</summary>
    public static int Format(int fps, int[] into)
    {
        int n = 0;
        Span<char> digits = stackalloc char[11];
        fps.TryFormat(digits, out int written, provider: System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < written; i++) into[n++] = digits[i];
        foreach (char c in " FPS") into[n++] = c;
        return n;
    }
}
