/*
 * Walks the UI system's layers, and the graphics in each, in list order, so later ones paint over
 * earlier ones. Each image or label goes from canvas units to window pixels through the letterbox,
 * and a held button's widgets shift down on the way. Images then branch to a radial wedge, a cut
 * of their texture or a plain widget shape, while labels reuse a stored text layout. Both paths
 * share the per-widget caches, which Draw empties when it is given another UI system. The calls
 * need raylib's window open and a frame begun.
 */
using System.Numerics;
using Raylib_cs;
using Skyway.Desktop.Text;
using Skyway.Engine.UI;
using static Raylib_cs.Raylib;
using Image = Skyway.Engine.UI.Image;

namespace Skyway.Desktop.UI;

/// <summary>
/// Draws a scene's canvases, letterboxed into the window: images (sprites, plain colours, fills),
/// labels in DejaVu Sans, buttons with rounded corners and their state looks, sliders, and the
/// caret of the input field being edited.
/// </summary>
/// <remarks>Layouts and styles are cached per widget and dropped when the scene changes; steady
/// frames allocate nothing.</remarks>
public sealed class UiRenderer : IDisposable
{
    /// <summary>
    /// Triangles in a full turn; a smaller sweep takes its share, so 90 degrees uses 48 * 90 / 360
    /// = 12.
    /// </summary>
    private const int RadialSegments = 48;
    private readonly FontSet _fonts = new();
    private readonly ISpriteTextures _sprites;
    private readonly Dictionary<Label, LabelCache> _labels = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Shape and owner stay as first found until the UI system changes, but hover and held states
    /// are read live through the owner.
    /// </summary>
    private readonly Dictionary<Graphic, WidgetStyle> _styles = new(ReferenceEqualityComparer.Instance);
    private UISystem? _lastSystem;

    public UiRenderer(ISpriteTextures sprites) => _sprites = sprites;

    /// <summary>
    /// The frame counter and note banner draw with this same set, so they must not draw after
    /// Dispose.
    /// </summary>
    public FontSet Fonts => _fonts;

    /// <summary>
    /// A layout together with the inputs it was built from. Size starts at 0 while drawn labels are
    /// at least 1 pixel, so a new entry fails the comparison and gets built.
    /// </summary>
    private sealed class LabelCache
    {
        public readonly TextLayout Layout = new();
        public int Version = -1;
        public float Size;
        public float Width;
        public FontFace? Face;
    }

    /// <param name="time">Real seconds, for the caret's blink.</param>
    public void Draw(UISystem ui, double time)
    {
        // The caches hold widgets by reference, so clearing them also lets go of the previous
        // scene's widgets.
        if (!ReferenceEquals(ui, _lastSystem))
        {
            _labels.Clear();
            _styles.Clear();
            _lastSystem = ui;
        }
        var box = ui.Letterbox;
        // Written as a negation so that a NaN scale stops here too, along with zero and negative
        // ones.
        if (!(box.Scale > 0)) return;
        var layers = ui.Layers;
        for (int l = 0; l < layers.Count; l++)
        {
            var graphics = layers[l].Graphics;
            for (int g = 0; g < graphics.Count; g++)
            {
                var graphic = graphics[g];
                if (!graphic.IsActiveAndEnabled) continue;
                if (graphic is Image image) DrawImage(image, box);
                else if (graphic is Label label) DrawLabel(label, box, ui, time);
            }
        }
    }

    private WidgetStyle StyleOf(Graphic graphic)
    {
        if (!_styles.TryGetValue(graphic, out var style)) _styles[graphic] = style = WidgetStyle.Of(graphic);
        return style;
    }

