namespace Skyway.Desktop.Text;

/// <summary>
/// A label's text as codepoints broken into lines: at newlines, and at spaces (or inside a word
/// too long for a line) when it wraps to a width. Arrays are kept and reused, so laying out again
/// allocates only when the text outgrows them.
/// </summary>
public sealed class TextLayout
{
    private int[] _codepoints = new int[64];
    private TextLine[] _lines = new TextLine[4];

    public ReadOnlySpan<int> Codepoints => _codepoints.AsSpan(0, CodepointCount);
    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, LineCount);

    /// <summary>The codepoint buffer itself, for drawing a line by pointer.</summary>
    public int[] CodepointBuffer => _codepoints;

    public int CodepointCount { get; private set; }
    public int LineCount { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <param name="maxWidth">Width to wrap to; <see cref="float.PositiveInfinity"/> for no wrapping.</param>
    public void Build(string text, float size, float maxWidth, IGlyphMetrics metrics)
    {
        Decode(text);
        Break(size, maxWidth, metrics);
    }

    /// <summary>Lays <paramref name="text"/> out on one line no wider than <paramref name="maxWidth"/>:
    /// a text that does not fit is cut after the last codepoint that still leaves room for "…"
    /// (spaces before the cut are dropped), and the ellipsis ends it.</summary>
    public void BuildClipped(string text, float size, float maxWidth, IGlyphMetrics metrics)
    {
        Decode(text);
        int end = Array.IndexOf(_codepoints, '\n', 0, CodepointCount);
        if (end >= 0) CodepointCount = end;
        float width = MeasureRun(0, CodepointCount, size, metrics);
        if (width > maxWidth)
        {
            float room = maxWidth - metrics.Advance(Ellipsis, size);
            int count = 0;
            for (float w = 0; count < CodepointCount; count++)
            {
                w += metrics.Advance(_codepoints[count], size);
                if (w > room) break;
            }
            while (count > 0 && _codepoints[count - 1] == ' ') count--;
            _codepoints[count] = Ellipsis;
            CodepointCount = count + 1;
            width = MeasureRun(0, CodepointCount, size, metrics);
        }
        LineCount = 0;
        Width = 0;
        AddLine(0, CodepointCount, width);
    }

    /// <summary>"…", which ends a clipped text.</summary>
    public const int Ellipsis = 0x2026;

    private void Break(float size, float maxWidth, IGlyphMetrics metrics)
    {
        LineCount = 0;
        Width = 0;
        int start = 0;
        float width = 0;
        int breakAt = -1;
        float widthAtBreak = 0;
        for (int i = 0; i < CodepointCount; i++)
        {
            int c = _codepoints[i];
            if (c == '\n')
            {
                AddLine(start, i - start, width);
                start = i + 1;
                width = 0;
                breakAt = -1;
                continue;
            }
            float advance = metrics.Advance(c, size);
            if (c == ' ')
            {
                breakAt = i;
                widthAtBreak = width;
            }
            else if (width + advance > maxWidth && i > start)
            {
                if (breakAt >= start)
                {
                    // Wrap at the last space; the space itself is dropped.
                    AddLine(start, breakAt - start, widthAtBreak);
                    start = breakAt + 1;
                    width = MeasureRun(start, i, size, metrics);
                }
                else
                {
                    AddLine(start, i - start, width);
                    start = i;
                    width = 0;
                }
                breakAt = -1;
            }
            width += advance;
        }
        AddLine(start, CodepointCount - start, width);
    }

    /// <summary>Width of the first <paramref name="count"/> codepoints of line <paramref name="line"/> (for a caret).</summary>
    public float WidthTo(int line, int count, float size, IGlyphMetrics metrics)
    {
        var l = _lines[line];
        return MeasureRun(l.Start, l.Start + Math.Clamp(count, 0, l.Count), size, metrics);
    }

    private float MeasureRun(int from, int to, float size, IGlyphMetrics metrics)
    {
        float w = 0;
        for (int i = from; i < to; i++) w += metrics.Advance(_codepoints[i], size);
        return w;
    }

    private void AddLine(int start, int count, float width)
    {
        if (LineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[LineCount++] = new TextLine(start, count, width);
        Width = Math.Max(Width, width);
    }

    private void Decode(string text)
    {
        if (_codepoints.Length < text.Length) _codepoints = new int[Math.Max(text.Length, _codepoints.Length * 2)];
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                _codepoints[n++] = char.ConvertToUtf32(c, text[++i]);
            else if (c != '\r')
                _codepoints[n++] = char.IsSurrogate(c) ? '?' : c;
        }
        CodepointCount = n;
    }
}
