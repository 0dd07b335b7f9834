using System.Runtime.InteropServices;
using Skyway.Desktop.Window;
using Skyway.Engine.Core;
using static Raylib_cs.Raylib;

namespace Skyway.Bench;

/// <summary>The window a drawing group measures in: 1280 × 720, unpaced.</summary>
/// <remarks>
/// Several groups open a window one after another in one process. An X server whose last client
/// goes (the previous group's window) resets and refuses connections meanwhile, and a window that
/// raylib cannot make is no error it returns: it goes on into GL and the process dies. So the bench
/// keeps a connection of its own to the X server for the whole run, and a window that still cannot
/// be made stops the bench with the window library's reason and exit code 4.
/// </remarks>
public static unsafe class BenchWindow
{
    private static nint s_keptDisplay;

    public static void Open(string title)
    {
        HoldDisplay();
        RaylibLog.Install(verbose: false);
        var failure = new WindowFailure(Console.Error, Environment.Exit);
        RaylibLog.Opening(failure, () => InitWindow(WindowRunner.DefaultWidth, WindowRunner.DefaultHeight, title));
        failure.Opened(IsWindowReady(), Raylib_cs.Rlgl.GetVersion());
        if (failure.Failed) throw new InvalidOperationException($"{title}: the window did not open");
        SetTargetFPS(0);
    }

    /// <summary>One frame of <paramref name="host"/> as the window runs it: the game's frame, then the view drawn.</summary>
    public static void Frame(GameView view, HeadlessHost host)
    {
        view.BeforeFrame();
        host.Step();
        view.AfterFrame();
        BeginDrawing();
        view.Draw();
        EndDrawing();
    }

    // An Xlib connection of the bench's own, open until the process ends.
    private static void HoldDisplay()
    {
        if (s_keptDisplay != 0 || !OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib) || !NativeLibrary.TryGetExport(xlib, "XOpenDisplay", out var open)) return;
        s_keptDisplay = ((delegate* unmanaged<byte*, nint>)open)(null);
    }
}
