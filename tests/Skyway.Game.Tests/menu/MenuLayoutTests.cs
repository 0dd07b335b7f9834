/*
 * Measures the six buttons of the main menu's bottom row and checks that the row is centred,
 * evenly spaced and level.
 */
using Skyway.Engine.UI;

namespace Skyway.Game.Tests.menu;

public sealed class MenuLayoutTests
{
    [Fact]
    public void The_main_menus_bottom_row_stands_centred_with_even_gaps()
    {
        using var game = new MenuHost().ReturningPlayer();
        string[] row = ["Settings", "RateUs", "Privacy", "MoreGames", "ShareButton", "Exit"];
        var rects = row.Select(name => UIRect.RectOf(game.Object(name))).ToArray();
        // The names are listed from left to right, so the first and last rectangles bound the row
        // and give its two margins.
        float left = rects[0].X, right = Canvas.ReferenceRect.Width - (rects[^1].X + rects[^1].Width);
        Assert.True(MathF.Abs(left - right) < 1f, $"margins {left} left, {right} right");
        var gaps = rects.Zip(rects.Skip(1), (a, b) => b.X - (a.X + a.Width)).ToArray();
        Assert.All(gaps, g => Assert.Equal(gaps[0], g, 3));
        Assert.All(rects, r => Assert.Equal(rects[0].Y, r.Y, 3));
    }
}
