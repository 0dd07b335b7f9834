using Raylib_cs;
using Skyway.Desktop.Text;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Window;

/// <summary>The <c>--fps</c> counter, small at the top centre (HUD buttons sit in the corners), drawn without building strings.</summary>
public sealed class FrameCounter(FontSet fonts)
{
    private readonly int[] _codepoints = new int[16];

    public void Draw()
    {
        int count = Format(GetFPS(), _codepoints);
        float scale = MathF.Max(1, GetScreenHeight() / 720f);
        float size = 14 * scale;
        TextBand.Draw(fonts.Get(bold: true, size), _codepoints, count, size, 1 * scale, 8 * scale, 2 * scale, new Color(10, 14, 24, 170), new Color(140, 255, 160, 255));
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
