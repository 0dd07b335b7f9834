using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game.editing;
using Skyway.Testing;

namespace Skyway.Game.Tests.editing;

/// <summary>The editor scene on a headless game, played only through its own input: keys pressed
/// and let go a frame apart, the pointer moved and clicked on the window.</summary>
public sealed class EditorFixture : IDisposable
{
    private readonly string? _data;

    public EditorFixture(bool keepFiles = false)
    {
        if (keepFiles) _data = Directory.CreateTempSubdirectory("skyway-editor").FullName;
        Host = TestGame.Start(seed: 5, _data);
        GameSetup.Open(Host, new StartOptions { Scene = "Editor" });
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public string? DataFolder => _data;

    public Scene Scene => Host.ActiveScene!;

    public EditorScreen Screen => Scene.Find("Editor")!.GetComponent<EditorScreen>()!;

    public Skyway.Game.editor.CourseEditor Model => Screen.Session.Editor!;

    /// <summary>Presses <paramref name="key"/> with <paramref name="modifier"/> held down for a frame, and lets go.</summary>
    public void Chord(Key modifier, Key key)
    {
        Host.Input.SetKeyDown(modifier);
        Press(key);
        Host.Input.SetKeyUp(modifier);
        Host.Step();
    }

    /// <summary>Presses each key for a frame and lets it go, one after another.</summary>
    public void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Host.Input.SetKeyDown(key);
            Host.Step();
            Host.Input.SetKeyUp(key);
            Host.Step();
        }
    }

    /// <summary>Runs frames until the checker, on its worker thread, has told its findings (at most a minute of wall time).</summary>
    public void WaitForChecks()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Screen.problemsLabel.Text.StartsWith("checking", StringComparison.Ordinal))
        {
            if (clock.Elapsed.TotalMinutes > 1) throw new TimeoutException("the checker told nothing within a minute");
            Thread.Sleep(2);
            Host.Step();
        }
    }

    /// <summary>Clicks the button of the object named <paramref name="name"/>, then runs a frame.</summary>
    public void Tap(string name)
    {
        Host.Click(name);
        Host.Step();
    }

    /// <summary>A left click at <paramref name="pixel"/> of the window, the button down one frame and up the next.</summary>
    public void ClickAt(Vector2 pixel)
    {
        Host.Input.SetMousePosition(pixel);
        Host.Step();
        Host.Input.SetMouseButtonDown(0);
        Host.Step();
        Host.Input.SetMouseButtonUp(0);
        Host.Step();
    }

    /// <summary>Drags with <paramref name="button"/> held from <paramref name="from"/> by <paramref name="by"/> over a few frames.</summary>
    public void Drag(int button, Vector2 from, Vector2 by, int frames = 6)
    {
        Host.Input.SetMousePosition(from);
        Host.Step();
        Host.Input.SetMouseButtonDown(button);
        Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            Host.Input.SetMousePosition(from + by * i / frames);
            Host.Step();
        }
        Host.Input.SetMouseButtonUp(button);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_data is not null && Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
