using Skyway.Desktop.Audio;
using Skyway.Desktop.Gpu;
using Skyway.Desktop.Input;
using Skyway.Desktop.Launch;
using Skyway.Desktop.Rendering;
using Skyway.Desktop.UI;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Window;

/// <summary>
/// Everything the window shows and plays for the host: input in, the 3D scene, the UI, the
/// sound and the window size the game asks for.
/// </summary>
public sealed class GameView : IDisposable
{
    private readonly GameHost _host;
    private readonly LaunchOptions _options;
    private readonly DesktopInput _input = new();
    private readonly SceneRenderer _scene = new();
    private SmoothedTarget? _smoothed;
    private bool? _smoothingChosen;
    private bool _paced;
    private readonly UiRenderer _ui;
    private readonly FrameCounter _counter;
    private readonly NoteBanner _note;
    private readonly RaylibAudio? _audio;
    private int _screenVersion;

    public GameView(GameHost host, LaunchOptions options)
    {
        _host = host;
        _options = options;
        _ui = new UiRenderer(_scene.Textures);
        _smoothingChosen = host.Services.Quality.EdgeSmoothing;
        _smoothed = SmoothedTarget.ForWindow(out var renderer, _smoothingChosen);
        if (_smoothed is null && _smoothingChosen is null && GlDriver.IsSoftware(renderer))
            host.Log.Write($"Graphics: {renderer ?? "the GL driver"} draws on the CPU; edges are not smoothed, to keep the frame rate ({SmoothedTarget.Setting}=on smooths them).");
        Pace(host.Services.Screen.VSync);
        _counter = new FrameCounter(_ui.Fonts);
        _note = new NoteBanner(_ui.Fonts);
        _audio = RaylibAudio.Open(host.Log);
        if (_audio is not null) host.Services.Audio.Backend = _audio.Backend;
        _screenVersion = host.Services.Screen.Version;
        if (!_input.CountsClicks) host.Log.Write("Input: the window system counts no clicks for us; a click pressed and let go within one frame may be lost.");
    }

    /// <summary>Feeds the window's input and size to the host; call before its frame.</summary>
    public void BeforeFrame()
    {
        _input.Feed(_host.Input);
        if (_host.ActiveScene?.GetSystem<UISystem>() is { } ui)
            ui.WindowSize = new(GetScreenWidth(), GetScreenHeight());
    }

    /// <summary>Applies what the frame changed: sound levels, edge smoothing, vsync and the window size.</summary>
    public void AfterFrame()
    {
        if (_host.Services.Quality.EdgeSmoothing != _smoothingChosen)
        {
            _smoothingChosen = _host.Services.Quality.EdgeSmoothing;
            _smoothed?.Dispose();
            _smoothed = SmoothedTarget.ForWindow(out _, _smoothingChosen);
        }
        var screen = _host.Services.Screen;
        if (screen.Version == _screenVersion) return;
        _screenVersion = screen.Version;
        if (screen.VSync != _paced) Pace(screen.VSync);
        if (screen.FullScreen != IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode)) ToggleBorderlessWindowed();
        if (!screen.FullScreen && (GetScreenWidth() != screen.Width || GetScreenHeight() != screen.Height)) SetWindowSize(screen.Width, screen.Height);
    }

    // Vsync does nothing on some displays (Xvfb among them), so frames are paced by the clock as well;
    // --no-vsync (for measuring) leaves them unpaced whatever the settings say.
    private void Pace(bool vsync)
    {
        _paced = vsync;
        bool on = vsync && _options.VSync;
        if (on) SetWindowState(Raylib_cs.ConfigFlags.VSyncHint);
        else ClearWindowState(Raylib_cs.ConfigFlags.VSyncHint);
        SetTargetFPS(on ? Math.Max(60, GetMonitorRefreshRate(GetCurrentMonitor())) : 0);
    }

    public void Draw()
    {
        float time = (float)_host.Clock.UnscaledTime;
        if (_host.ActiveScene is { } scene)
        {
            _scene.Prepare(scene, _host.Services.Quality);
            _smoothed?.Begin(GetRenderWidth(), GetRenderHeight());
            _scene.Draw(scene, _host.Services.Quality, time);
            _smoothed?.Present(GlowOf(scene, _host.Services.Quality));
            if (scene.GetSystem<UISystem>() is { } ui) _ui.Draw(ui, time);
        }
        else
        {
            ClearBackground(Raylib_cs.Color.Black);
        }
        if (_options.ShowFps) _counter.Draw();
        _note.Draw(_host.Services.Note, _host.Clock.UnscaledTime);
    }

    // The night's lamps, windows and edge lines glow a little in the rich world.
    private static float GlowOf(Scene scene, Skyway.Engine.Platform.QualitySettings quality) =>
        quality.RichWorld && scene.GetSystem<Skyway.Engine.Rendering.RenderSettings>() is { Skybox: Skyway.Engine.Rendering.SkyboxKind.Night } ? NightGlow : 0f;

    private const float NightGlow = 0.9f;

    public void Dispose()
    {
        if (_audio is not null)
        {
            _host.Services.Audio.Backend = new Skyway.Engine.Audio.NullAudioBackend();
            _audio.Dispose();
        }
        _input.Dispose();
        _ui.Dispose();
        _smoothed?.Dispose();
        _scene.Dispose();
    }
}
