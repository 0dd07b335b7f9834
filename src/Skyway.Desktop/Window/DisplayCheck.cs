using System.Runtime.InteropServices;

namespace Skyway.Desktop.Window;

/// <summary>
/// Tells whether a window can be opened. raylib goes on into GL after the window system fails
/// and the process dies, so the program asks first and explains.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a window can be opened, else why not (one line).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x))
            return string.IsNullOrEmpty(wayland)
                ? "there is no display to open the window on (DISPLAY and WAYLAND_DISPLAY are not set); run it on a desktop, under xvfb-run, or with --headless"
                : null;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return $"the display {x} cannot be opened; is the X server running? (or use --headless)";
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "libX11 is missing, so no window can be opened (install libx11-6, or use --headless)";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
