using Skyway.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Platform;

/// <summary>Sharing on the desktop: the text goes to the clipboard (its subject as the first line),
/// ready to paste into a message; the game shows its own confirmation.</summary>
public sealed class ClipboardShare : IShare
{
    public void Share(string subject, string text) =>
        SetClipboardText(string.IsNullOrEmpty(subject) ? text : subject + Environment.NewLine + text);
}