    private void DrawImage(Image image, Letterbox box)
    {
        var color = ToColor(image.DrawColor);
        if (color.A == 0) return;
        var style = StyleOf(image);
        var rect = Window(box.CanvasToWindow(image.DrawRect), style, box);
        // Vertex divides by this width and height, so an empty rectangle must not get past here.
        if (rect.Width <= 0 || rect.Height <= 0) return;

        bool textured = _sprites.TryGet(image.Sprite?.Texture, out var texture);
        if (image.FillMethod == FillMethod.Radial360)
        {
            // The wedge is cut from the full rectangle, so this branch comes before the fill
            // fraction and ignores the widget shape.
            DrawRadial(rect, textured ? texture : default, textured, image.RadialStartDegrees, image.RadialSweepDegrees, color);
            return;
        }
        var fraction = image.FillFraction;
        // With X 100, width 200 and a fraction starting at 0.5 and 0.5 wide, this gives X 200,
        // width 100. The texture is cut by the same fraction below, so a partial fill uncovers the
        // picture instead of squeezing it.
        var shown = new Rectangle(rect.X + fraction.X * rect.Width, rect.Y + fraction.Y * rect.Height, fraction.Width * rect.Width, fraction.Height * rect.Height);
        if (shown.Width <= 0 || shown.Height <= 0) return;
        if (textured)
        {
            var source = new Rectangle(fraction.X * texture.Width, fraction.Y * texture.Height, fraction.Width * texture.Width, fraction.Height * texture.Height);
            DrawTexturePro(texture, source, shown, Vector2.Zero, 0, color);
            return;
        }
        switch (style.Shape)
        {
            case WidgetShape.Rounded:
                DrawButtonBody(shown, rect, box.Scale, color, style);
                break;
            case WidgetShape.Pill:
                DrawRectangleRounded(shown, 1f, 12, color);
                break;
            case WidgetShape.Knob:
                // Placed by the full rectangle, not the filled part, so the knob stays round.
                var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
                float radius = MathF.Min(rect.Width, rect.Height) / 2;
                DrawCircleV(centre + new Vector2(0, 2 * box.Scale), radius, new Color(0, 0, 0, color.A / 4));
                DrawCircleV(centre, radius, color);
                DrawCircleLinesV(centre, radius, new Color(0, 0, 0, color.A / 5));
                break;
            default:
                DrawRectangleRec(shown, color);
                break;
        }
    }

    private static void DrawButtonBody(Rectangle shown, Rectangle whole, float scale, Color color, WidgetStyle style)
    {
        // The radius comes from the whole height, so corners don't change as a fill shrinks,
        // unless the filled part gets too small for them. raylib wants it as a share of half the
        // shorter side: 200 by 100 at scale 1 gives min(30, 16) = 16, then 16 / 50 = 0.32.
        float radius = MathF.Min(whole.Height * 0.3f, 16 * scale);
        float roundness = Math.Clamp(radius / (MathF.Min(shown.Width, shown.Height) / 2), 0f, 1f);
        // A held button loses its shadow as Window moves it down, so it looks pressed in.
        if (!style.Sunk)
        {
            var shadow = shown with { Y = shown.Y + 3 * scale };
            DrawRectangleRounded(shadow, roundness, 8, new Color(0, 0, 0, color.A / 4));
        }
        DrawRectangleRounded(shown, roundness, 8, color);
        // A light top half gives a button's face some depth; hover adds a bright rim.
        if (style.Owner is Button)
        {
            // Half the height needs twice the roundness for the same radius: 0.64 of 25 is again
            // 16.
            var top = shown with { Height = shown.Height * 0.5f };
            DrawRectangleRounded(top, roundness * 2, 8, new Color(255, 255, 255, color.A / 12));
        }
        if (style.Owner is { IsHovered: true, Interactable: true })
            DrawRectangleRoundedLinesEx(shown, roundness, 8, 2 * scale, new Color(255, 255, 255, color.A / 2));
    }

