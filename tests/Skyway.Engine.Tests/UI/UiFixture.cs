using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;

namespace Skyway.Engine.Tests.UI;

/// <summary>A live scene with one canvas, and a pointer that moves, presses and releases in canvas units
/// (the window is 1280 × 720, so canvas units are window pixels).</summary>
public sealed class UiFixture
{
    private UiFixture(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public Scene Scene => Host.ActiveScene!;
    public UISystem Ui => UISystem.Of(Scene);
    public List<string> Journal { get; } = [];

    public static UiFixture Build(Action<UiFixture, SceneObject> build)
    {
        UiFixture? fixture = null;
        var host = TestHost.With(("Test", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            build(fixture!, canvas);
        }
        ));
        fixture = new UiFixture(host);
        host.LoadSceneNow("Test");
        host.Step();
        return fixture;
    }

    /// <summary>A child of <paramref name="parent"/> at <paramref name="rect"/> of the parent's rectangle,
    /// with a UIRect, an image and a button whose click writes its name into <see cref="Journal"/>.</summary>
    public Button AddButton(SceneObject parent, string name, CanvasRect rect)
    {
        var obj = AddImage(parent, name, rect).SceneObject;
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(Journal.Add, name);
        return button;
    }

    public static Image AddImage(SceneObject parent, string name, CanvasRect rect)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>().Place(Vector2.Zero, rect.Position, rect.Size);
        return obj.AddComponent<Image>();
    }

    public static void AssertRect(CanvasRect expected, CanvasRect actual)
    {
        float[] e = [expected.X, expected.Y, expected.Width, expected.Height];
        float[] a = [actual.X, actual.Y, actual.Width, actual.Height];
        Assert.True(e.Zip(a).All(p => MathF.Abs(p.First - p.Second) < 1e-3f), $"expected {expected}, got {actual}");
    }

    public void MoveTo(Vector2 point)
    {
        Host.Input.SetMousePosition(point);
        Host.Step();
    }

    public void Press(Vector2 point)
    {
        Host.Input.SetMousePosition(point);
        Host.Input.SetMouseButtonDown(0);
        Host.Step();
    }

    public void Release()
    {
        Host.Input.SetMouseButtonUp(0);
        Host.Step();
    }

    public void ClickAt(Vector2 point)
    {
        Press(point);
        Release();
    }
}
