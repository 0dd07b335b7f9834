using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Engine.UI;

public sealed partial class UISystem
{
    private Selectable? _hovered;
    private Selectable? _pressed;
    private Selectable? _pressedThisFrame;

    /// <summary>The pointer in canvas units this frame (outside 0..1280 × 0..720 on the bars).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The widget the pointer went down on, until the pointer is released.</summary>
    public Selectable? Pressed => _pressed;

    /// <summary>The input field being edited.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>The top-most enabled graphic that catches the pointer at <paramref name="point"/>
    /// (canvas units), or null; points off the canvas hit nothing.</summary>
    public Graphic? RaycastAt(Vector2 point)
    {
        if (!Canvas.ReferenceRect.Contains(point)) return null;
        var layers = Layers;
        for (int l = layers.Count - 1; l >= 0; l--)
        {
            var graphics = layers[l].GraphicList;
            for (int i = graphics.Count - 1; i >= 0; i--)
            {
                var g = graphics[i];
                if (g.RaycastTarget && g.IsActiveAndEnabled && g.Rect.Contains(point)) return g;
            }
        }
        return null;
    }

    /// <summary>The widget a hit on <paramref name="graphic"/> goes to: the nearest enabled
    /// selectable on its object or above it, within its canvas.</summary>
    public static Selectable? SelectableOf(Graphic graphic)
    {
        for (var obj = graphic.SceneObject; obj is not null; obj = obj.Parent)
        {
            var components = obj.Components;
            bool isCanvas = false;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Selectable { IsActiveAndEnabled: true } s) return s;
                isCanvas |= components[i] is Canvas;
            }
            if (isCanvas) return null;
        }
        return null;
    }

    /// <summary>Hover, press, hold, click and typing for this frame, from the host's input.</summary>
    void ISceneSystem.OnInput()
    {
        var input = Scene.Host.Input;
        PointerPosition = Letterbox.WindowToCanvas(input.MousePosition);
        if (_pressedThisFrame is not null) _pressedThisFrame.IsPressed = false;
        _pressedThisFrame = null;

        var hit = RaycastAt(PointerPosition);
        var over = hit is null ? null : SelectableOf(hit);
        if (over is { Interactable: false }) over = null; // it still blocks what lies below
        SetHovered(over);

        if (_pressed is { } held && input.GetMouseButtonUp(0))
        {
            EndPress(held);
            if (over == held) Deliver(held, PointerEvent.Click, PointerPosition);
        }
        if (input.GetMouseButtonDown(0))
        {
            if (Focused is not null && Focused != over) Focus(null);
            if (over is not null)
            {
                _pressed = _pressedThisFrame = over;
                over.IsPressed = over.IsHeld = true;
                Deliver(over, PointerEvent.Down, PointerPosition);
            }
        }
        else if (_pressed is { } dragged && input.GetMouseButton(0))
        {
            dragged.IsHeld = over == dragged;
            Deliver(dragged, PointerEvent.Drag, PointerPosition);
        }

        if (Focused is { } field) field.TakeKeys(input);
    }

    /// <summary>Starts editing <paramref name="field"/> (null: none); the field left tells its end of editing.</summary>
    internal void Focus(InputField? field)
    {
        if (Focused == field) return;
        var old = Focused;
        Focused = field;
        if (old is not null)
        {
            try { old.EditingEnded(); }
            catch (Exception e) when (Reported(e, old, "end of editing")) { }
        }
    }

    /// <summary>Drops every pointer state of <paramref name="s"/> (disabled, made non-interactable);
    /// an input field stops editing without telling its end-edit handlers.</summary>
    internal void Release(Selectable s)
    {
        if (_hovered == s) SetHovered(null);
        EndPress(s);
        if (_pressedThisFrame == s)
        {
            s.IsPressed = false;
            _pressedThisFrame = null;
        }
        if (Focused == s) Focused = null;
    }

    private void EndPress(Selectable s)
    {
        if (_pressed != s) return;
        s.IsHeld = false;
        _pressed = null;
    }

    private void SetHovered(Selectable? s)
    {
        if (_hovered == s) return;
        if (_hovered is not null) _hovered.IsHovered = false;
        _hovered = s;
        if (s is not null) s.IsHovered = true;
    }

    private void ForgetPointer()
    {
        _hovered = _pressed = _pressedThisFrame = null;
        Focused = null;
    }

    private enum PointerEvent { Down, Drag, Click }

    private void Deliver(Selectable s, PointerEvent what, Vector2 point)
    {
        try
        {
            switch (what)
            {
                case PointerEvent.Down: s.PointerDown(point); break;
                case PointerEvent.Drag: s.PointerDrag(point); break;
                default: s.PointerClick(); break;
            }
        }
        catch (Exception e) when (Reported(e, s, what == PointerEvent.Click ? "click handler" : "pointer handler")) { }
    }

    /// <summary>A handler's exception goes to the log and the frame goes on, except in tests that want it thrown.</summary>
    private bool Reported(Exception e, Behaviour where, string what)
    {
        if (Scene.Host.RethrowErrors) return false;
        Scene.Host.ReportError(e, where, what);
        return true;
    }
}
