using System.Numerics;
using Raylib_cs;
using Skyway.Desktop.Gpu;
using Skyway.Desktop.Launch;
using Skyway.Engine.Core;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Window;

/// <summary>Everything the window shows and plays for the host: the 3D scene, the UI and the overlays.</summary>
public sealed class GameView : IDisposable
{
    private readonly GameHost _host;
    private readonly LaunchOptions _options;
    private readonly SkyShader _sky = new();

    public GameView(GameHost host, LaunchOptions options)
    {
        _host = host;
        _options = options;
    }

    /// <summary>Feeds the window's input into the host; call before the host's frame.</summary>
    public void BeforeFrame()
    {
    }

    public void Draw()
    {
        ClearBackground(Color.Black);
        var camera = new Camera3D(new Vector3(0, 2, 8), new Vector3(0, 2, 0), Vector3.UnitY, 60, CameraProjection.Perspective);
        BeginMode3D(camera);
        _sky.Draw(SkyPalette.Day, Vector3.Normalize(new Vector3(-0.4f, -0.6f, -0.7f)), (float)_host.Clock.UnscaledTime);
        EndMode3D();
        if (_options.ShowFps) DrawFPS(10, 10);
    }

    public void Dispose() => _sky.Dispose();
}
