using System.Globalization;
using System.Net.Sockets;

namespace Skyway.Desktop.Window;

/// <summary>
/// Tells whether a window can be opened before the window library tries. raylib goes on into GL
/// after the window system fails and the process dies, so the program asks first and explains;
/// <see cref="WindowFailure"/> catches what only the attempt shows.
/// </summary>
/// <remarks>The X server is reached by its socket alone: opening an Xlib connection here as well
/// made the window library's own start fail now and then.</remarks>
public static class DisplayCheck
{
    /// <summary>Null when a window can be opened, else why not (one line).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        // The window library speaks X11 only: a Wayland desktop without XWayland is no display.
        if (string.IsNullOrEmpty(x))
            return string.IsNullOrEmpty(wayland)
                ? "there is no display to open the window on (DISPLAY and WAYLAND_DISPLAY are not set); run it on a desktop, under xvfb-run, or with --headless"
                : $"the Wayland desktop {wayland} offers no X display (DISPLAY is not set), and the game's window needs X11: turn on XWayland (Debian, Ubuntu: xwayland; Fedora: xorg-x11-server-Xwayland), or use --headless";
        if (ParseDisplay(x) is not var (host, number))
            return $"DISPLAY '{x}' is not a display name like :0 or host:0";
        return Reachable(host, number) ? null : $"the display {x} cannot be reached; is the X server running? (or use --headless)";
    }

    /// <summary>The host (empty for this machine) and number of an X display name such as ":1", ":0.0" or "box:2".</summary>
    public static (string Host, int Number)? ParseDisplay(string name)
    {
        int colon = name.LastIndexOf(':');
        if (colon < 0) return null;
        string rest = name[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return null;
        string host = name[..colon];
        if (host.StartsWith("unix", StringComparison.Ordinal)) host = "";
        return (host, number);
    }

    private static bool Connects(string unixPath)
    {
        try
        {
            using var unix = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            unix.Connect(new UnixDomainSocketEndPoint(unixPath));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static bool Reachable(string host, int number)
    {
        try
        {
            if (host.Length == 0)
            {
                // The socket file, or the same name in the abstract namespace (some servers offer only that).
                string path = $"/tmp/.X11-unix/X{number}";
                return Connects(path) || Connects("\0" + path);
            }
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or IOException)
        {
            return false;
        }
    }
}
