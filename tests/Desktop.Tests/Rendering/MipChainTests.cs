/*
 * Checks the level count, byte size and pixel content of the mip chains MipChain builds. A chain
 * is one array of 4-byte pixels, largest level first with no gaps, so the content test finds each
 * level by slicing at the summed sizes of those before it.
 */
using ScoopShop.Desktop.Rendering;

namespace ScoopShop.Desktop.Tests.Rendering;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(2, 1, 2, 8 + 4)]
    [InlineData(1920, 1080, 11, -1)]     // 1920 … 1 across, 1080 … 1 down
    [InlineData(900, 70, 10, -1)]
    [InlineData(5, 3, 3, (15 + 2 + 1) * 4)] // 5×3, 2×1, 1×1
    public void Levels_halve_rounding_down_to_a_single_pixel(int w, int h, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.LevelCount(w, h));
        // -1 marks rows without a hand-worked size; the loop below still checks them.
        if (bytes >= 0) Assert.Equal(bytes, MipChain.TotalBytes(w, h));
        int expected = 0;
        // Max holds the shorter side at 1 while the longer one keeps halving: 900 × 70 is one
        // pixel high from its seventh level, with three more to come.
        for (int i = 0, lw = w, lh = h; i < levels; i++, lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2)) expected += lw * lh * 4;
        Assert.Equal(expected, MipChain.TotalBytes(w, h));
    }

    [Fact]
    public void Each_smaller_texel_is_what_the_larger_level_shows_at_its_centre()
    {
        // 4 × 2, one channel varying: columns 0, 40, 80, 120 on the top row, +4 on the bottom one.
        var pixels = new byte[4 * 2 * 4];
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 4; x++)
                pixels[(y * 4 + x) * 4] = (byte)(x * 40 + y * 4);
        // 32 + 8 + 4 = 44 bytes, hence the slices at 32 and 40 below.
        var chain = new byte[MipChain.TotalBytes(4, 2)];
        MipChain.Build(pixels, 4, 2, chain);

        Assert.Equal(pixels, chain[..32]);
        // 2 × 1: averages of 2 × 2 blocks (0, 40, 4, 44 → 22; 80, 120, 84, 124 → 102), rounded.
        Assert.Equal(new byte[] { 22, 0, 0, 0, 102, 0, 0, 0 }, chain[32..40]);
        // 1 × 1: the average of those two.
        Assert.Equal(new byte[] { 62, 0, 0, 0 }, chain[40..44]);

        // An odd side samples between texels: 3 × 1 → 1 × 1 is the middle texel.
        var odd = new byte[] { 10, 0, 0, 255, 200, 0, 0, 255, 30, 0, 0, 255 };
        var oddChain = new byte[MipChain.TotalBytes(3, 1)];
        MipChain.Build(odd, 3, 1, oddChain);
        // Level 0 takes 12 bytes, so the last texel starts there. Averaging all three would give
        // 80 instead of 200.
        Assert.Equal(new byte[] { 200, 0, 0, 255 }, oddChain[12..16]);
    }
}
