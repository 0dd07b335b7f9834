using System.Numerics;
using Raylib_cs;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Game.state;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Window;

/// <summary>
/// The window as the player left it: its size, place and full screen come from the settings at
/// start and go back to them when they change. F11 and Alt+Enter toggle full screen.
/// </summary>
public sealed class WindowPlacement(GameHost host)
{
    private readonly PlayerSettings _settings = PlayerSettings.Of(host);
    private int _width, _height, _x, _y;

    /// <summary>The window size to open with.</summary>
    public (int Width, int Height) OpeningSize => (_settings.Current.WindowWidth, _settings.Current.WindowHeight);

    /// <summary>Puts the freshly opened window where it was, on a monitor that is still there, and in full screen if it was.</summary>
    public void Restore()
    {
        var s = _settings.Current;
        int monitorWidth = GetMonitorWidth(GetCurrentMonitor()), monitorHeight = GetMonitorHeight(GetCurrentMonitor());
        host.Services.Screen.SetDisplaySize(monitorWidth, monitorHeight);
        // A size remembered from a larger display is brought inside this one.
        if (monitorWidth > 0 && monitorHeight > 0 && (s.WindowWidth > monitorWidth || s.WindowHeight > monitorHeight))
            SetWindowSize(Math.Min(s.WindowWidth, monitorWidth), Math.Min(s.WindowHeight, monitorHeight));
        if (s.WindowX is { } x && s.WindowY is { } y && OnSomeMonitor(x, y)) SetWindowPosition(x, y);
        Remember();
        if (s.FullScreen && !IsWindowState(ConfigFlags.BorderlessWindowMode)) ToggleBorderlessWindowed();
    }

    /// <summary>After each frame: the full-screen keys, and the size and place the player gave the window.</summary>
    public void AfterFrame()
    {
        var input = host.Input;
        bool alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        if (input.GetKeyDown(Key.F11) || (alt && (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter))))
            _settings.Change(s => s with { FullScreen = !s.FullScreen });
        if (!IsWindowState(ConfigFlags.BorderlessWindowMode) && !IsWindowMinimized()) Remember();
    }

    /// <summary>Writes the window's last size and place to the settings (at exit).</summary>
    public void Save() => _settings.Change(s => s with { WindowWidth = _width, WindowHeight = _height, WindowX = _x, WindowY = _y });

    private void Remember()
    {
        Vector2 at = GetWindowPosition();
        (_width, _height, _x, _y) = (GetScreenWidth(), GetScreenHeight(), (int)at.X, (int)at.Y);
    }

    private static bool OnSomeMonitor(int x, int y)
    {
        for (int m = 0; m < GetMonitorCount(); m++)
        {
            Vector2 at = GetMonitorPosition(m);
            if (x >= at.X && y >= at.Y && x < at.X + GetMonitorWidth(m) - 40 && y < at.Y + GetMonitorHeight(m) - 40) return true;
        }
        return false;
    }
}
