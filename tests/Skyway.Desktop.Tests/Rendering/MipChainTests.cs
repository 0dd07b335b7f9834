/*
 * Checks MipChain, which packs a four-byte-per-pixel picture and its successively halved levels
 * into one array, largest first. The tests work out level counts, byte offsets and averaged pixels
 * by hand and compare them with LevelCount and Build.
 */
using Skyway.Desktop.Gpu;

namespace Skyway.Desktop.Tests.Rendering;

public sealed class MipChainTests
{
    /// <summary>
    /// The longer side sets the count. 5 × 3 goes to 2 × 1 and then 1 × 1: three levels, 60 + 8 + 4
    /// = 72 bytes.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(256, 256, 9)]
    [InlineData(256, 64, 9)]
    [InlineData(5, 3, 3)]
    public void The_chain_goes_down_to_one_pixel_halving_each_side(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        int bytes = 0;
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            bytes += w * h * 4;
        Assert.Equal(bytes, MipChain.Build(new byte[width * height * 4], width, height).Length);
    }

    [Fact]
    public void Each_level_averages_the_block_above_it()
    {
        // A 4 × 2 picture: left half black and white pixels, right half all red.
        byte[] top =
        [
            0, 0, 0, 255, 255, 255, 255, 255, 200, 0, 0, 255, 200, 0, 0, 255,
            255, 255, 255, 255, 0, 0, 0, 255, 200, 0, 0, 255, 200, 0, 0, 255,
        ];
        var chain = MipChain.Build(top, 4, 2);

        // The first 4 × 2 × 4 = 32 bytes are the picture itself, unchanged.
        Assert.Equal(top, chain[..32]);
        // 2 × 1: grey (255 × 2 / 4, rounded), then red.
        Assert.Equal(new byte[] { 128, 128, 128, 255, 200, 0, 0, 255 }, chain[32..40]);
        // 1 × 1: the two averaged again.
        Assert.Equal(new byte[] { 164, 64, 64, 255 }, chain[40..44]);
    }

    [Fact]
    public void An_odd_side_folds_its_last_row_into_the_last_block()
    {
        // 3 × 1 of alpha 0, 90, 180: the 1-pixel level below averages all three.
        byte[] top = [0, 0, 0, 0, 0, 0, 0, 90, 0, 0, 0, 180];
        var chain = MipChain.Build(top, 3, 1);
        // (0 + 90 + 180) / 3 = 90; ignoring the last pixel would give 45.
        Assert.Equal(new byte[] { 0, 0, 0, 90 }, chain[12..16]);
    }

    [Fact]
    public void A_picture_of_the_wrong_size_is_refused()
    {
        // A 2 × 2 picture needs 16 bytes, so this is one short.
        Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[15], 2, 2));
    }
}
