/*
 * Hands text to the window system's clipboard through raylib, replacing what it held.
 */
using Skyway.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Platform;

/// <summary>The window system's clipboard.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => SetClipboardText(text);
}
