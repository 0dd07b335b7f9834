namespace Skyway.Desktop.Text;

/// <summary>One laid-out line: a run of a <see cref="TextLayout"/>'s codepoints and its width.</summary>
public readonly record struct TextLine(int Start, int Count, float Width);
