using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Engine.UI;

/// <summary>
/// The UI of one scene: its canvases and graphics in draw order, and the pointer and keyboard
/// events delivered to its widgets (in its <see cref="ISceneSystem.OnInput"/> hook, before the frame's fixed steps).
/// </summary>
/// <remarks>
/// Draw order: <see cref="Layers"/> holds one layer per enabled canvas, lowest
/// <see cref="Canvas.SortOrder"/> first; each layer lists the canvas's enabled graphics in
/// hierarchy order (parent before children, earlier siblings first). Later graphics draw on top and
/// so win the pointer. The order is rebuilt only when canvases or graphics are enabled or disabled,
/// a sort order changes or a graphic's object moves in the hierarchy, and rebuilding reuses its
/// lists, so steady frames allocate nothing.
/// </remarks>
public sealed partial class UISystem : ISceneSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];
    private readonly List<CanvasLayer> _layers = [];
    private bool _changed = true;

    private UISystem(Scene scene) => Scene = scene;

    /// <summary>The scene's UI system, made on first use.</summary>
    public static UISystem Of(Scene scene) => scene.GetOrAddSystem(static s => new UISystem(s));

    public Scene Scene { get; }

    /// <summary>Window size in pixels, which pointer positions are mapped from; the window sets it
    /// every frame (1280 × 720 until then).</summary>
    public Vector2 WindowSize { get; set; } = Letterbox.ReferenceSize;

    /// <summary>Where the canvas sits in the window, for mapping and drawing.</summary>
    public Letterbox Letterbox => Letterbox.Fit(WindowSize);

    /// <summary>The canvases in draw order with their graphics; index it (a foreach over the
    /// interface would allocate).</summary>
    public IReadOnlyList<CanvasLayer> Layers
    {
        get
        {
            EnsureOrder();
            return _layers;
        }
    }

    internal void Add(Canvas canvas)
    {
        _canvases.Add(canvas);
        _changed = true;
    }

    internal void Remove(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _changed = true;
    }

    internal void MarkChanged() => _changed = true;

    void ISceneSystem.OnUnload()
    {
        _canvases.Clear();
        _sorted.Clear();
        _layers.Clear();
        ForgetPointer();
    }

    private void EnsureOrder()
    {
        if (!_changed && !AnyMoved()) return;
        _changed = false;

        // Stable insertion sort: equal sort orders keep the order the canvases were enabled in.
        _sorted.Clear();
        foreach (var canvas in _canvases)
        {
            int at = _sorted.Count;
            while (at > 0 && _sorted[at - 1].SortOrder > canvas.SortOrder) at--;
            _sorted.Insert(at, canvas);
        }

        if (_layers.Count > _sorted.Count) _layers.RemoveRange(_sorted.Count, _layers.Count - _sorted.Count);
        for (int i = 0; i < _sorted.Count; i++)
        {
            if (i == _layers.Count) _layers.Add(new CanvasLayer(_sorted[i]));
            var layer = _layers[i];
            layer.Canvas = _sorted[i];
            layer.Clear();
            Collect(layer.Canvas.SceneObject, layer, isCanvasRoot: true);
        }
    }

    private static void Collect(SceneObject obj, CanvasLayer layer, bool isCanvasRoot)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // A canvas further down draws as a layer of its own.
            if (!isCanvasRoot && components[i] is Canvas { IsActiveAndEnabled: true }) return;
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } g) layer.Add(g);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], layer, isCanvasRoot: false);
    }

    private bool AnyMoved()
    {
        for (int i = 0; i < _layers.Count; i++)
            if (_layers[i].Moved()) return true;
        return false;
    }
}
