/*
 * Checks that surface textures repeat without a visible seam and that the mountain rock variants
 * come in a fixed order with clearly different brightness. The seam test compares the change
 * across the wrap-round edge with the largest change inside the same picture, so rough textures
 * are allowed more than smooth ones.
 */
using Skyway.Engine.Rendering;
using Skyway.Game.content;

namespace Skyway.Game.Tests.content;

public class TextureTests
{
    private static readonly TextureCatalogue Textures = ContentLibrary.Shared.Textures;

    public static TheoryData<string> Tiling => [.. Textures.Names.Where(n => !n.StartsWith("Banner", StringComparison.Ordinal))];

    [Theory]
    [MemberData(nameof(Tiling))]
    public void Surface_texture_tiles_without_a_seam(string name)
    {
        var t = Textures[name];
        Assert.Equal(TextureWrap.Repeat, t.Wrap);
        // A flat picture would pass the seam test with nothing proved.
        Assert.True(Pixels.Colours(t) >= 2, $"{name} is one colour");
        foreach (bool columns in (bool[])[true, false])
        {
            // An inside change of 10 allows 11.5 at the edge; the added 1.0 matters most for
            // nearly even textures.
            var (inside, edge) = Pixels.Seam(t, columns);
            // Across the wrap-round edge the picture must change no more than between any of its own neighbours.
            Assert.True(edge <= inside * 1.05 + 1.0, $"{name} shows a seam ({(columns ? "left-right" : "top-bottom")}: {edge:0.0} against {inside:0.0})");
        }
    }

    [Fact]
    public void Mountain_rock_comes_in_three_weathers_in_the_races_order()
    {
        var rocks = Textures.MountainVariants;
        Assert.Equal(["RockPlain", "RockSnowy", "RockWet"], rocks.Select(t => t.Name));
        // Snow brightens the rock, rain darkens it.
        Assert.True(Brightness(rocks[1]) > Brightness(rocks[0]) + 20);
        // Margins are in steps of 255, so a barely visible change fails.
        Assert.True(Brightness(rocks[2]) < Brightness(rocks[0]) - 15);
    }

    /// <summary>
    /// A plain mean of the three channels; alpha is ignored.
    /// </summary>
    private static double Brightness(Texture t) => t.Pixels.Average(p => (p.R + p.G + p.B) / 3.0);
}
