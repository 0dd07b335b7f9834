using Raylib_cs;
using Skyway.Desktop.Launch;
using Skyway.Desktop.Platform;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.Platform;
using Skyway.Game;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Window;

/// <summary>
/// The windowed game: opens the window, then each frame feeds input, runs the host's frame and
/// draws it. F11 toggles full screen, F12 saves a screenshot into the data folder.
/// </summary>
public static class WindowRunner
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Run(LaunchOptions options)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"skyway: {problem}");
            return ExitCodes.NoDisplay;
        }

        SetTraceLogLevel(TraceLogLevel.Error);
        // No multisampling: the view smooths its own edges where the driver can afford it.
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        InitWindow(DefaultWidth, DefaultHeight, "Skyway");
        if (!IsWindowReady())
        {
            Console.Error.WriteLine("skyway: the window could not be opened (no OpenGL 3.3 driver?)");
            return ExitCodes.NoDisplay;
        }
        SetExitKey(KeyboardKey.Null);
        // Vsync does nothing on some displays (Xvfb among them), so pace by the clock as well.
        SetTargetFPS(options.VSync ? Math.Max(60, GetMonitorRefreshRate(GetCurrentMonitor())) : 0);

        int exit = ExitCodes.Ok;
        using (var host = new GameHost(GameSetup.HostOptionsFor(options.DataDirectory)))
        using (var view = new GameView(host, options))
        {
            // Links and sharing reach the desktop only from a window.
            host.Services.UrlOpener = new SystemUrlOpener(host.Log);
            host.Services.Share = new ClipboardShare();
            GameSetup.Prepare(host, options.Start);
            for (long frame = 1; !WindowShouldClose(); frame++)
            {
                view.BeforeFrame();
                host.RunFrame(GetFrameTime());
                if (host.Services.QuitRequested) break;
                view.AfterFrame();

                BeginDrawing();
                view.Draw();
                bool last = frame == options.Frames;
                if (last && options.Screenshot is { } shot && !SaveScreenshot(shot, host.Log, toConsole: true)) exit = ExitCodes.NoDisplay;
                if (host.Input.GetKeyDown(Key.F12)) SaveKeyScreenshot(Path.Combine(options.DataDirectory, "screenshots"), host.Log);
                EndDrawing();

                if (host.Input.GetKeyDown(Key.F11)) ToggleBorderlessWindowed();
                if (last) break;
            }
        }
        CloseWindow();
        return exit;
    }

    // F12: a folder that cannot be made (a read-only or full disk) costs the picture, never the game.
    private static void SaveKeyScreenshot(string folder, DiagnosticLog log)
    {
        string path;
        try
        {
            path = Screenshots.NextPath(folder, DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.WriteOnce("screenshots", $"Screenshots cannot be saved in {folder}: {e.Message}");
            return;
        }
        if (SaveScreenshot(path, log, toConsole: false)) log.Recovered("screenshots");
    }

    private static bool SaveScreenshot(string path, DiagnosticLog log, bool toConsole)
    {
        int colours = Screenshots.Save(path);
        string line = colours < 0
            ? $"Screenshot {path} could not be written."
            : $"screenshot: {path} {GetRenderWidth()}x{GetRenderHeight()}, {colours} colours";
        if (toConsole) Console.WriteLine(line);
        else log.Write(line);
        return colours >= 0;
    }
}
