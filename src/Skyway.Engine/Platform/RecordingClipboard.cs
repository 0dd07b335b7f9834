namespace Skyway.Engine.Platform;

/// <summary>The headless clipboard: keeps the last text it was given.</summary>
public sealed class RecordingClipboard : IClipboard
{
    public string Text { get; private set; } = "";

    public void SetText(string text) => Text = text;
}
