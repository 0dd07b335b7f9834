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
/// The windowed game: opens the window as the settings left it, then each frame feeds input, runs
/// the host's frame and draws it. F11 or Alt+Enter toggles full screen, F12 saves a screenshot into
/// the data folder.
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

        using var host = new GameHost(options.Host);
        var placement = new WindowPlacement(host);

        RaylibLog.Install(options.Verbose);
        // No multisampling: the view smooths its own edges where the driver can afford it.
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync && host.Services.Screen.VSync) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        var (width, height) = placement.OpeningSize;
        var failure = new WindowFailure(Console.Error, Environment.Exit);
        RaylibLog.Opening(failure, () => InitWindow(width, height, "Skyway"));
        failure.Opened(IsWindowReady(), Rlgl.GetVersion());
        if (failure.Failed) return ExitCodes.NoDisplay;
        SetExitKey(KeyboardKey.Null);
        WindowIcon.Set();
        placement.Restore();

        int exit = ExitCodes.Ok;
        using (var view = new GameView(host, options))
        {
            // Links, sharing and the clipboard reach the desktop only from a window.
            host.Services.UrlOpener = new SystemUrlOpener(host.Log);
            host.Services.Share = new ClipboardShare();
            host.Services.Clipboard = new RaylibClipboard();
            GameSetup.Prepare(host, options.Start);
            for (long frame = 1; !WindowShouldClose(); frame++)
            {
                view.BeforeFrame();
                host.RunFrame(GetFrameTime());
                if (host.Services.QuitRequested) break;
                placement.AfterFrame();
                view.AfterFrame();

                BeginDrawing();
                view.Draw();
                bool last = frame == options.Frames;
                if (last && options.Screenshot is { } shot && !SaveScreenshot(shot, host.Log, toConsole: true)) exit = ExitCodes.NoDisplay;
                if (host.Input.GetKeyDown(Key.F12)) SaveKeyScreenshot(Path.Combine(options.DataDirectory, "screenshots"), host.Log);
                EndDrawing();
                if (last) break;
            }
            placement.Save();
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

    /// <summary>Saves the frame; <paramref name="toConsole"/> (--screenshot) prints its result line on
    /// standard output, or the failure as an error on standard error.</summary>
    private static bool SaveScreenshot(string path, DiagnosticLog log, bool toConsole)
    {
        int colours = Screenshots.Save(path);
        if (colours < 0)
        {
            if (toConsole) Console.Error.WriteLine($"skyway: the screenshot {path} could not be written");
            else log.Write($"Screenshot {path} could not be written.");
            return false;
        }
        string line = $"screenshot: {path} {GetRenderWidth()}x{GetRenderHeight()}, {colours} colours";
        if (toConsole) Console.WriteLine(line);
        else log.Write(line);
        return true;
    }
}
