namespace Skyway.Engine.Platform;

/// <summary>The window the game asks for. The desktop applies a change when <see cref="Version"/> moves.</summary>
public sealed class ScreenSettings
{
    /// <summary><see cref="SleepTimeout"/> value: the screen never dims or sleeps while the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary><see cref="SleepTimeout"/> value: the system's own setting.</summary>
    public const int SystemSetting = -2;

    private int _sleepTimeout = SystemSetting;

    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool FullScreen { get; private set; }

    /// <summary>Seconds without input before the screen may sleep, or <see cref="NeverSleep"/> / <see cref="SystemSetting"/>.</summary>
    public int SleepTimeout
    {
        get => _sleepTimeout;
        set
        {
            if (value < SystemSetting) throw new ArgumentOutOfRangeException(nameof(value));
            if (_sleepTimeout == value) return;
            _sleepTimeout = value;
            Version++;
        }
    }

    /// <summary>Wait for the display between frames.</summary>
    public bool VSync
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Version++;
        }
    } = true;

    /// <summary>Bumped by every change of size, full screen, vsync or sleep time-out.</summary>
    public int Version { get; private set; }

    /// <summary>The size of the display the window is on; 0 while unknown (headless).</summary>
    public int DisplayWidth { get; private set; }
    public int DisplayHeight { get; private set; }

    /// <summary>Set by the desktop when the window opens.</summary>
    public void SetDisplaySize(int width, int height) => (DisplayWidth, DisplayHeight) = (Math.Max(0, width), Math.Max(0, height));

    public void SetResolution(int width, int height, bool fullScreen)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (width == Width && height == Height && fullScreen == FullScreen) return;
        Width = width;
        Height = height;
        FullScreen = fullScreen;
        Version++;
    }
}
