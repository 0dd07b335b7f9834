using System.Numerics;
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
        var face = fonts.Get(bold: true, size);
        float width = 0;
        for (int i = 0; i < _count; i++) width += face.Advance(_codepoints[i], size);
        var box = new Rectangle((GetScreenWidth() - width) / 2 - 14 * scale, 30 * scale, width + 28 * scale, size + 16 * scale);
        DrawRectangleRounded(box, 0.4f, 8, new Color(40, 14, 14, 225));
        face.Draw(_codepoints, 0, _count, new Vector2(box.X + 14 * scale, box.Y + 8 * scale), size, new Color(255, 214, 150, 255));
    }
}
