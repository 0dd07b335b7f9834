/*
 * Checks the generated textures pixel by pixel: checkers, gradients, value noise and solid fills,
 * then their byte layout and their reduction to smaller mip levels. Expected values are worked out
 * in the tests from two fixed colours, Dark and Light. Every channel of Dark is below that of
 * Light except alpha, so the red channel alone can stand for how far a pixel lies between them.
 */
using Skyway.Engine.Rendering;

namespace Skyway.Engine.Tests.Rendering;

public class TextureTests
{
    private static readonly Color32 Dark = new(10, 20, 30);
    private static readonly Color32 Light = new(240, 230, 220, 128);

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void Checker_squares_alternate_every_cell_along_both_sides(int cell)
    {
        var t = TextureGenerators.Checker(16, 12, cell, Dark, Light);
        // The sides are 16 and 12, so cells of 3 leave a partial column and cells of 8 a partial
        // row. With cell 3, pixel (15, 0) is in column 5, which is odd, and so is Light.
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
                Assert.Equal((x / cell + y / cell) % 2 == 0 ? Dark : Light, t[x, y]);
    }

    [Theory]
    [InlineData(GradientDirection.Vertical)]
    [InlineData(GradientDirection.Horizontal)]
    public void A_gradient_runs_from_its_first_colour_to_its_second_along_its_direction_only(GradientDirection direction)
    {
        var t = TextureGenerators.Gradient(9, 5, Dark, Light, direction);
        bool vertical = direction == GradientDirection.Vertical;
        int steps = vertical ? t.Height : t.Width, across = vertical ? t.Width : t.Height;
        // Maps a position along the gradient and one across it to x and y, so the same checks
        // serve both directions.
        Color32 At(int along, int side) => vertical ? t[side, along] : t[along, side];

        Assert.Equal(Dark, At(0, 0));
        Assert.Equal(Light, At(steps - 1, across - 1));
        for (int i = 1; i < steps; i++)
        {
            Assert.True(At(i, 0).R > At(i - 1, 0).R, "the gradient must rise step by step");
            // Every pixel across the gradient must equal the first one at the same step.
            for (int j = 1; j < across; j++) Assert.Equal(At(i, 0), At(i, j));
        }
    }

    [Fact]
    public void Value_noise_is_repeatable_seeded_in_range_and_tiles()
    {
        var a = TextureGenerators.ValueNoise(64, 32, 8, Dark, Light, octaves: 3, seed: 5);
        Assert.Equal(a.Pixels, TextureGenerators.ValueNoise(64, 32, 8, Dark, Light, octaves: 3, seed: 5).Pixels);
        // Only the seed differs from the first texture.
        Assert.NotEqual(a.Pixels, TextureGenerators.ValueNoise(64, 32, 8, Dark, Light, octaves: 3, seed: 6).Pixels);
        Assert.All(a.Pixels, p => Assert.InRange(p.R, Dark.R, Light.R));
        Assert.True(a.Pixels.Distinct().Count() > 20, "noise must vary");

        // Across the wrap-round seam the noise changes no more than between any two neighbours.
        int Step(Color32 p, Color32 q) => Math.Abs(p.R - q.R);
        // The largest red difference between horizontal neighbours inside the texture sets the
        // limit for the step from the last column back to the first.
        int neighbours = 0, seam = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 1; x < a.Width; x++) neighbours = Math.Max(neighbours, Step(a[x, y], a[x - 1, y]));
            seam = Math.Max(seam, Step(a[a.Width - 1, y], a[0, y]));
        }
        Assert.True(seam <= neighbours, $"seam step {seam} > neighbour step {neighbours}");
    }

    [Fact]
    public void Value_noise_colours_the_noise_field()
    {
        var field = TextureGenerators.NoiseField(48, 24, 16, octaves: 4, seed: 9);
        Assert.All(field, v => Assert.InRange(v, 0f, 1f));
        var colours = TextureGenerators.ValueNoise(48, 24, 16, Dark, Light, octaves: 4, seed: 9);
        // Both calls share size, cell, octaves and seed, so each field value is the blend weight
        // of the pixel at the same index.
        for (int i = 0; i < field.Length; i++) Assert.Equal(Color32.Lerp(Dark, Light, field[i]), colours.Pixels[i]);
    }

    [Fact]
    public void Pixels_read_as_rgba8_bytes_row_by_row()
    {
        var t = TextureGenerators.Solid(3, 2, Dark);
        // With 3 × 2 pixels, (2, 1) is the last one in row order, so it must fill the final four
        // of the 24 bytes. A column-first layout with another pixel order would show up in the
        // first or last four only if it moved these corners.
        t[2, 1] = Light;
        var bytes = t.Rgba8;
        Assert.Equal(3 * 2 * 4, bytes.Length);
        Assert.Equal([Dark.R, Dark.G, Dark.B, Dark.A], bytes[..4].ToArray());
        Assert.Equal([Light.R, Light.G, Light.B, Light.A], bytes[^4..].ToArray());
    }

    [Fact]
    public void Dropping_mip_levels_halves_each_side_and_averages_the_pixels()
    {
        var checker = TextureGenerators.Checker(8, 4, 1, new Color32(0, 0, 0), new Color32(255, 255, 255));
        var half = checker.Downscaled(1);
        Assert.Equal((4, 2), (half.Width, half.Height));
        // Each 2 × 2 block holds two black and two white pixels, averaging 127.5, which rounds up
        // to 128.
        byte mid = (byte)Math.Round(255 / 2.0, MidpointRounding.AwayFromZero);
        Assert.All(half.Pixels, p => Assert.Equal(new Color32(mid, mid, mid), p));

        // Going 8 × 4, 4 × 2, 2 × 1, 1 × 1 takes three levels; the remaining two must leave each
        // side at 1 rather than 0.
        var tiny = checker.Downscaled(5);
        Assert.Equal((1, 1), (tiny.Width, tiny.Height));
        Assert.Equal(mid, tiny.Pixels[0].R);
        // The reduced copy is a texture of its own, with its own Id.
        Assert.NotEqual(checker.Id, half.Id);
    }
}
