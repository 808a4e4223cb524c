using ScoopShop.Engine.Imaging;

namespace ScoopShop.Engine.Tests.Imaging;

public sealed class TextureTests
{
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
        Assert.Equal(new Color(9 / 255f, 8 / 255f, 7 / 255f, 1f), texture.GetPixel(2, 0));
    }

    [Fact]
    public void A_packed_picture_that_can_be_painted_again_keeps_nothing_once_released()
    {
        int paints = 0;
        var texture = new Texture(PackedPixels.Pack(Pixels, 3, 2), "art");
        texture.PaintAgainWith(() =>
        {
            paints++;
            return (byte[])Pixels.Clone();
        });
        var copy = new byte[Pixels.Length];
        texture.CopyPixelsTo(copy);
        Assert.Equal(0, paints);

        texture.ReleasePixels();
        Assert.False(texture.IsPacked);
        Assert.True(texture.CanReleasePixels);
        Assert.Equal(Pixels, texture.Pixels);
        Assert.Equal(1, paints);
    }

    [Fact]
    public void Editing_a_packed_picture_keeps_the_edit()
    {
        var texture = new Texture(PackedPixels.Pack(Pixels, 3, 2), "badge");
        texture.Pixels[0] = 200;
        texture.Apply();
        Assert.False(texture.IsPacked);
        Assert.False(texture.CanReleasePixels);
        texture.ReleasePixels();
        Assert.Equal(200, texture.Pixels[0]);
    }
}
