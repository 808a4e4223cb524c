/*
 * Checks how a Texture built from packed pixels unpacks them on demand and when it may drop them
 * again. Unpacked pixels can be released as long as they can be had back, either from the packed
 * copy or from a painter given to PaintAgainWith. An edit followed by Apply ends that, since
 * neither source would hold the change.
 */
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Engine.Tests.Imaging;

public sealed class TextureTests
{
    /// <summary>
    /// A 3 × 2 picture, row by row: two clear pixels and one of 9, 8, 7, 255, then two more of
    /// those and a last one that differs.
    /// </summary>
    private static readonly byte[] Pixels = { 0, 0, 0, 0, 0, 0, 0, 0, 9, 8, 7, 255, 9, 8, 7, 255, 9, 8, 7, 255, 1, 2, 3, 4 };

    [Fact]
    public void A_packed_picture_hands_out_its_pixels_and_can_let_them_go_again()
    {
        var texture = new Texture(PackedPixels.Pack(Pixels, 3, 2), "art");
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.False(texture.HasPixels);
        Assert.True(texture.CanReleasePixels);

        // Copied out for an upload, nothing unpacked stays behind.
        var copy = new byte[Pixels.Length];
        texture.CopyPixelsTo(copy);
        Assert.Equal(Pixels, copy);
        Assert.False(texture.HasPixels);

        Assert.Equal(Pixels, texture.Pixels);
        Assert.True(texture.HasPixels);
        texture.ReleasePixels();
        Assert.False(texture.HasPixels);
        Assert.True(texture.IsPacked);
        // The unpacked pixels are gone by now, so this must be read through the packed copy; (2,
        // 0) is the third pixel of the array.
        Assert.Equal(new Color(9 / 255f, 8 / 255f, 7 / 255f, 1f), texture.GetPixel(2, 0));
    }

    // Noise packs to about its own size: 8 x 8 keeps its packed copy, 160 x 160 lets it go.
    [Theory]
    [InlineData(8, false, true)]
    [InlineData(160, false, false)]
    [InlineData(160, true, true)]
    public void A_packed_picture_that_can_be_painted_again_keeps_its_packed_copy_only_when_small_or_asked(int side, bool keepPacked, bool keeps)
    {
        var noise = new byte[side * side * 4];
        new Random(side).NextBytes(noise);
        int paints = 0;
        var texture = new Texture(PackedPixels.Pack(noise, side, side), "art");
        texture.PaintAgainWith(() =>
        {
            paints++;
            // Hands out a copy, so the texture never shares the array it is compared with.
            return (byte[])noise.Clone();
        });
        int length = PackedPixels.Pack(noise, side, side).PackedLength;
        // Ties the cases to the real limit: the 256 bytes of the small picture must pack to below
        // DropPackedFrom, and the 102400 of the large one must not.
        Assert.Equal(side == 8, length < Texture.DropPackedFrom);
        texture.CopyPixelsTo(new byte[noise.Length]);

        texture.ReleasePixels(keepPacked);
        Assert.Equal(keeps, texture.IsPacked);
        Assert.Equal(keeps ? length : 0, texture.PackedLength);
        Assert.True(texture.CanReleasePixels);
        Assert.Equal(noise, texture.Pixels);
        // With the packed copy kept the pixels are unpacked and the painter stays idle; without it
        // they are painted once.
        Assert.Equal(keeps ? 0 : 1, paints);
    }

    [Fact]
    public void Editing_a_packed_picture_keeps_the_edit()
    {
        var texture = new Texture(PackedPixels.Pack(Pixels, 3, 2), "badge");
        texture.Pixels[0] = 200;
        // Apply makes the edit count, so the packed copy, which still has the old byte, is
        // dropped. The release below must then keep the pixels, or the 200 would be lost.
        texture.Apply();
        Assert.False(texture.IsPacked);
        Assert.False(texture.CanReleasePixels);
        texture.ReleasePixels();
        Assert.Equal(200, texture.Pixels[0]);
    }
}
