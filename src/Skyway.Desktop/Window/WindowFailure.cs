using System.Globalization;
using Raylib_cs;
using Skyway.Desktop.Launch;

namespace Skyway.Desktop.Window;

/// <summary>
/// Watches the window library's lines while the window opens, and stops the program with one line
/// (why, and what to install) and exit code 4 the moment they say the window or its OpenGL 3.3
/// context cannot be made. raylib itself goes on into GL after such a failure and the process dies
/// in it, so the program cannot wait for the window library to return.
/// </summary>
public sealed class WindowFailure(TextWriter error, Action<int> exit)
{
    // GLFW's error codes that mean no window or no context (GLFW_API_UNAVAILABLE,
    // GLFW_VERSION_UNAVAILABLE, GLFW_FORMAT_UNAVAILABLE, GLFW_PLATFORM_UNAVAILABLE).
    private static readonly int[] FatalCodes = [0x10006, 0x10007, 0x10009, 0x1000E];

    private const string GlfwError = "GLFW: Error: ";

    /// <summary>True once the program has been stopped.</summary>
    public bool Failed { get; private set; }

    /// <summary>One of raylib's lines while the window opens.</summary>
    public void Opening(string line)
    {
        if (!Failed && Explain(line) is { } why) Fail(why);
    }

    /// <summary>After the window library returned: a window that is not ready, or a context below
    /// OpenGL 3.3, stops the program too.</summary>
    public void Opened(bool ready, GlVersion version)
    {
        if (Failed) return;
        if (!ready) Fail($"the window could not be opened; {InstallGl()}");
        else if (version is not (GlVersion.OpenGl33 or GlVersion.OpenGl43))
            Fail($"the graphics driver gave OpenGL {Name(version)}, and the game needs OpenGL 3.3; {InstallGl()}");
    }

    /// <summary>Why the window cannot be made, when <paramref name="line"/> says it cannot; else null.</summary>
    public static string? Explain(string line)
    {
        if (line.StartsWith(GlfwError, StringComparison.Ordinal)) return ExplainGlfw(line);
        if (line.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal) || line.StartsWith("PLATFORM: Failed to initialize", StringComparison.Ordinal))
            return $"the window could not be opened ({line}); {InstallGl()}";
        return null;
    }

    private static string? ExplainGlfw(string line)
    {
        // "GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig"
        string rest = line[GlfwError.Length..];
        int space = rest.IndexOf(' ');
        if (space < 0 || !int.TryParse(rest[..space], NumberStyles.None, CultureInfo.InvariantCulture, out int code)) return null;
        const string Marker = "Description: ";
        int at = rest.IndexOf(Marker, StringComparison.Ordinal);
        string said = at < 0 ? rest[space..].Trim() : rest[(at + Marker.Length)..];

        if (said.Contains("Failed to load Xlib", StringComparison.Ordinal))
            return $"the window cannot be opened: the X11 client library libX11.so.6 is missing ({said}); install {Packages("libx11-6", "libX11")}";
        if (said.Contains("DISPLAY", StringComparison.Ordinal) || said.Contains("Failed to open display", StringComparison.Ordinal))
            return $"there is no X display to open the window on ({said}); run it on a desktop (on Wayland through XWayland), under xvfb-run, or with --headless";
        if (said.StartsWith("GLX: Failed to load GLX", StringComparison.Ordinal) || said.StartsWith("GLX: GLX extension not found", StringComparison.Ordinal) || said.StartsWith("GLX: No GLXFBConfigs", StringComparison.Ordinal))
            return $"the window cannot be opened: there is no OpenGL for X ({said}); {InstallGl()}";
        if (code == 0x10007 || said.StartsWith("GLX: Failed to create context", StringComparison.Ordinal))
            return $"the graphics driver offers no OpenGL 3.3 context ({said}); {InstallGl()}";
        if (Array.IndexOf(FatalCodes, code) >= 0 || said.Contains("Failed to create window", StringComparison.Ordinal))
            return $"the window cannot be opened ({said}); {InstallGl()}";
        return null;
    }

    private void Fail(string why)
    {
        Failed = true;
        error.WriteLine($"skyway: {why}");
        error.Flush();
        exit(ExitCodes.NoDisplay);
    }

    /// <summary>What to install for OpenGL 3.3 on this system.</summary>
    public static string InstallGl() =>
        OperatingSystem.IsLinux()
            ? $"install Mesa's OpenGL, {Packages("libgl1 libglx-mesa0 libgl1-mesa-dri", "mesa-libGL mesa-dri-drivers")}, or your graphics card's own driver"
            : "install or update your graphics card's driver (the game needs OpenGL 3.3)";

    private static string Packages(string debian, string fedora) => $"{debian} (Debian, Ubuntu) or {fedora} (Fedora)";

    private static string Name(GlVersion version) => version switch
    {
        GlVersion.OpenGl11 => "1.1",
        GlVersion.OpenGl21 => "2.1",
        GlVersion.OpenGlEs20 => "ES 2.0",
        _ => version.ToString(),
    };
}
