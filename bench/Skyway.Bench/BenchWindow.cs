using Skyway.Desktop.Window;
using Skyway.Engine.Core;
using static Raylib_cs.Raylib;

namespace Skyway.Bench;

/// <summary>The window a drawing group measures in: 1280 × 720, unpaced.</summary>
public static class BenchWindow
{
    /// <summary>Opens the window, trying again for a few seconds: an X server that just lost its last
    /// client (the previous group's window) resets, and refuses connections meanwhile.</summary>
    public static void Open(string title)
    {
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.None);
        for (int attempt = 0; attempt < 20 && !IsWindowReady(); attempt++)
        {
            if (attempt > 0) Thread.Sleep(250);
            InitWindow(WindowRunner.DefaultWidth, WindowRunner.DefaultHeight, title);
        }
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        if (!IsWindowReady()) throw new InvalidOperationException($"{title}: the window did not open");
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
}
