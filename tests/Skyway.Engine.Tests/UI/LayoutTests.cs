/*
 * Checks the arithmetic that turns layout settings into rectangles on a 1280 by 720 canvas whose y
 * axis grows downward. The tests go from a single rectangle placed in its parent, through nested
 * widgets, to the letterbox that maps window pixels to canvas units and back. The last ones cover
 * how an image shows only part of itself or keeps its sprite's proportions. Most expected values
 * are worked out by hand in the test data, so a change of axis direction, pivot or rounding shows
 * up as a wrong number.
 */
using System.Numerics;
using Skyway.Engine.UI;

namespace Skyway.Engine.Tests.UI;

public class LayoutTests
{
    // Parent, anchors, pivot, anchored position, size delta → rectangle; canvas y grows downward.
    [Theory]
    [InlineData(0, 0, 1280, 720, .5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 100, 100, 590, 310, 100, 100)]   // centred default
    [InlineData(0, 0, 1280, 720, 0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 10, 20, 100, 50)]                 // top-left corner
    [InlineData(0, 0, 1280, 720, 1, 1, 1, 1, 1, 1, -10, -10, 100, 50, 1170, 660, 100, 50)]            // bottom-right corner
    [InlineData(0, 0, 1280, 720, 0, 0, 1, 1, .5f, .5f, 0, 0, -20, -20, 10, 10, 1260, 700)]            // stretched with a margin
    [InlineData(0, 0, 1280, 720, 0, 0, 1, 0, .5f, 0, 0, 0, 0, 80, 0, 0, 1280, 80)]                    // top bar
    [InlineData(0, 0, 1280, 720, .5f, .5f, .5f, .5f, 0, 0, 0, 0, 100, 100, 640, 360, 100, 100)]       // pivot at its top-left
    [InlineData(100, 50, 200, 100, 1, .5f, 1, .5f, 0, .5f, 5, 0, 40, 20, 305, 90, 40, 20)]            // inside an offset parent
    [InlineData(100, 50, 200, 100, .25f, 0, .75f, 1, .5f, .5f, 10, 0, 0, 0, 160, 50, 100, 100)]       // anchor span, moved
    public void Rect_follows_anchors_pivot_and_offsets(
        float px, float py, float pw, float ph,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        // Anchors are fractions of the parent, the size delta is added to the anchor span, and the
        // pivot is the point that the position moves. In the last row the anchors span x 150 to
        // 250, so the width is 100. The pivot sits at 200, moves by 10 to 210, and the left edge
        // is 210 - 50 = 160.
        var rect = UIRect.Place(new CanvasRect(px, py, pw, ph), new(minX, minY), new(maxX, maxY),
            new(pivotX, pivotY), new(posX, posY), new(sizeX, sizeY));
        Assert.Equal(new CanvasRect(x, y, w, h), rect);
    }

    [Fact]
    public void Nested_widgets_are_placed_in_their_parents_rectangle()
    {
        UIRect? button = null;
        UiFixture.Build((_, canvas) =>
        {
            var panel = canvas.CreateChild("Panel");
            // The right edge lies 20 inside 1280 and the bottom edge 20 inside 720, so the panel
            // starts at 1280 - 20 - 400 = 860 and 720 - 20 - 300 = 400.
            panel.AddComponent<UIRect>().Place(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(400, 300)); // bottom-right
            var group = panel.CreateChild("Group");                                                           // no rect: the panel's
            button = group.CreateChild("Button").AddComponent<UIRect>();
            button.Stretch();
            // On a stretched widget the size delta is relative to the parent: -40 leaves a margin
            // of 20 on each side.
            button.SizeDelta = new Vector2(-40, -40);
        });
        Assert.Equal(new CanvasRect(860 + 20, 400 + 20, 360, 260), button!.Rect);
    }