    private static unsafe void DrawRadial(Rectangle rect, Texture2D texture, bool textured, float startDegrees, float sweepDegrees, Color color)
    {
        if (sweepDegrees == 0) return;
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        // A negative sweep runs the other way, so the count uses its size; rounding up keeps even
        // a sliver to one triangle.
        int segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * MathF.Abs(sweepDegrees) / 360f));
        // Culling changes take effect at once while shapes wait in the batch, so queued shapes are
        // flushed first. The wedge is flushed again before culling returns, or triangles wound the
        // other way could vanish.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Without a picture, raylib's white default texture lets the vertex colour through
        // unchanged.
        Rlgl.SetTexture(textured ? texture.Id : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var previous = EdgePoint(rect, centre, startDegrees);
        for (int i = 1; i <= segments; i++)
        {
            var next = EdgePoint(rect, centre, startDegrees + sweepDegrees * i / segments);
            Vertex(rect, centre);
            Vertex(rect, previous);
            Vertex(rect, next);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> (clockwise from up) leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Rectangle rect, Vector2 centre, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        // Distance along the ray to a side edge, and below to the top or bottom; the nearer one
        // wins. For 100 by 60 at 45 degrees they are 70.7 and 42.4, so the point is 30 right and
        // 30 up. A near-zero component would blow up the division, so it counts as never reaching
        // that edge.
        float sx = MathF.Abs(dir.X) > 1e-6f ? rect.Width / 2 / MathF.Abs(dir.X) : float.MaxValue;
        float sy = MathF.Abs(dir.Y) > 1e-6f ? rect.Height / 2 / MathF.Abs(dir.Y) : float.MaxValue;
        return centre + dir * MathF.Min(sx, sy);
    }

    private static void Vertex(Rectangle rect, Vector2 p)
    {
        // Texture coordinates follow the position in the rectangle, so a partial wedge shows its
        // own part of the picture.
        Rlgl.TexCoord2f((p.X - rect.X) / rect.Width, (p.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawLabel(Label label, Letterbox box, UISystem ui, double time)
    {
        var color = ToColor(label.DrawColor);
        if (color.A == 0) return;
        var rect = Window(box.CanvasToWindow(label.Rect), StyleOf(label), box);
        float size = label.FontSize * box.Scale;
        if (!(size >= 1)) return;
        var face = _fonts.Get(label.Bold, size);
        if (!_labels.TryGetValue(label, out var cache)) _labels[label] = cache = new LabelCache();
        // Width and size are in window pixels, so resizing the window can rebuild the layout even
        // when the text is unchanged.
        if (cache.Version != label.Version || cache.Size != size || cache.Width != rect.Width || !ReferenceEquals(cache.Face, face))
        {
            // Ellipsis takes precedence over Wrap; with neither, the infinite width means no line
            // is broken for lack of room.
            if (label.Ellipsis) cache.Layout.BuildClipped(label.Text, size, rect.Width, face);
            else cache.Layout.Build(label.Text, size, label.Wrap ? rect.Width : float.PositiveInfinity, face);
            (cache.Version, cache.Size, cache.Width, cache.Face) = (label.Version, size, rect.Width, face);
        }

        var layout = cache.Layout;
        var area = new CanvasRect(rect.X, rect.Y, rect.Width, rect.Height);
        // Light text gets a soft shadow so it reads over a bright sky or a busy course.
        bool shadowed = Luminance(color) > 0.55f;
        var shadow = new Color(0, 0, 0, color.A * 2 / 5);
        var lines = layout.Lines;
        for (int i = 0; i < lines.Length; i++)
        {
            var origin = Vector2.Round(TextPlacement.LineOrigin(area, label.Alignment, lines[i].Width, i, lines.Length, size));
            if (shadowed) face.Draw(layout.CodepointBuffer, lines[i].Start, lines[i].Count, origin + new Vector2(0, MathF.Max(1, size / 16)), size, shadow);
            face.Draw(layout.CodepointBuffer, lines[i].Start, lines[i].Count, origin, size, color);
        }

        // The caret shows for the first 0.6 of each second, and is placed on the label's first
        // line.
        if (ui.Focused is { } field && ReferenceEquals(field.TextComponent, label) && time % 1.0 < 0.6)
        {
            var origin = TextPlacement.LineOrigin(area, label.Alignment, lines[0].Width, 0, lines.Length, size);
            float x = origin.X + layout.WidthTo(0, field.CaretPosition, size, face);
            // At size 24 the caret is 2 pixels wide and 26.4 tall, starting 1.2 above the line.
            DrawRectangleRec(new Rectangle(MathF.Round(x), origin.Y - size * 0.05f, MathF.Max(1, size / 12), size * 1.1f), color);
        }
    }

    /// <summary>The window rectangle of a widget, moved down a little while its button is held.</summary>
    private static Rectangle Window(CanvasRect r, WidgetStyle style, Letterbox box) =>
        new(r.X, style.Sunk ? r.Y + 2 * box.Scale : r.Y, r.Width, r.Height);

    /// <summary>
    /// From 0 for black to 1 for white, ignoring alpha. Pure green gives 0.59 and passes the shadow
    /// threshold; pure red gives 0.3 and does not.
    /// </summary>
    private static float Luminance(Color c) => (0.3f * c.R + 0.59f * c.G + 0.11f * c.B) / 255f;

    /// <summary>
    /// Clamping comes before the byte cast, so 1.5 becomes 255 rather than wrapping round.
    /// </summary>
    public static Color ToColor(Vector4 c) => new(
        (byte)MathF.Round(Math.Clamp(c.X, 0, 1) * 255), (byte)MathF.Round(Math.Clamp(c.Y, 0, 1) * 255),
        (byte)MathF.Round(Math.Clamp(c.Z, 0, 1) * 255), (byte)MathF.Round(Math.Clamp(c.W, 0, 1) * 255));

    /// <summary>
    /// Releases the fonts only; the sprite textures came in through the constructor and are left to
    /// their owner.
    /// </summary>
    public void Dispose() => _fonts.Dispose();
}
