/*
 * Checks the rectangle View.Viewport picks inside a window for a forced aspect ratio.
 */
using Skyway.Desktop.Rendering;

namespace Skyway.Desktop.Tests.Rendering;

public sealed class ViewTests
{
    /// <summary>
    /// For 16:9 in 1600 × 720 the view is 1280 wide with (1600 - 1280) / 2 = 160 either side. Zero
    /// and NaN force nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 1280, 720, 0, 0, 1280, 720)]
    [InlineData(1.7777778f, 1280, 720, 0, 0, 1280, 720)]
    [InlineData(1.7777778f, 1600, 720, 160, 0, 1280, 720)]
    [InlineData(1.7777778f, 1280, 1024, 0, 152, 1280, 720)]
    [InlineData(1f, 1280, 720, 280, 0, 720, 720)]
    [InlineData(float.NaN, 800, 600, 0, 0, 800, 600)]
    [InlineData(1.5f, 0, 0, 0, 0, 1, 1)]
    public void A_forced_aspect_letterboxes_the_view_and_none_fills_the_window(float aspect, int width, int height, int x, int y, int w, int h) =>
        Assert.Equal((x, y, w, h), View.Viewport(aspect, width, height));
}
