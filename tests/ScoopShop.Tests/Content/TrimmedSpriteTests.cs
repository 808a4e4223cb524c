/*
 * Checks that cutting the empty border off a picture changes neither its pixels nor its layout.
 * Frame paints a tiny picture with known pixels, PaintKit.Trimmed cuts it, and the tests compare
 * the texture, the reported frame size and the trim fractions. ImageDrawing.Outline then shows
 * where the kept part lands in a larger rect. The last test does the same size check on real
 * customer parts.
 */
using System.Numerics;
using ScoopShop.Content;
using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Customers;
using ScoopShop.Desktop.Rendering;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using Image = ScoopShop.Engine.UI.Image;

namespace ScoopShop.Tests.Content;

public class TrimmedSpriteTests
{
    // A 6 × 5 frame with a 2 × 2 block of pixels whose top-left pixel is at column 3, row 1.
    private static Texture Frame(bool empty = false, bool full = false)
    {
        var px = new byte[6 * 5 * 4];
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 6; x++)
            {
                // && binds tighter than ||, so full lights all pixels whatever the rest says, and
                // empty only switches off the block.
                bool on = full || !empty && x is 3 or 4 && y is 1 or 2;
                // Red and green carry the column and row, so a kept pixel tells where it came
                // from: (3, 1) sits at byte 36 and holds 30, 10, 0, 255.
                if (on) { int i = (y * 6 + x) * 4; px[i] = (byte)(10 * x); px[i + 1] = (byte)(10 * y); px[i + 3] = 255; }
            }
        return new Texture(6, 5, px, "frame");
    }

    [Fact]
    public void Trimming_keeps_exactly_the_pixels_and_the_sprite_still_measures_as_its_frame()
    {
        var sprite = PaintKit.Trimmed(Frame(), "frame");

        Assert.Equal((2, 2), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(6f, sprite.Width, 4);
        Assert.Equal(5f, sprite.Height, 4);
        // Fractions of the frame cut from left, bottom, right and top. Rows count downwards, so
        // the block in rows 1 and 2 of 5 leaves one row above and two below.
        Assert.Equal(new SpriteTrim(3f / 6, 2f / 5, 1f / 6, 1f / 5), sprite.Trim);
        // Row 0 of the kept pixels is frame row 1: (x 3, y 1) then (x 4, y 1).
        Assert.Equal(new byte[] { 30, 10, 0, 255, 40, 10, 0, 255 }, sprite.Texture.Pixels[..8]);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_empty_or_full_frame_is_kept_as_painted(bool empty, bool full)
    {
        var texture = Frame(empty, full);
        var sprite = PaintKit.Trimmed(texture, "frame");
        // With nothing to cut, or nothing to keep, the very same texture object comes back and not
        // a copy.
        Assert.Same(texture, sprite.Texture);
        Assert.True(sprite.Trim.IsNone);
    }

    [Fact]
    public void A_trimmed_picture_is_drawn_only_over_the_part_of_its_rect_that_holds_pixels()
    {
        var o = new SceneObject("Part") { Size = new Vector2(600, 500) };
        var image = o.AddComponent<Image>();
        image.sprite = PaintKit.Trimmed(Frame(), "frame");

        ImageDrawing.Outline(image, o, default, new Vector2[32], out var rect);

        // Left edge 3/6 into the 600-wide rect that starts at -300; bottom 2/5 up from -250.
        Assert.Equal(0f, rect.X, 3);
        Assert.Equal(-50f, rect.Y, 3);
        // Z and W are width and height: 600 less 300 on the left and 100 on the right, and 500
        // less 200 below and 100 above.
        Assert.Equal(200f, rect.Z, 3);
        Assert.Equal(200f, rect.W, 3);
    }

    [Fact]
    public void Customer_parts_are_trimmed_yet_lay_out_in_their_frames()
    {
        var content = new GameContent();
        int trimmed = 0;
        foreach (var part in new[] { "head", "upAccessory", "body", "whiteCircle" })
        {
            var frame = CustomerParts.Frame(part);
            var sprite = content.Sprite(CustomerLooks.SpriteName(3, part));
            Assert.Equal(frame.Width, sprite.Width, 2);
            Assert.Equal(frame.Height, sprite.Height, 2);
            Assert.True(sprite.Texture.Width <= frame.Width && sprite.Texture.Height <= frame.Height);
            // How much border a part has depends on its painting, so the test only asks that at
            // least one was cut.
            if (!sprite.Trim.IsNone) trimmed++;
        }
        Assert.True(trimmed > 0, "no customer part was trimmed");
    }
}
