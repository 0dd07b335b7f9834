using Raylib_cs;
using Skyway.Desktop.Text;
using Skyway.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Window;

/// <summary>The engine's <see cref="PlayerNote"/>, a dark band at the top centre of the window (under the frame counter) over
/// every scene; the text is laid out once per note, so showing it builds nothing per frame.</summary>
public sealed class NoteBanner(FontSet fonts)
{
    private int[] _codepoints = [];
    private int _count;
    private int _version = -1;

    public void Draw(PlayerNote note, double now)
    {
        if (!note.IsShowing(now)) return;
        if (note.Version != _version)
        {
            _version = note.Version;
            string text = note.Text!;
            _codepoints = new int[text.Length];
            _count = 0;
            for (int i = 0; i < text.Length; i++)
            {
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) _codepoints[_count++] = char.ConvertToUtf32(text[i], text[++i]);
                else _codepoints[_count++] = text[i];
            }
        }
        float scale = MathF.Max(1, GetScreenHeight() / 720f);
        float size = 18 * scale;
        TextBand.Draw(fonts.Get(bold: true, size), _codepoints, _count, size, 30 * scale, 14 * scale, 8 * scale, new Color(40, 14, 14, 225), new Color(255, 214, 150, 255));
    }
}
