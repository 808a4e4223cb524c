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
        Assert.Equal(new Color(9 / 255f, 8 / 255f, 7 / 255f, 1f), texture.GetPixel(2, 0));
    }

    [Fact]
    public void Packing_keeps_the_pixels_and_editing_afterwards_keeps_the_edit()
    {
        var texture = new Texture(3, 2, (byte[])Pixels.Clone(), "badge");
        Assert.False(texture.CanReleasePixels);
        texture.Pack();
        Assert.True(texture.IsPacked);
        Assert.False(texture.HasPixels);
        Assert.Equal(Pixels, texture.Pixels);

        texture.Pixels[0] = 200;
        texture.Apply();
        Assert.False(texture.IsPacked);
        Assert.False(texture.CanReleasePixels);
        texture.ReleasePixels();
        Assert.Equal(200, texture.Pixels[0]);
    }
}
