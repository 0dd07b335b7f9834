namespace Skyway.Engine.UI;

/// <summary>
/// A picture or, without a sprite, a plain coloured rectangle; it can show only a part of itself
/// (progress bars, stat bars, the level grid's fill) through <see cref="FillAmount"/>.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Defaults to Left; a vertical fill needs Bottom or Top (anything else counts as Bottom).</summary>
    public FillOrigin FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise on screen unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much shows, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draw the sprite at its own aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Where the picture is drawn: the rectangle, or the centred part of it that keeps the
    /// sprite's aspect when <see cref="PreserveAspect"/> is set.</summary>
    public CanvasRect DrawRect
    {
        get
        {
            var rect = Rect;
            if (!PreserveAspect || Sprite is not { Width: > 0, Height: > 0 } s || rect.IsEmpty) return rect;
            float aspect = (float)s.Width / s.Height;
            float width = MathF.Min(rect.Width, rect.Height * aspect);
            float height = width / aspect;
            return new CanvasRect(rect.X + (rect.Width - width) * 0.5f, rect.Y + (rect.Height - height) * 0.5f, width, height);
        }
    }

    /// <summary>
    /// For a horizontal or vertical fill, the shown part as fractions of <see cref="DrawRect"/> (and of
    /// the sprite, for its texture coordinates), y downward; the whole (0, 0, 1, 1) for no fill and
    /// for radial fills, which a renderer cuts with <see cref="RadialStartDegrees"/> and
    /// <see cref="RadialSweepDegrees"/> instead.
    /// </summary>
    public CanvasRect FillFraction => FillMethod switch
    {
        FillMethod.Horizontal => FillOrigin == FillOrigin.Right
            ? new CanvasRect(1f - _fillAmount, 0f, _fillAmount, 1f)
            : new CanvasRect(0f, 0f, _fillAmount, 1f),
        FillMethod.Vertical => FillOrigin == FillOrigin.Top
            ? new CanvasRect(0f, 0f, 1f, _fillAmount)
            : new CanvasRect(0f, 1f - _fillAmount, 1f, _fillAmount),
        _ => new CanvasRect(0f, 0f, 1f, 1f),
    };

    /// <summary>Where a radial fill starts, in degrees clockwise on screen from straight up.</summary>
    public float RadialStartDegrees => FillOrigin switch
    {
        FillOrigin.Top => 0f,
        FillOrigin.Right => 90f,
        FillOrigin.Bottom => 180f,
        _ => 270f,
    };

    /// <summary>The angle a radial fill covers: 360 × fill amount, negative when anticlockwise.</summary>
    public float RadialSweepDegrees => FillMethod == FillMethod.Radial360
        ? 360f * _fillAmount * (FillClockwise ? 1f : -1f)
        : 360f;
}