    [Theory]
    [InlineData(1280, 720, 1, 0, 0)]
    [InlineData(1920, 1080, 1.5f, 0, 0)]
    [InlineData(2560, 720, 1, 640, 0)]   // wider: bars left and right
    [InlineData(1280, 1024, 1, 0, 152)]  // taller: bars above and below
    [InlineData(800, 800, 0.625f, 0, 175)]
    public void Letterbox_fits_the_canvas_centred_at_16_by_9(float windowW, float windowH, float scale, float offX, float offY)
    {
        // The scale is the smaller of width / 1280 and height / 720, and the space left over is
        // split evenly. For 800 by 800 that is 0.625, giving a picture 450 high and bars of (800 -
        // 450) / 2 = 175.
        var box = Letterbox.Fit(new Vector2(windowW, windowH));
        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(new Vector2(offX, offY), box.Offset);

        var viewport = box.Viewport;
        Assert.Equal(windowW, viewport.Width + 2 * offX, 3);
        Assert.Equal(windowH, viewport.Height + 2 * offY, 3);
        // The viewport's corners must land exactly on the canvas corners, (0, 0) and (1280, 720).
        Assert.Equal(Vector2.Zero, box.WindowToCanvas(viewport.Position));
        var far = box.WindowToCanvas(new Vector2(viewport.Right, viewport.Bottom));
        Assert.Equal(1280f, far.X, 3);
        Assert.Equal(720f, far.Y, 3);

        // In some cases this point lies on a bar. At 2560 by 720 it maps to x = 333 - 640 = -307,
        // so the round trip also shows that points outside the canvas are not clamped.
        var somewhere = new Vector2(333, 111);
        var back = box.CanvasToWindow(box.WindowToCanvas(somewhere));
        Assert.Equal(somewhere.X, back.X, 3);
        Assert.Equal(somewhere.Y, back.Y, 3);
        Assert.Equal(box.CanvasToWindow(new CanvasRect(10, 20, 30, 40)),
            new CanvasRect(offX + 10 * scale, offY + 20 * scale, 30 * scale, 40 * scale));
    }

    [Fact]
    public void Pointer_on_a_bar_or_in_a_minimised_window_hits_nothing()
    {
        // The left bar is 640 wide here, so x = 100 becomes -540, outside the canvas.
        Assert.False(Canvas.ReferenceRect.Contains(Letterbox.Fit(new Vector2(2560, 720)).WindowToCanvas(new Vector2(100, 300))));
        // A window of zero size gives no usable scale, and the conversion must still not produce a
        // point on the canvas, not even its corner.
        Assert.False(Canvas.ReferenceRect.Contains(Letterbox.Fit(Vector2.Zero).WindowToCanvas(Vector2.Zero)));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0f, 0f, .3f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, .7f, 0f, .3f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0f, .7f, 1f, .3f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0f, 0f, 1f, .3f)]
    [InlineData(FillMethod.None, FillOrigin.Left, 0f, 0f, 1f, 1f)]
    public void Fill_shows_the_part_next_to_its_origin(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        // A fill that starts at the far edge begins at 1 - 0.3 = 0.7. Since y grows downward,
        // Bottom is the far edge of a vertical fill. Method None ignores the amount and shows the
        // whole image.
        var image = new Image { FillMethod = method, FillOrigin = origin, FillAmount = 0.3f };
        var got = image.FillFraction;
        // 1 - 0.3 is not exact in floating point, so the parts are compared with a tolerance.
        Assert.Equal(new[] { x, y, w, h }, new[] { got.X, got.Y, got.Width, got.Height }, (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void Fill_amount_is_clamped_and_radial_fills_sweep_by_it()
    {
        var image = new Image { FillMethod = FillMethod.Radial360, FillOrigin = FillOrigin.Top, FillAmount = 1.5f };
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -2f;
        Assert.Equal(0f, image.FillAmount);
        image.FillAmount = 0.25f;
        image.FillClockwise = false;
        // A quarter of 360 degrees is 90, negative because the sweep runs counter-clockwise, and a
        // start at Top counts as 0 degrees.
        Assert.Equal((0f, -90f), (image.RadialStartDegrees, image.RadialSweepDegrees));
    }

    [Fact]
    public void Preserve_aspect_centres_the_sprite_in_its_rectangle()
    {
        Image? image = null;
        UiFixture.Build((_, canvas) =>
        {
            image = UiFixture.AddImage(canvas, "Flag", new CanvasRect(100, 100, 100, 100));
            image.Sprite = new Sprite("flag", null, 200, 100);
        });
        Assert.Equal(new CanvasRect(100, 100, 100, 100), image!.DrawRect);
        image.PreserveAspect = true;
        // The 200 by 100 sprite is halved to fit the width of 100, which makes it 50 high. The
        // remaining 50 is split above and below, so y is 100 + 25.
        Assert.Equal(new CanvasRect(100, 125, 100, 50), image.DrawRect);
    }
}
