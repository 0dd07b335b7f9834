using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.UI;

namespace Skyway.Game.lab;

/// <summary>
/// Shows one lab page at a time: Left/Right (or A/D, Page Up/Down, the number keys, the arrow
/// buttons) switch pages; the camera moves to each page's view. Q toggles the low quality tier
/// (quarter-size textures, per-vertex light) to compare.
/// </summary>
public sealed class LabPager : Behaviour
{
    public LabKit Kit = null!;
    public LabPage[] Pages = [];
    public SceneObject[] Roots = [];
    public SceneObject[] Overlays = [];
    public SceneObject Camera = null!;
    public Label Title = null!;
    private int _shown = -1;

    public int Shown => _shown;

    protected override void Start() => Show(0);

    public void Next() => Show((_shown + 1) % Pages.Length);

    public void Previous() => Show((_shown + Pages.Length - 1) % Pages.Length);

    public void Show(int page)
    {
        if (page < 0 || page >= Pages.Length || page == _shown) return;
        _shown = page;
        for (int i = 0; i < Pages.Length; i++)
        {
            Roots[i].SetActive(i == page);
            Overlays[i].SetActive(i == page);
        }
        var (eye, target) = Pages[page].View;
        Camera.Transform.SetPositionAndRotation(eye, LookRotation(target - eye));
        ShowTitle();
        Pages[page].Shown(Kit);
    }

    protected override void Update()
    {
        // Keys typed into a field are text, not page changes.
        if (Scene.GetSystem<UISystem>()?.Focused is null) FollowKeys(Host.Input);
        if (_shown >= 0) Pages[_shown].Tick(Kit, (float)Clock.Time);
    }

    private void FollowKeys(InputState input)
    {
        if (input.GetKeyDown(Key.RightArrow) || input.GetKeyDown(Key.D) || input.GetKeyDown(Key.PageDown)) Next();
        if (input.GetKeyDown(Key.LeftArrow) || input.GetKeyDown(Key.A) || input.GetKeyDown(Key.PageUp)) Previous();
        for (int i = 0; i < Math.Min(9, Pages.Length); i++)
            if (input.GetKeyDown(Key.Digit1 + i)) Show(i);
        if (input.GetKeyDown(Key.Q)) ToggleQuality();
    }

    private void ToggleQuality()
    {
        var quality = Host.Services.Quality;
        bool low = quality.PixelLightCount > 0;
        quality.GlobalTextureLimit = low ? 2 : 0;
        quality.PixelLightCount = low ? 0 : 4;
        ShowTitle();
    }

    private void ShowTitle()
    {
        string quality = Host.Services.Quality.PixelLightCount == 0 ? "   (low quality)" : "";
        Title.Text = $"{_shown + 1} / {Pages.Length}   {Pages[_shown].Title}{quality}";
    }

    /// <summary>The rotation that turns an object's forward (-Z) towards <paramref name="direction"/>, keeping +Y up.</summary>
    public static Quaternion LookRotation(Vector3 direction) =>
        Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, Vector3.Normalize(direction), Vector3.UnitY));
}
