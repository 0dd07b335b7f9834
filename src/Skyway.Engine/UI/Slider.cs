using System.Numerics;

namespace Skyway.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers if asked), shown
/// by stretching <see cref="FillRect"/> and moving <see cref="HandleRect"/>, and set by pressing or
/// dragging along the slider's rectangle.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    public ValueEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>Stretched along the slider's direction to <see cref="NormalizedValue"/> of its parent.</summary>
    public UIRect? FillRect { get; set; }

    /// <summary>Anchored at <see cref="NormalizedValue"/> along its parent.</summary>
    public UIRect? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    public float MinValue { get => _min; set { _min = value; Set(_value, notify: true); } }

    public float MaxValue { get => _max; set { _max = value; Set(_value, notify: true); } }

    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, notify: true); } }

    /// <summary>The value, kept within the range (either bound order) and rounded for whole numbers;
    /// a change tells <see cref="OnValueChanged"/>.</summary>
    public float Value { get => _value; set => Set(value, notify: true); }

    /// <summary>The value as 0..1 of the range; 0 when the range is empty.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + Math.Clamp(value, 0f, 1f) * (_max - _min);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float requested, bool notify)
    {
        float value = Math.Clamp(requested, MathF.Min(_min, _max), MathF.Max(_min, _max));
        if (_wholeNumbers) value = MathF.Round(value);
        bool changed = value != _value;
        _value = value;
        ShowValue();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void ShowValue()
    {
        float t = NormalizedValue;
        bool vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        // Canvas y grows downward, so bottom-to-top runs from 1 to 0 in the parent's frame.
        bool fromFar = Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;
        if (FillRect is { } fill)
        {
            fill.AnchorMin = WithAxis(fill.AnchorMin, vertical, fromFar ? 1f - t : 0f);
            fill.AnchorMax = WithAxis(fill.AnchorMax, vertical, fromFar ? 1f : t);
        }
        if (HandleRect is { } handle)
        {
            float at = fromFar ? 1f - t : t;
            handle.AnchorMin = WithAxis(handle.AnchorMin, vertical, at);
            handle.AnchorMax = WithAxis(handle.AnchorMax, vertical, at);
        }
    }

    private static Vector2 WithAxis(Vector2 v, bool vertical, float x) => vertical ? v with { Y = x } : v with { X = x };

    internal override void PointerDown(Vector2 point) => PointerDrag(point);

    internal override void PointerDrag(Vector2 point)
    {
        var rect = Rect;
        if (rect.IsEmpty) return;
        float t = Direction switch
        {
            SliderDirection.LeftToRight => (point.X - rect.X) / rect.Width,
            SliderDirection.RightToLeft => 1f - (point.X - rect.X) / rect.Width,
            SliderDirection.TopToBottom => (point.Y - rect.Y) / rect.Height,
            _ => 1f - (point.Y - rect.Y) / rect.Height,
        };
        NormalizedValue = t;
    }

    private CanvasRect Rect => UIRect.RectOf(SceneObject);

    protected override void Join(UISystem system)
    {
        base.Join(system);
        ShowValue();
    }

    protected override void OnCopied()
    {
        base.OnCopied();
        OnValueChanged = OnValueChanged.Copy();
    }
}
